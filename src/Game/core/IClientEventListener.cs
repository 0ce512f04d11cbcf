namespace TurfRun.Game;

/// <summary>Receives the events of the kinds it registered for on the <see cref="EventManager"/>.</summary>
public interface IClientEventListener
{
    /// <param name="type">The kind raised, which tells apart the kinds one listener registered for.</param>
    /// <param name="param">The payload, shared by every listener of the dispatch; read by position.</param>
    void OnClientEventHandler(ClientEventType type, object[] param);
}
