using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The task panel: its opening and closing ask for adverts; it listens for skin changes and leaves them to the rows.</summary>
public sealed class AchievementPanel : Component, IClientEventListener
{
    protected override void Awake() =>
        GlobalObject<EventManager>.Instance.RegisterClientEventListener(ClientEventType.ChangeSkin, this);

    protected override void OnDestroy() =>
        GlobalObject<EventManager>.Instance.UnRegisterClientEventListener(ClientEventType.ChangeSkin, this);

    public void OnClientEventHandler(ClientEventType type, object[] param)
    {
    }
}
