/*
 * Builds the menu canvas and wires its parts into one MainMenu component, which is added once they
 * all exist. GameOverPanel makes the ribbon and the button group, while the settings and buff
 * panels come from their own builders. The game-over panel starts inactive.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The in-round menu layer: start-buff panel, game-over panel and next button, and the settings panel it opens.</summary>
public static class MenuBuilder
{
    /// <summary>Above the steering stick, below the home screen.</summary>
    public const int SortOrder = 20;

    public static MainMenu Build(StartPage home)
    {
        var canvas = UiKit.Canvas("MainMenu", SortOrder);
        var (settings, gear) = SettingPanelBuilder.Build(home);

        var (gameOver, next) = GameOverPanel(canvas);
        // Created after the game-over panel on the same canvas, so it draws above it.
        var buffPanel = BuffPanelBuilder.Build(canvas, home);

        var menu = canvas.AddComponent<MainMenu>();
        menu.gameOver = gameOver;
        menu._buttonNext = next;
        menu.ObjBuffPanel = buffPanel;
        menu.ObjSettingPanel = settings;
        menu.BtnSetting = gear;
        return menu;
    }

    // The next button lives on the game-over panel, which hides it until the round controller shows it.
    private static (SceneObject Panel, SceneObject Next) GameOverPanel(SceneObject canvas)
    {
        var panel = UiKit.Stretch("GameOver", canvas);
        // The HUD builds an identical area for its messages, which is what lines them up: the
        // ribbon ends 145 below the area's top and the message starts at 155.
        var area = HudLayout.EndOfRoundArea(panel);
        var ribbonSpot = UiKit.Rect("RibbonSpot", area, HudLayout.Ribbon, HudLayout.RibbonLandscape);
        // The portrait size serves both orientations only because RibbonLandscape has the same 560
        // by 130.
        var ribbon = UiKit.Card("Ribbon", ribbonSpot, UiKit.Middle, Vector2.Zero, HudLayout.Ribbon.Size, UiKit.Orange, 30f);
        var title = UiKit.Label(ribbon, "Title", GameTexts.GameOver, 70f, Color.White);
        title.OutlineWidth = 5f;
        title.OutlineColor = UiKit.Orange.Scaled(0.55f);

        var next = UiKit.Rect("ButtonNext", area, HudLayout.Buttons, HudLayout.ButtonsLandscape);
        var retry = UiKit.Button("BtnRetry", next, GameTexts.Next, UiKit.Green, UiKit.Top, new Vector2(0f, -70f), new Vector2(460f, 140f), 60f);
        var home = UiKit.Button("HomeReturn_Bt", next, GameTexts.Home, UiKit.Blue, UiKit.Bottom, new Vector2(0f, 50f), new Vector2(320f, 100f), 42f);
        home.GameObject.AddComponent<GameButtons>();

        // Receives the whole group, so Retry and Home appear and disappear together.
        panel.AddComponent<GameOver>().ObjBtnRetry = next;
        panel.SetActive(false);
        // Resolved on each press, as MainMenu is not yet added when this runs; without a manager
        // or menu nothing happens.
        retry.OnClick.AddListener(() => GameManager.gm?.mm?.Retry());
        home.OnClick.AddListener(() => GameManager.gm?.mm?.Home());
        return (panel, next);
    }
}
