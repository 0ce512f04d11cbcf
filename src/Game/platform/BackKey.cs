using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// Escape on the desktop is a phone's back key: it closes the topmost open panel (an advert, the
/// tip, an information panel, the settings, the tasks) and does nothing else. On Android the back
/// key belongs to the host's exit flow instead.
/// </summary>
public sealed class BackKey : Component
{
    protected override void Update()
    {
        if (Version.IsAndroid() || !Input.KeyDown(Key.Escape)) return;
        if (OpenPanels.CloseTopmost()) return;
        CloseTasks();
    }

    // The tasks panel belongs to the home screen, not to the overlay family.
    private static void CloseTasks()
    {
        var home = Scenes.FindFirst<StartPage>();
        if (home?.ObjAchievement is { ActiveInHierarchy: true } && home.BtnCloseAchievement is { } close) close.OnClick.Invoke();
    }
}
