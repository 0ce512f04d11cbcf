namespace TurfRun.Game;

/// <summary>The texts of the start-up screen, the settings panel and the real-name form.</summary>
public static class SettingsTexts
{
    public const string Loading = "加载中…";
    public const string LatinTitle = "TURFRUN";
    public const string Settings = "设置";
    public const string Music = "音乐";
    public const string Vibration = "震动";
    public const string On = "开启";
    public const string Off = "关闭";
    public const string PrivacyPolicy = "隐私政策";
    public const string UserAgreement = "用户协议";
    public const string RealName = "实名认证";
    public const string RealNameHint = "请输入18位身份证号码";
    public const string Confirm = "确认";
    public const string Close = "关闭";

    /// <summary>What a player may type into the real-name form.</summary>
    public const string IdCharacters = "0123456789Xx|";

    public static IReadOnlyList<string> All { get; } =
    [
        Loading, LatinTitle, Settings, Music, Vibration, On, Off, PrivacyPolicy, UserAgreement, RealName, RealNameHint, Confirm, Close,
        IdCard.LengthMessage, IdCard.ValidMessage, IdCard.InvalidMessage, IdCharacters,
    ];
}
