using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The in-game toast: a short message over everything, which fades out by itself.</summary>
public sealed class ToastMgr : SingletonComponent<ToastMgr>
{
    public TextLabel? toastText;
    public SceneObject? panel;
    public Action? callBackSponsor;

    protected override void Awake()
    {
        base.Awake();
        MainThreadDispatcher.Ensure();
    }

    /// <summary>Shows <paramref name="mess"/> from the next frame on; any thread may call it.</summary>
    /// <param name="callBack">Not used: the toast asks nothing of the player.</param>
    public void Show(string mess, Action? callBack) => MainThreadDispatcher.Post(() => ShowNow(mess));

    private void ShowNow(string mess)
    {
        if (!panel.IsAlive() || toastText is null)
        {
            Log.Error($"ToastMgr has no panel to show \"{mess}\" on.");
            return;
        }
        panel!.SetActive(true);
        toastText.Text = mess;
        panel.GetComponent<ToastFade>()?.Restart();
    }
}
