namespace TurfRun.Game;

/// <summary>The channel flags of this build: it is for the XiaoMi market and runs on the desktop.</summary>
public static class Version
{
    // Fixed for a build. Tests switch them to play the rules of the other markets and platforms.
    internal static Market Market = Market.XiaoMi;
    internal static bool TestBridge;
    internal static bool OnAndroid;

    public static bool IsTest() => TestBridge;
    public static bool IsShowFPS() => false;

    public static bool IsXiaoMi() => Market == Market.XiaoMi;
    public static bool IsOppo() => Market == Market.Oppo;
    public static bool IsVivo() => Market == Market.Vivo;
    public static bool IsDouYin() => Market == Market.DouYin;
    public static bool Is233() => Market == Market.Mini233;

    // The desktop build is neither the editor nor a phone.
    public static bool IsEditor() => false;
    public static bool IsAndroid() => OnAndroid;
    public static bool IsIPhone() => false;
}

/// <summary>The app markets a build can be made for; one build serves one of them.</summary>
public enum Market
{
    XiaoMi,
    Oppo,
    Vivo,
    DouYin,
    Mini233,
    Other,
}
