using System.Numerics;

namespace TurfRun.Engine;

/// <summary>
/// A rectangle of the screen UI, laid out against its parent's rectangle. Anchors are fractions of
/// the parent's rectangle ((0, 0) its bottom-left, (1, 1) its top-right: y points up), the pivot is
/// the fraction of this rectangle that sits at its position, and
/// <see cref="AnchoredPosition"/> places the pivot relative to the anchors.
/// <para>
/// Inside a canvas, world positions are screen pixels with the origin at the bottom-left, as the
/// camera's screen points are; so Transform calls and tweens move UI objects too, and a position
/// set from outside carries <see cref="AnchoredPosition"/> along with it. Layout is cached and
/// redone when this rectangle, anything above it, the screen size or the canvas scale changes.
/// </para>
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);

    // What the last layout saw and wrote, so it runs again only when one of them changed.
    private bool _stale = true;
    private Transform? _seenParent;
    private int _seenParentStamp;
    private Vector2 _writtenLocal;
    private Vector2 _size;
    private Vector2 _laidPivot;
    private int _stamp;

    private UiPlacement _placement;
    private int _placementVersion = -1;
    private int _placementStamp = -1;
    private int _placementScreen = -1;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetLayout(ref _anchorMin, value, nameof(AnchorMin));
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetLayout(ref _anchorMax, value, nameof(AnchorMax));
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => SetLayout(ref _pivot, value, nameof(Pivot));
    }

    /// <summary>The pivot's offset, in canvas units, from the anchor point (the anchors blended by the pivot).</summary>
    public Vector2 AnchoredPosition
    {
        get { EnsureLayout(); return _anchoredPosition; }
        set => SetLayout(ref _anchoredPosition, value, nameof(AnchoredPosition));
    }

    /// <summary>The size beyond the span of the anchors: the whole size when both anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetLayout(ref _sizeDelta, value, nameof(SizeDelta));
    }

    /// <summary>The bottom-left corner's offset from the lower anchor.</summary>
    public Vector2 OffsetMin
    {
        get { EnsureLayout(); return _anchoredPosition - _sizeDelta * _pivot; }
        set
        {
            if (!Accept(value, nameof(OffsetMin))) return;
            var change = value - OffsetMin;
            _sizeDelta -= change;
            _anchoredPosition += change * (Vector2.One - _pivot);
            Relayout();
        }
    }

    /// <summary>The top-right corner's offset from the upper anchor (negative inside the parent).</summary>
    public Vector2 OffsetMax
    {
        get { EnsureLayout(); return _anchoredPosition + _sizeDelta * (Vector2.One - _pivot); }
        set
        {
            if (!Accept(value, nameof(OffsetMax))) return;
            var change = value - OffsetMax;
            _sizeDelta += change;
            _anchoredPosition += change * _pivot;
            Relayout();
        }
    }

    /// <summary>The area on the canvas in canvas units, origin bottom-left, y up; scale included, rotation not.</summary>
    public UiRect Rect
    {
        get
        {
            var r = Placement.Rect;
            float s = CanvasScale();
            return new UiRect(r.X / s, (ScreenHeight - r.YMax) / s, r.Width / s, r.Height / s);
        }
    }

    /// <summary>The area on the screen in pixels, origin top-left, y down; scale included, rotation not.</summary>
    public UiRect ScreenRect => Placement.Rect;

    /// <summary>The pivot in screen pixels, origin top-left, y down (as the pointer position).</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            EnsureLayout();
            var p = Position;
            return new Vector2(p.X, ScreenHeight - p.Y);
        }
        set
        {
            if (!Accept(value, nameof(ScreenPosition))) return;
            EnsureLayout();
            Position = new Vector3(value.X, ScreenHeight - value.Y, Position.Z);
            EnsureOwn();
        }
    }

    /// <summary>The laid-out size in local units, after <see cref="EnsureLayout"/>.</summary>
    internal Vector2 LaidSize => _size;

    internal ref readonly UiPlacement Placement
    {
        get
        {
            EnsureLayout();
            return ref LaidPlacement;
        }
    }

    /// <summary>The placement, for callers that have just laid this rectangle out (a walk from its canvas down).</summary>
    internal ref readonly UiPlacement LaidPlacement
    {
        get
        {
            int screen = ScreenHeight;
            if (_placementVersion != Version || _placementStamp != _stamp || _placementScreen != screen)
            {
                _placement = UiPlacement.Of(this, _size, _laidPivot, screen);
                _placementVersion = Version;
                _placementStamp = _stamp;
                _placementScreen = screen;
            }
            return ref _placement;
        }
    }

    private int ScreenHeight => ((GameObject is null) ? World.Current : GameObject.World).Input.ScreenHeight;

    private Vector2 LocalXY => new(LocalPosition.X, LocalPosition.Y);

    /// <summary>Brings this rectangle and everything above it up to date.</summary>
    internal void EnsureLayout()
    {
        if (GameObject is null) return;
        NearestRectAncestor()?.EnsureLayout();
        EnsureOwn();
    }

    /// <summary>Lays out this rectangle alone; the ancestors must be current.</summary>
    internal void EnsureOwn()
    {
        var parent = Parent;
        var parentRect = parent as RectTransform;
        if (parentRect is null && GameObject.GetComponent<Canvas>() is { Enabled: true } canvas)
        {
            canvas.Lay(this);
            return;
        }
        int parentStamp = parentRect?._stamp ?? 0;
        var local = LocalXY;
        if (!_stale && parent == _seenParent && parentStamp == _seenParentStamp && local == _writtenLocal) return;
        _stale = false;
        _seenParent = parent;
        _seenParentStamp = parentStamp;

        var parentSize = parentRect?._size ?? Vector2.Zero;
        var parentPivot = parentRect?._laidPivot ?? Vector2.Zero;
        var anchorPoint = parentSize * (_anchorMin + (_anchorMax - _anchorMin) * _pivot - parentPivot);
        // Someone moved the object itself (a tween, a world position, a re-parent keeping it in place).
        if (local != _writtenLocal) _anchoredPosition = local - anchorPoint;
        Place(anchorPoint + _anchoredPosition);
        Resize(Vector2.Max(Vector2.Zero, parentSize * (_anchorMax - _anchorMin) + _sizeDelta), _pivot);
    }

    /// <summary>A canvas root covers the screen: its pivot at the pivot's share of the screen, scaled to pixels.</summary>
    internal void LayAsCanvas(Vector2 screen, float scale)
    {
        var wanted = new Vector3(scale);
        if (LocalScale != wanted) LocalScale = wanted;
        var pivotAt = _pivot * screen;
        var position = Position;
        if (position.X != pivotAt.X || position.Y != pivotAt.Y) Position = new Vector3(pivotAt, position.Z);
        _writtenLocal = LocalXY;
        _seenParent = Parent;
        _stale = false;
        Resize(screen / scale, _pivot);
    }

    private void Place(Vector2 local)
    {
        if (local != LocalXY) LocalPosition = new Vector3(local, LocalPosition.Z);
        _writtenLocal = local;
    }

    private void Resize(Vector2 size, Vector2 pivot)
    {
        if (size == _size && pivot == _laidPivot) return;
        _size = size;
        _laidPivot = pivot;
        _stamp++;
        for (int i = 0; i < ChildCount; i++)
            if (GetChild(i) is RectTransform child) child.EnsureOwn();
    }

    private void SetLayout(ref Vector2 field, Vector2 value, string what)
    {
        if (!Accept(value, what)) return;
        EnsureLayout();
        field = value;
        Relayout();
    }

    private void Relayout()
    {
        _stale = true;
        EnsureLayout();
    }

    private bool Accept(Vector2 value, string what)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y)) return true;
        Log.Error($"{what} of '{GameObject?.Name}' must be finite; {value} ignored.");
        return false;
    }

    private RectTransform? NearestRectAncestor()
    {
        for (var p = Parent; p is not null; p = p.Parent)
            if (p is RectTransform rect) return rect;
        return null;
    }

    private float CanvasScale() => Canvas.Laying(this)?.Scale ?? 1f;
}
