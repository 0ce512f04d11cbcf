/*
 * Listens on the shared event manager from start to destruction, switching its own object on or
 * off as hide and show events arrive, and supplies its base class with the event type that opens
 * the settings.
 */
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The settings button: opens the settings panel, and shows or hides itself on request.</summary>
public sealed class BtnSetting : ButtonEvent, IClientEventListener
{
    protected override ClientEventType Raises => ClientEventType.OpenSettingPanel;

    private static EventManager Events => GlobalObject<EventManager>.Instance;

    protected override void Start()
    {
        Events.RegisterClientEventListener(ClientEventType.HidenSetingBtn, this);
        Events.RegisterClientEventListener(ClientEventType.ShowSettingBtn, this);
        base.Start();
    }

    /// <summary>
    /// Unregistering waits for destruction rather than hiding, so a hidden button stays registered
    /// for the event that shows it again.
    /// </summary>
    protected override void OnDestroy()
    {
        Events.UnRegisterClientEventListener(ClientEventType.HidenSetingBtn, this);
        Events.UnRegisterClientEventListener(ClientEventType.ShowSettingBtn, this);
    }

    public void OnClientEventHandler(ClientEventType type, object[] param)
    {
        // Other event types change nothing, and the parameters are not read.
        if (type == ClientEventType.ShowSettingBtn) GameObject.SetActive(true);
        else if (type == ClientEventType.HidenSetingBtn) GameObject.SetActive(false);
    }
}
