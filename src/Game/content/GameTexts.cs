namespace TurfRun.Game;

/// <summary>
/// Every text the game shows a player, so the window can load the glyphs it needs up front.
/// Add each new text to <see cref="All"/>.
/// </summary>
public static class GameTexts
{
    public const string GameTitle = "领地大作战";
    public const string BestShareCaption = "最佳成绩";
    public const string Start = "开始游戏";
    public const string Tasks = "任务";
    public const string TasksTitle = "任务与皮肤";
    public const string Use = "使用";
    public const string InUse = "使用中";
    public const string Locked = "未解锁";
    public const string SkinClassic = "经典";
    public const string SkinCap = "棒球帽";
    public const string SkinBunny = "兔耳朵";
    public const string SkinKnight = "骑士";
    public const string SkinNinja = "忍者";
    public const string SkinCrown = "皇冠";
    public const string SkinRobot = "机器人";
    public const string SkinCat = "猫耳朵";
    public const string SkinTopHat = "绅士礼帽";
    public const string GoalLogIn2 = "累计登录2天";
    public const string GoalLogIn3 = "累计登录3天";
    public const string GoalBest10 = "最佳成绩达到10%";
    public const string GoalBest30 = "最佳成绩达到30%";
    public const string GoalKills5 = "累计击杀5名对手";
    public const string GoalKills10 = "累计击杀10名对手";
    public const string GoalSurvive3000 = "累计存活3000秒";
    public const string GoalSurvive5000 = "累计存活5000秒";
    /// <summary>The task rows' progress texts around their numbers.</summary>
    public const string TaskProgress = "已登录天数（/) 百分比：";
    public const string Close = "关闭";
    public const string BuffTitle = "开局福利";
    public const string SpeedBuff = "开局增加50%移动速度";
    public const string BlockBuff = "开局增加30个方块";
    public const string Claim = "免费领取";
    public const string NoThanks = "不用了";
    public const string WatchVideo = "观看视频领取";
    public const string GameOver = "游戏结束";
    public const string Next = "下一局";
    public const string Home = "返回首页";
    public const string TimeIsOut = "时间到！";
    public const string Kill = "击杀！";
    public const string FinalRanking = "最终排名";
    public const string PlayerName = "玩家";
    public const string KilledYourself = "<color=red>你</color> 杀了自己！";
    /// <summary>Follows the rival's name, in red.</summary>
    public const string KilledYou = "杀死了你!";
    public const string OutOfBlocks = "你的砖块 <color=orange>用完了</color>!";
    /// <summary>The HUD's labels around their numbers: the best share, the frame rate, the timer's colon.</summary>
    public const string HudLabels = "最佳成绩: FPS: 00:00";

    /// <summary>Glyphs of numbers and shares: digits, the percent sign, the decimal point.</summary>
    public const string Numbers = "0123456789.%+-x";

    public static IReadOnlyList<string> All { get; } =
    [
        GameTitle, BestShareCaption, Start, Tasks, TasksTitle, Close, Use, InUse, Locked,
        SkinClassic, SkinCap, SkinBunny, SkinKnight, SkinNinja, SkinCrown, SkinRobot, SkinCat, SkinTopHat,
        GoalLogIn2, GoalLogIn3, GoalBest10, GoalBest30, GoalKills5, GoalKills10, GoalSurvive3000, GoalSurvive5000, TaskProgress,
        BuffTitle, SpeedBuff, BlockBuff, Claim, NoThanks, WatchVideo,
        GameOver, Next, Home, TimeIsOut, Kill, FinalRanking, PlayerName, KilledYourself, KilledYou, OutOfBlocks, HudLabels, Numbers,
        .. BotNicknames.All,
        .. SettingsTexts.All,
        .. PlatformTexts.All,
    ];
}
