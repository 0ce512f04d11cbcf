/*
 * Registers for the given event types on construction and records what arrives until it is
 * disposed, which takes it off the shared bus again.
 */
namespace TurfRun.Game.Tests.Round;

/// <summary>Listens on the event bus and keeps what arrived, in order.</summary>
internal sealed class EventRecorder : IClientEventListener, IDisposable
{
    private readonly ClientEventType[] _types;

    public EventRecorder(params ClientEventType[] types)
    {
        _types = types;
        foreach (var type in types) GlobalObject<EventManager>.Instance.RegisterClientEventListener(type, this);
    }

    public List<(ClientEventType Type, object[] Param)> Received { get; } = new();

    /// <summary>
    /// Evaluated on each read, so it includes events that arrived after the property was first
    /// read.
    /// </summary>
    public IEnumerable<ClientEventType> Types => Received.Select(r => r.Type);

    public void OnClientEventHandler(ClientEventType type, object[] param) => Received.Add((type, param));

    public void Dispose()
    {
        foreach (var type in _types) GlobalObject<EventManager>.Instance.UnRegisterClientEventListener(type, this);
    }
}
