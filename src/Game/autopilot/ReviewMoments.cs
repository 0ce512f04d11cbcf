using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The screens a reviewer looks at — home, buff panel, play early and late, game over, its next
/// button, the final board — each with the frames it must have stood before its picture (tweens
/// settle, a round gets going) and whether it is on show now. The autopilot presses a button half
/// a second after it shows, so a button's screen is taken sooner.
/// </summary>
public static class ReviewMoments
{
    public static IReadOnlyList<(string Name, int Settle, Func<bool> Showing)> All { get; } =
    [
        ("home", 30, () => Home() is { } home && home.GameObject.ActiveInHierarchy),
        ("buff", 50, () => Home() is null && Menu()?.ObjBuffPanel is { ActiveInHierarchy: true }),
        ("early", 300, Playing),
        ("late", 2900, Playing),
        ("gameover", 100, () => Menu()?.gameOver is { ActiveInHierarchy: true }),
        ("next", 25, () => Menu()?._buttonNext is { ActiveInHierarchy: true }),
        ("final", 25, () => Scenes.FindFirst<FinalLeaderBoard>()?._buttonNext is { ActiveInHierarchy: true }),
    ];

    private static StartPage? Home() => Scenes.FindFirst<StartPage>();

    private static MainMenu? Menu() => GameManager.gm?.mm;

    private static bool Playing() => GameManager.gm is { IsPlaying: true } && Home() is null;
}
