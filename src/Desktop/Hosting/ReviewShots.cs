using TurfRun.Desktop.Rendering;
using TurfRun.Engine;
using TurfRun.Game;

namespace TurfRun.Desktop.Hosting;

/// <summary>
/// Writes one PNG of each screen a reviewer looks at — home, buff panel, play early and late, game
/// over, its next button, the final board — once that screen has stood for a moment, named by the
/// screen and the window's size. A picture already in the folder is not taken again, so runs with
/// other seeds can fill in what one run missed.
/// </summary>
internal sealed class ReviewShots
{
    // Frames a screen must have stood before its picture: tweens settle, a round gets going. The
    // autopilot presses a button half a second after it shows, so a button's screen is taken sooner.
    private static readonly (string Name, int Settle, Func<bool> Showing)[] Moments =
    [
        ("home", 30, () => Home() is { } home && home.GameObject.ActiveInHierarchy),
        ("buff", 50, () => Home() is null && Menu()?.ObjBuffPanel is { ActiveInHierarchy: true }),
        ("early", 300, Playing),
        ("late", 2900, Playing),
        ("gameover", 100, () => Menu()?.gameOver is { ActiveInHierarchy: true }),
        ("next", 25, () => Menu()?._buttonNext is { ActiveInHierarchy: true }),
        ("final", 25, () => Scenes.FindFirst<FinalLeaderBoard>()?._buttonNext is { ActiveInHierarchy: true }),
    ];

    private readonly string _folder;
    private readonly int[] _stood = new int[Moments.Length];

    public ReviewShots(string folder) => _folder = folder;

    public bool Done { get; private set; }

    /// <summary>After the frame is drawn, before it is shown.</summary>
    public void FrameDrawn(int width, int height)
    {
        bool missing = false;
        for (int i = 0; i < Moments.Length; i++)
        {
            var (name, settle, showing) = Moments[i];
            string path = Path.Combine(_folder, $"{name}-{width}x{height}.png");
            if (File.Exists(path)) continue;
            missing = true;
            _stood[i] = showing() ? _stood[i] + 1 : 0;
            if (_stood[i] == settle) Screenshot.Save(path);
        }
        Done = !missing;
    }

    private static StartPage? Home() => Scenes.FindFirst<StartPage>();

    private static MainMenu? Menu() => GameManager.gm?.mm;

    private static bool Playing() => GameManager.gm is { IsPlaying: true } && Home() is null;
}
