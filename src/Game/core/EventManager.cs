using System.Buffers;
using System.Globalization;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The event bus, reached as <c>GlobalObject&lt;EventManager&gt;.Instance</c>. Delivery is
/// synchronous and newest listener first; handlers may raise, register and unregister while
/// they run, and each listener is called at most once per dispatch.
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
        if (!_clientEventListener.TryGetValue(type, out var listeners) || listeners.Count == 0) return;
        // The walk goes over the listeners registered when the dispatch began, newest first, so a
        // handler that registers or unregisters others cannot make anyone be called twice; one
        // removed before its turn is skipped, one added is first called by the next dispatch.
        int count = listeners.Count;
        var snapshot = ArrayPool<IClientEventListener>.Shared.Rent(count);
        try
        {
            listeners.CopyTo(snapshot);
            for (int i = count - 1; i >= 0; i--)
                if (IsRegistered(listeners, snapshot[i])) snapshot[i].OnClientEventHandler(type, param);
        }
        finally
        {
            ArrayPool<IClientEventListener>.Shared.Return(snapshot, clearArray: true);
        }
    }

    private static bool IsRegistered(List<IClientEventListener> listeners, IClientEventListener listener)
    {
        foreach (var registered in listeners)
            if (ReferenceEquals(registered, listener)) return true;
        return false;
    }
}
