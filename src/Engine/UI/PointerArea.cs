namespace TurfRun.Engine;

/// <summary>
/// A screen area that follows one press: down where it starts, a drag on every frame the pointer
/// moves while held, up when it is released (wherever that is). The pointer reaches it through a
/// raycast-target graphic on its object or below; a clear image makes an invisible area.
/// </summary>
public sealed class PointerArea : Component
{
    public event Action<PointerEventData>? PointerDown;
    public event Action<PointerEventData>? Drag;
    public event Action<PointerEventData>? PointerUp;

    /// <summary>A press that began on this area is still held.</summary>
    public bool IsHeld { get; internal set; }

    protected internal override void OnDisable() => IsHeld = false;

    internal void RaiseDown(in PointerEventData data) => Raise(PointerDown, data, nameof(PointerDown));
    internal void RaiseDrag(in PointerEventData data) => Raise(Drag, data, nameof(Drag));
    internal void RaiseUp(in PointerEventData data) => Raise(PointerUp, data, nameof(PointerUp));

    private void Raise(Action<PointerEventData>? handlers, in PointerEventData data, string what)
    {
        try { handlers?.Invoke(data); }
        catch (Exception e) { GameObject.World.Report(e, this, what); }
    }
}
