using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>Sends the analytics event that the name of its button's object stands for.</summary>
public sealed class GameButtons : Component
{
    // Tried in this order; the first part found in the name wins.
    private static readonly (string NamePart, string EventName)[] Events =
    [
        ("HomeReturn_Bt", CustomeEventName.MainUI_show),
        ("StartGame_Bt", CustomeEventName.MainUI_Start_Click),
        ("SelectLv_Bt", CustomeEventName.MainUI_GameSel_Click),
        ("TiShi_Bt", CustomeEventName.promote_Vclick),
        ("GetAnswerTip_Bt", CustomeEventName.video_promote_Vclick),
    ];

    protected override void Start()
    {
        if (GetComponent<Button>() is { } button) button.OnClick.AddListener(OnClickBtn);
        else Log.Error($"GameButtons on '{Name}' has no button to listen to.");
    }

    public void OnClickBtn()
    {
        if (EventFor(Name) is { } eventName) SDKManager.Instance.UmCustomeEvent(eventName);
    }

    /// <summary>The event a button of that name sends, or null.</summary>
    public static string? EventFor(string objectName)
    {
        foreach (var (part, eventName) in Events)
            if (objectName.Contains(part, StringComparison.Ordinal)) return eventName;
        return null;
    }
}
