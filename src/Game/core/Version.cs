namespace TurfRun.Game;

/// <summary>The channel flags of this build: it is for the XiaoMi market and runs on the desktop.</summary>
public static class Version
{
    public static bool IsTest() => false;
    public static bool IsShowFPS() => false;

    public static bool IsXiaoMi() => true;
    public static bool IsOppo() => false;
    public static bool IsVivo() => false;
    public static bool IsDouYin() => false;
    public static bool Is233() => false;

    // The desktop build is neither the editor nor a phone.
    public static bool IsEditor() => false;
    public static bool IsAndroid() => false;
    public static bool IsIPhone() => false;
}
