/*
 * Supplies the strings that SDKManager.UmCustomeEvent hands unchanged to the bridge's CustomEvent,
 * so editing a value changes what the host receives. GameButtons picks among them by finding a
 * fragment such as "StartGame_Bt" in its object's name.
 */
namespace TurfRun.Game;

/// <summary>The analytics event names; each constant's name is its text.</summary>
public static class CustomeEventName
{
    /// <summary>
    /// GameButtons sends this on a click of a "HomeReturn_Bt" button. The lower-case "show" is part
    /// of the sent text, unlike "Show" in the next two.
    /// </summary>
    public const string MainUI_show = "MainUI_show";
    public const string FailureUI_Show = "FailureUI_Show";
    public const string WinUI_Show = "WinUI_Show";
    public const string MainUI_Start_Click = "MainUI_Start_Click";
    public const string MainUI_GameSel_Click = "MainUI_GameSel_Click";
    /// <summary>
    /// Sent for a "TiShi_Bt" button, while the video variant below belongs to "GetAnswerTip_Bt".
    /// </summary>
    public const string promote_Vclick = "promote_Vclick";
    public const string video_promote_Vclick = "video_promote_Vclick";
    /// <summary>
    /// The mission numbers are 1, then 3 to 30 in threes, then 35 to 60 in fives, so 2 or 31 has no
    /// constant.
    /// </summary>
    public const string Achievement_mission1 = "Achievement_mission1";
    public const string Achievement_mission3 = "Achievement_mission3";
    public const string Achievement_mission6 = "Achievement_mission6";
    public const string Achievement_mission9 = "Achievement_mission9";
    public const string Achievement_mission12 = "Achievement_mission12";
    public const string Achievement_mission15 = "Achievement_mission15";
    public const string Achievement_mission18 = "Achievement_mission18";
    public const string Achievement_mission21 = "Achievement_mission21";
    public const string Achievement_mission24 = "Achievement_mission24";
    public const string Achievement_mission27 = "Achievement_mission27";
    public const string Achievement_mission30 = "Achievement_mission30";
    public const string Achievement_mission35 = "Achievement_mission35";
    public const string Achievement_mission40 = "Achievement_mission40";
    public const string Achievement_mission45 = "Achievement_mission45";
    public const string Achievement_mission50 = "Achievement_mission50";
    public const string Achievement_mission55 = "Achievement_mission55";
    public const string Achievement_mission60 = "Achievement_mission60";
}
