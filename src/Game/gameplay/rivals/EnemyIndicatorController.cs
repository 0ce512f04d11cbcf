using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Points an arrow at every live bot that is off screen, once a frame after the runners have moved.
/// Arrow i serves bot i of the roster; arrows of empty slots stay hidden.
/// </summary>
public sealed class EnemyIndicatorController : Component
{
    private const float ScreenEdgeMargin = 70f;
    private const float ReferenceShare = 1.1f;
    private const float NoDepth = 8f * float.Epsilon;
    private const float ZeroComponentStandIn = 0.01f;

    public EnemyIndicatorItem[] _arrows = [];
    private Camera? _cam;

    // Reused every frame for the spacing of the shown arrows.
    private readonly List<UiRect> _reserved = new();
    private Vector2[] _shown = [];
    private Vector2[] _halves = [];
    private int[] _shownIndex = [];

    protected override void Start()
    {
        _cam = Camera.Main;
        int slots = EnemyContainer.Instance?._enemyColors.Length ?? 0;
        if (_arrows.Length < slots)
            Log.Error($"EnemyIndicatorController: {_arrows.Length} arrows for {slots} bot slots; bots beyond them get no arrow.");
    }

    protected override void LateUpdate() => SetEnemyIndicators();

    public void SetEnemyIndicators()
    {
        var enemies = EnemyContainer.Instance?.Enemies;
        int bots = enemies?.Count ?? 0;
        for (int i = 0; i < _arrows.Length; i++)
        {
            var arrow = _arrows[i];
            if (i >= bots || _cam is null)
            {
                arrow.GameObject.SetActive(false);
                continue;
            }
            var enemy = enemies![i];
            CalculatePos(enemy.GameObject, arrow.GameObject);
            arrow.UpdateValue(enemy.Color, enemy.Name);
        }
        KeepApart();
    }

    /// <summary>Moves the shown arrows off the HUD's reserved parts and out of each other's way.</summary>
    private void KeepApart()
    {
        if (_shown.Length < _arrows.Length)
        {
            _shown = new Vector2[_arrows.Length];
            _halves = new Vector2[_arrows.Length];
            _shownIndex = new int[_arrows.Length];
        }
        int count = 0;
        for (int i = 0; i < _arrows.Length; i++)
        {
            var arrow = _arrows[i];
            if (!arrow.GameObject.ActiveSelf) continue;
            var p = arrow.Transform.Position;
            _shown[count] = new Vector2(p.X, p.Y);
            _halves[count] = arrow.HalfExtent();
            _shownIndex[count++] = i;
        }
        if (count == 0) return;
        float w = Input.ScreenWidth, h = Input.ScreenHeight;
        Ui.ReservedAreas(_reserved);
        // Reserved areas come with y down; arrows are placed with y up.
        for (int r = 0; r < _reserved.Count; r++) _reserved[r] = _reserved[r] with { Y = h - _reserved[r].YMax };
        IndicatorSpacing.Spread(_shown.AsSpan(0, count), _halves.AsSpan(0, count), _reserved, w, h, ScreenEdgeMargin);
        for (int k = 0; k < count; k++)
        {
            var arrow = _arrows[_shownIndex[k]].Transform;
            arrow.Position = new Vector3(_shown[k], arrow.Position.Z);
        }
    }

    /// <summary>
    /// Places, turns, shows or hides one arrow for one bot: on screen it hides; off screen (or
    /// behind the camera) it sits where the line from a point towards the top-right corner to the
    /// bot leaves the screen, kept 70 pixels inside every edge. Each arrow is switched at most once
    /// a frame, so one that stays hidden or shown is left alone.
    /// </summary>
    public void CalculatePos(SceneObject enemy, SceneObject arrow)
    {
        if (_cam is null) return;
        var s = _cam.WorldToScreenPoint(enemy.Transform.Position);
        if (MathF.Abs(s.Z) <= NoDepth)
        {
            // No direction to point in: the arrow stays shown where it was.
            arrow.SetActive(true);
            return;
        }

        float w = Input.ScreenWidth, h = Input.ScreenHeight;
        var r = new Vector2(w / ReferenceShare, h / ReferenceShare);
        var d = new Vector2(s.X - r.X, s.Y - r.Y);
        if (s.Z < 0f)
        {
            d = -d;
        }
        else if (s.X >= 0f && s.X <= w && s.Y >= 0f && s.Y <= h)
        {
            arrow.SetActive(false);
            return;
        }

        arrow.SetActive(true);
        arrow.Transform.Rotation = UpOnto(d);
        var n = Vector2.Normalize(d);
        if (n.X == 0f) n.X = ZeroComponentStandIn;
        if (n.Y == 0f) n.Y = ZeroComponentStandIn;
        var a = n * (r.X / MathF.Abs(n.X));
        var b = n * (r.Y / MathF.Abs(n.Y));
        var p = r + (a.LengthSquared() < b.LengthSquared() ? a : b);
        arrow.Transform.Position = new Vector3(
            Clamp(p.X, ScreenEdgeMargin, w - ScreenEdgeMargin),
            Clamp(p.Y, ScreenEdgeMargin, h - ScreenEdgeMargin),
            0f);
    }

    /// <summary>The shortest turn, in the screen's plane, of the up direction onto <paramref name="d"/>.</summary>
    private static Quaternion UpOnto(Vector2 d) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-d.X, d.Y));

    // The lower bound wins on a screen too small for both margins, rather than failing.
    private static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;
}
