namespace TurfRun.Game.Tests.Core;

/// <summary>A listener that writes its name into a shared journal and may act while it handles.</summary>
internal sealed class RecordingListener(string name, List<string> journal) : IClientEventListener
{
    public Action<ClientEventType, object[]>? OnHandle { get; set; }

    public void OnClientEventHandler(ClientEventType type, object[] param)
    {
        journal.Add(name);
        OnHandle?.Invoke(type, param);
    }

    public override string ToString() => name;
}
