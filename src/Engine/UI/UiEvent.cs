namespace TurfRun.Engine;

/// <summary>
/// The listeners of a UI event, such as a button's click. A listener already bound (the same
/// method on the same object) is not bound again, so a panel that binds its close button each
/// time it opens still closes once per click.
/// </summary>
public sealed class UiEvent
{
    private readonly Component _owner;
    private Action[] _listeners = [];

    internal UiEvent(Component owner) => _owner = owner;

    public void AddListener(Action listener)
    {
        if (listener is null) { Log.Error($"A null listener cannot be added to {_owner}."); return; }
        if (Array.IndexOf(_listeners, listener) >= 0) return;
        _listeners = [.. _listeners, listener];
    }

    public void RemoveListener(Action listener)
    {
        int index = Array.IndexOf(_listeners, listener);
        if (index < 0) return;
        _listeners = [.. _listeners[..index], .. _listeners[(index + 1)..]];
    }

    public void RemoveAllListeners() => _listeners = [];

    /// <summary>Calls every listener in the order bound; one that throws is reported and the rest still run.</summary>
    public void Invoke()
    {
        // Listeners may rebind while they run; this call keeps the list it started with.
        var listeners = _listeners;
        foreach (var listener in listeners)
        {
            try { listener(); }
            catch (Exception e) { (_owner.GameObjectOrNull?.World ?? World.Current).Report(e, _owner, "click listener"); }
        }
    }
}
