/*
 * Keeps the player-visible strings as compile-time constants and repeats them in one list, All,
 * for code that needs the whole set rather than a single text. The two are tied together only by
 * hand: a new constant is missing from the list until it is added there too.
 */
namespace TurfRun.Game;

/// <summary>The texts of the overlay panels and mock adverts.</summary>
public static class PlatformTexts
{
    public const string DemoAdvert = "演示广告";
    public const string BannerTitle = "领地大作战 · 横幅广告";
    public const string BannerLine = "这里会显示一条横幅广告";
    public const string IntersTitle = "插屏广告";
    public const string IntersLine = "这是一条演示广告，关闭后继续游戏";
    public const string VideoTitle = "激励视频";
    /// <summary>Followed by the seconds left and <see cref="VideoWaitAfter"/>.</summary>
    public const string VideoWaitBefore = "奖励将在 ";
    /// <summary>
    /// The spaces at the inner ends of the two halves set the number apart: with 5 seconds left the
    /// line reads "奖励将在 5 秒后发放".
    /// </summary>
    public const string VideoWaitAfter = " 秒后发放";
    public const string VideoDone = "奖励已到手，关闭视频领取";
    public const string VideoClose = "关闭";
    public const string NativeTitle = "原生广告";
    public const string NativeLine = "一张大卡片广告，看完即可关闭";
    public const string NativeAction = "了解详情";
    public const string CloseMark = "X";
    public const string TipTitle = "提示";
    public const string NotEnoughTitle = "金币不足";
    public const string NotEnoughLine = "观看一段视频广告可获得金币";
    public const string WatchAdvert = "看视频";
    public const string PrivacyPolicy = "隐私政策";
    public const string UserAgreement = "用户协议";
    public const string Contact = "联系我们";
    public const string ContactLine = "有任何问题或建议，欢迎来信：";
    public const string ScreenshotSaved = "截图已保存";
    public const string MoreGames = "更多游戏";
    public const string LinkSeparator = "|";

    /// <summary>
    /// Built once, when the class is initialised. It also takes in the toast text that SDKManager
    /// owns, so that one is edited there.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        DemoAdvert, BannerTitle, BannerLine, IntersTitle, IntersLine, VideoTitle, VideoWaitBefore, VideoWaitAfter,
        VideoDone, VideoClose, NativeTitle, NativeLine, NativeAction, CloseMark, TipTitle, NotEnoughTitle, NotEnoughLine,
        WatchAdvert, PrivacyPolicy, UserAgreement, Contact, ContactLine, ScreenshotSaved, MoreGames, LinkSeparator,
        SDKManager.NoAdvertToast,
    ];
}
