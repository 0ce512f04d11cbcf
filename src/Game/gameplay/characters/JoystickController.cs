using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The one-finger steering stick. A press anywhere on its area puts the stick under the finger;
/// dragging sets <see cref="joyVec"/>, the unit direction from the first touch to the finger in
/// screen space (x right, y up); lifting puts the stick back. With no finger down, the keys and the
/// gamepad's stick hold the stick the same way.
/// </summary>
public sealed class JoystickController : Component
{
    private const float StickDeadZone = 0.2f;

    public static JoystickController? Instance;

    public SceneObject? smallStick;
    public SceneObject? bigStick;
    private Vector3 _stickFirstPos;
    public Vector3 joyVec;
    private float stickRadius;
    private Vector2 _baseFirstPos;

    /// <summary>The keys or the gamepad's stick are pushed, with no finger down.</summary>
    public bool IsStickHeld { get; private set; }

    /// <summary>How far the knob may move from where the finger went down, in screen pixels.</summary>
    public float StickRadius => stickRadius;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        if (bigStick?.Transform is not RectTransform rest) return;
        stickRadius = rest.ScreenRect.Height / 3f;
        // Kept in layout terms, so a resized window still puts the stick back in its place.
        _baseFirstPos = rest.AnchoredPosition;
    }

    protected override void Update()
    {
        if (Input.PointerHeld)
        {
            IsStickHeld = false;
            return;
        }
        var keys = Input.LeftStick;
        if (keys.LengthSquared() > StickDeadZone * StickDeadZone)
        {
            IsStickHeld = true;
            joyVec = new Vector3(Vectors.NormalizedOrZero(keys), 0f);
            if (bigStick is not null && smallStick is not null)
                smallStick.Transform.Position = bigStick.Transform.Position + joyVec * stickRadius;
        }
        else if (IsStickHeld)
        {
            IsStickHeld = false;
            Drop();
        }
    }

    public void PointDown()
    {
        var p = ScreenPoint(Input.PointerPosition);
        if (bigStick is not null && bigStick.Transform is RectTransform rect) stickRadius = rect.ScreenRect.Height / 3f;
        if (bigStick is not null) bigStick.Transform.Position = p;
        if (smallStick is not null) smallStick.Transform.Position = p;
        _stickFirstPos = p;
    }

    public void Drag(PointerEventData data)
    {
        var q = ScreenPoint(data.ScreenPosition);
        joyVec = Vectors.NormalizedOrZero(q - _stickFirstPos);
        float d = Vector3.Distance(_stickFirstPos, q);
        if (smallStick is not null) smallStick.Transform.Position = _stickFirstPos + joyVec * MathF.Min(d, stickRadius);
    }

    public void Drop()
    {
        joyVec = Vector3.Zero;
        Rest(bigStick);
        Rest(smallStick);
    }

    private void Rest(SceneObject? stick)
    {
        if (stick?.Transform is RectTransform rect) rect.AnchoredPosition = _baseFirstPos;
    }

    // Pointer pixels count from the top-left; the overlay's positions from the bottom-left, y up.
    private static Vector3 ScreenPoint(Vector2 pointer) => new(pointer.X, Input.ScreenHeight - pointer.Y, 0f);
}
