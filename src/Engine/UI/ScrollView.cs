using System.Numerics;

namespace TurfRun.Engine;

/// <summary>
/// A vertical list that scrolls its <see cref="Content"/> inside its own rectangle (the viewport).
/// The content hangs from the viewport's top edge and is as tall as its <see cref="RectTransform.SizeDelta"/>
/// says; the view moves it up by <see cref="ScrollPosition"/>, from 0 (the top shows) to
/// <see cref="MaxScroll"/> (the bottom shows). It scrolls by dragging anywhere over it (a press that
/// begins on a button inside turns into a drag once it moves far enough, and the button does not
/// click), by the mouse wheel over it, and by the arrow, page, Home and End keys while it is the
/// view most recently enabled. A released drag coasts to a stop.
/// <para>
/// Pair it with a <see cref="RectMask"/> to clip the content, and a clear image so the pointer can
/// reach the gaps between rows: <see cref="Ui.CreateScrollView"/> builds all three.
/// </para>
/// </summary>
public sealed class ScrollView : Component
{
    /// <summary>Screen pixels a press on a button inside must move before it becomes a drag.</summary>
    public const float DragThreshold = 12f;

    private RectTransform? _content;
    private RectTransform? _handle;
    private float _position;
    private float _velocity;
    private bool _movedThisFrame;
    private float _wheelStep = 80f;
    private float _keySpeed = 900f;
    private float _deceleration = 0.135f;

    /// <summary>The moving list. Setting it hangs it from the top edge (its vertical anchors and pivot at 1).</summary>
    public RectTransform? Content
    {
        get => _content;
        set
        {
            _content = value;
            if (value is null) return;
            value.AnchorMin = value.AnchorMin with { Y = 1f };
            value.AnchorMax = value.AnchorMax with { Y = 1f };
            value.Pivot = value.Pivot with { Y = 1f };
            Apply();
        }
    }

    /// <summary>An optional thumb whose vertical anchors the view sets inside its parent (the track) to show what part is in sight; hidden while everything fits.</summary>
    public RectTransform? Handle
    {
        get => _handle;
        set { _handle = value; Apply(); }
    }

    /// <summary>Canvas units one wheel notch scrolls.</summary>
    public float WheelStep
    {
        get => _wheelStep;
        set => _wheelStep = Positive(value, nameof(WheelStep), _wheelStep);
    }

    /// <summary>Canvas units per second while an arrow key is held.</summary>
    public float KeySpeed
    {
        get => _keySpeed;
        set => _keySpeed = Positive(value, nameof(KeySpeed), _keySpeed);
    }

    /// <summary>The share of its speed a coasting list keeps after one second.</summary>
    public float Deceleration
    {
        get => _deceleration;
        set
        {
            if (value is >= 0f and < 1f) { _deceleration = value; return; }
            Log.Error($"Deceleration of {this} must lie in 0..1 (1 excluded); {value} ignored.");
        }
    }

    /// <summary>How far, in canvas units, the content has moved up; always within 0 and <see cref="MaxScroll"/>.</summary>
    public float ScrollPosition
    {
        get => _position;
        set
        {
            if (!float.IsFinite(value)) { Log.Error($"Scroll position of {this} must be finite; {value} ignored."); return; }
            _velocity = 0f;
            MoveTo(value);
        }
    }

    /// <summary>How far the content can move: its height beyond the viewport's, or 0 when it fits.</summary>
    public float MaxScroll
    {
        get
        {
            if (_content is null || GameObjectOrNull is null || Transform is not RectTransform viewport) return 0f;
            viewport.EnsureLayout();
            _content.EnsureLayout();
            return MathF.Max(0f, _content.LaidSize.Y - viewport.LaidSize.Y);
        }
    }

    /// <summary>A drag is under way.</summary>
    public bool IsDragging { get; private set; }

    protected internal override void OnEnable()
    {
        UiSystem.For(GameObject.World).AddScrollView(this);
        Apply();
    }

    protected internal override void OnDisable()
    {
        UiSystem.For(GameObject.World).RemoveScrollView(this);
        IsDragging = false;
        _velocity = 0f;
    }

    protected internal override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        // A finger held still before it lifts lets the list go without a fling.
        if (IsDragging && !_movedThisFrame) _velocity = 0f;
        _movedThisFrame = false;
        if (UiSystem.For(GameObject.World).KeyTarget == this && Keys(dt)) return;
        if (!IsDragging && _velocity != 0f) Coast(dt);
        else MoveTo(_position);
    }

    internal void BeginDrag() => (IsDragging, _velocity) = (true, 0f);

    internal void DragBy(Vector2 screenDelta)
    {
        _movedThisFrame = true;
        float units = -screenDelta.Y / CanvasScale();
        MoveTo(_position + units);
        float dt = Time.UnscaledDeltaTime;
        // Smoothed, so one uneven frame at the release does not fling the list.
        if (dt > 0f) _velocity = _velocity * 0.5f + units / dt * 0.5f;
    }

    internal void EndDrag() => IsDragging = false;

    internal void ScrollByWheel(float notches)
    {
        _velocity = 0f;
        MoveTo(_position - notches * _wheelStep);
    }

    private bool Keys(float dt)
    {
        var input = GameObject.World.Input;
        float page = Transform is RectTransform viewport ? viewport.LaidSize.Y : 0f;
        float move = 0f;
        if (input.KeyHeld(Key.Down)) move += _keySpeed * dt;
        if (input.KeyHeld(Key.Up)) move -= _keySpeed * dt;
        if (input.KeyDown(Key.PageDown)) move += page;
        if (input.KeyDown(Key.PageUp)) move -= page;
        if (input.KeyDown(Key.End)) move = float.PositiveInfinity;
        if (input.KeyDown(Key.Home)) move = float.NegativeInfinity;
        if (move == 0f) return false;
        _velocity = 0f;
        MoveTo(float.IsPositiveInfinity(move) ? MaxScroll : float.IsNegativeInfinity(move) ? 0f : _position + move);
        return true;
    }

    private void Coast(float dt)
    {
        float before = _position;
        MoveTo(_position + _velocity * dt);
        _velocity *= MathF.Pow(_deceleration, dt);
        // Stopped by an end, or too slow to see.
        if (_position == before || MathF.Abs(_velocity) < 1f) _velocity = 0f;
    }

    private void MoveTo(float position)
    {
        _position = Math.Clamp(position, 0f, MaxScroll);
        Apply();
    }

    private void Apply()
    {
        if (_content is not null)
        {
            var wanted = _content.AnchoredPosition with { Y = _position };
            if (_content.AnchoredPosition != wanted) _content.AnchoredPosition = wanted;
        }
        PlaceHandle();
    }

    private void PlaceHandle()
    {
        if (_handle is null || _content is null || GameObjectOrNull is null || Transform is not RectTransform viewport) return;
        float total = _content.LaidSize.Y, shown = viewport.LaidSize.Y;
        bool fits = total <= shown || total <= 0f;
        if (_handle.GameObject.ActiveSelf == fits) _handle.GameObject.SetActive(!fits);
        if (fits) return;
        var min = _handle.AnchorMin with { Y = 1f - (_position + shown) / total };
        var max = _handle.AnchorMax with { Y = 1f - _position / total };
        if (_handle.AnchorMin != min) _handle.AnchorMin = min;
        if (_handle.AnchorMax != max) _handle.AnchorMax = max;
    }

    private float CanvasScale() => Canvas.Laying(Transform)?.Scale ?? 1f;

    private float Positive(float value, string what, float kept)
    {
        if (value > 0f && float.IsFinite(value)) return value;
        Log.Error($"{what} of {this} must be positive; {value} ignored.");
        return kept;
    }
}
