using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>Asks for the helper panel; its <see cref="OnClickCloseBtn"/> is bound to a button by the scene.</summary>
public sealed class ButtonManager : Component
{
    public void OnClickCloseBtn()
    {
        GlobalObject<EventManager>.Instance.DispatchClientEvent(ClientEventType.ShowHelperPanel, EventManager.EmptyParams);
        Log.Info("OnClickCloseBtn");
    }
}
