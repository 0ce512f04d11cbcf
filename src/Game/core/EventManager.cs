using System.Globalization;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The event bus, reached as <c>GlobalObject&lt;EventManager&gt;.Instance</c>. Delivery is
/// synchronous and newest listener first; handlers may raise, register and unregister while
/// they run.
/// </summary>
public sealed class EventManager : GlobalObject<EventManager>
{
    /// <summary>The payload of every event that carries no data.</summary>
    public static readonly object[] EmptyParams = [];

    private readonly Dictionary<ClientEventType, List<IClientEventListener>> _clientEventListener = new();

    public void RegisterClientEventListener(ClientEventType type, IClientEventListener listener)
    {
        if (!_clientEventListener.TryGetValue(type, out var listeners))
        {
            _clientEventListener[type] = [listener];
            return;
        }
        foreach (var registered in listeners)
        {
            if (!ReferenceEquals(registered, listener)) continue;
            Log.Info(string.Format(CultureInfo.InvariantCulture,
                "The listener({0}) has been registered for Client Event({1}).", listener, type));
            return;
        }
        listeners.Add(listener);
    }

    public void UnRegisterClientEventListener(ClientEventType type, IClientEventListener listener)
    {
        if (!_clientEventListener.TryGetValue(type, out var listeners)) return;
        for (int i = 0; i < listeners.Count; i++)
        {
            if (!ReferenceEquals(listeners[i], listener)) continue;
            listeners.RemoveAt(i);
            return;
        }
    }

    public void DispatchClientEvent(ClientEventType type, object[] param)
    {
        if (!_clientEventListener.TryGetValue(type, out var listeners)) return;
        // Walk from the newest down, reading the list afresh after each call: entries below the
        // one just called do not move when a handler removes itself or adds a listener. Should a
        // handler shorten the list below the walk, it goes on from the new last entry.
        int i = listeners.Count - 1;
        while (i >= 0)
        {
            listeners[i].OnClientEventHandler(type, param);
            i = Math.Min(i, listeners.Count) - 1;
        }
    }
}
