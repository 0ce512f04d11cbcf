namespace TurfRun.Game;

/// <summary>Android system services reached through the current activity; nothing elsewhere.</summary>
public static class AndroidUtils
{
    /// <summary>A native toast with the long duration, made on the activity's user-interface thread.</summary>
    public static void MakeToast(string msg)
    {
        if (!Version.IsAndroid() || AndroidActivity.Current is not { } activity) return;
        activity.RunOnUiThread(() => activity.ShowToast(msg, longDuration: true));
    }
}
