/*
 * Builds the real scene at a given window size, brings up one screen and measures its parts as
 * screen rectangles. At prepares the round, Find picks parts by object name, and AssertApartInside
 * checks them against the window and each other. The screens shown during play are also compared
 * with the areas from Ui.ReservedAreas, which the HUD claims for itself. Most screens are opened
 * by calling the menu or board directly, so no full round has to be played.
 */
using System.Numerics;
using TurfRun.Engine;
using TurfRun.Game.Tests.Round;

namespace TurfRun.Game.Tests.Screens;

/// <summary>
/// Every screen of the real gameplay scene laid out at window shapes from small and square to wide
/// and tall: what the player reads or presses lies inside the window and on nothing else of its screen.
/// </summary>
public class ScreenFitTests
{
    public static TheoryData<int, int> Windows => new()
    {
        { 540, 960 }, { 720, 1280 }, { 480, 480 }, { 600, 700 }, { 1280, 720 }, { 1000, 500 }, { 2400, 600 }, { 480, 1600 },
    };

    /// <summary>
    /// The window is resized after the scene is built, so frames must be stepped before any
    /// rectangle is read, or the layout would still be that of the old size.
    /// </summary>
    private static RoundDriver At(int width, int height)
    {
        var round = new RoundDriver(withRivals: true);
        round.Host.SetScreenSize(width, height);
        round.Step(2);
        return round;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_home_screen_shows_its_title_best_share_and_buttons_whole_and_apart(int width, int height)
    {
        var round = At(width, height);

        AssertApartInside(width, height, [
            ("title", Find(round.Home.GameObject, "Title")),
            ("best share", Find(round.Home.GameObject, "BestCard")),
            ("start", Find(round.Home.GameObject, "StartGame_Bt")),
            ("tasks", Find(round.Home.GameObject, "BtnTasks")),
        ]);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_final_board_shows_all_eight_rows_and_both_buttons_whole_and_apart(int width, int height)
    {
        var round = At(width, height);
        var board = Scenes.FindFirst<FinalLeaderBoard>(includeInactive: true)!;

        board.ShowLeaderBoard();
        // The rows are measured 2.5 seconds after the board is shown rather than in its opening
        // frame.
        round.StepSeconds(2.5f);

        var parts = new List<(string, RectTransform)> { ("title", Find(board._leaderBoardLayout!, "Title")) };
        for (int i = 0; i < board._items.Length; i++) parts.Add(($"row {i + 1}", (RectTransform)board._items[i].Transform));
        parts.Add(("next", Find(board._buttonNext!, "BtnRetry")));
        parts.Add(("home", Find(board._buttonNext!, "HomeReturn_Bt")));
        // Keeps the check meaningful: a board with fewer rows would otherwise fit more easily and
        // pass.
        Assert.Equal(8, board._items.Length);
        AssertApartInside(width, height, parts);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_buff_panel_fits_the_window(int width, int height)
    {
        var round = At(width, height);

        round.Menu.ObjBuffPanel!.SetActive(true);
        round.Step();

        var card = Find(round.Menu.ObjBuffPanel, "Card");
        // The card is checked alone because its title and buttons lie on it and would count as
        // covering it. They are compared with each other in the next call.
        AssertApartInside(width, height, [("card", card)]);
        AssertApartInside(width, height, [("title", Find(card.GameObject, "Title")), ("close", Find(card.GameObject, "BtnClose")), ("tick box", Find(card.GameObject, "Toggle"))]);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_game_over_message_and_buttons_keep_off_the_hud(int width, int height)
    {
        var round = At(width, height);
        round.StartButton.OnClick.Invoke();
        round.Step();

        round.Menu.GameOver();
        round.Menu.ShowButtonNext();
        round.StepSeconds(1.5f);

        // Searches active objects only, so the lookup also needs the message to be showing.
        var message = (RectTransform)Scenes.FindFirst<GameOverText>()!.Transform;
        var parts = new List<(string, RectTransform)>
        {
            ("ribbon", Find(round.Menu.gameOver!, "Ribbon")),
            ("message", message),
            ("next", Find(round.Menu._buttonNext!, "BtnRetry")),
            ("home", Find(round.Menu._buttonNext!, "HomeReturn_Bt")),
        };
        AssertApartInside(width, height, parts);
        var hud = new List<UiRect>();
        Ui.ReservedAreas(hud);
        // An empty list would let the loops below pass without comparing anything.
        Assert.Equal(3, hud.Count);
        foreach (var (name, rect) in parts)
            foreach (var area in hud)
                Assert.False(Overlap(rect.ScreenRect, area), $"{width} x {height}: the {name} at {rect.ScreenRect} lies on the HUD's {area}");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Time_out_shows_its_text_under_the_ribbon_off_the_hud_and_puts_the_stick_away(int width, int height)
    {
        var round = At(width, height);
        round.StartPlaying();
        // The stick is put away by its group's alpha, so the same group is read before and after:
        // 1 while playing, 0 once time is out.
        var stick = Find(Scenes.FindFirst<JoystickController>()!.GameObject, "Rest").GameObject.GetComponent<CanvasGroup>()!;
        Assert.Equal(1f, stick.Alpha);

        // As the round's timer does when it reaches zero.
        var timeOut = Scenes.FindFirst<InGameTimer>()!._textTimeisOut!;
        timeOut.SetActive(true);
        GameManager.gm!.GameOver(true);
        round.StepSeconds(1f);

        var parts = new List<(string, RectTransform)>
        {
            ("ribbon", Find(round.Menu.gameOver!, "Ribbon")),
            ("time-out text", (RectTransform)timeOut.Transform),
        };
        AssertApartInside(width, height, parts);
        // Read after the game has ended, so the areas are those claimed while the ribbon and the
        // text are on screen.
        var hud = new List<UiRect>();
        Ui.ReservedAreas(hud);
        foreach (var (name, rect) in parts)
            foreach (var area in hud)
                Assert.False(Overlap(rect.ScreenRect, area), $"{width} x {height}: the {name} at {rect.ScreenRect} lies on the HUD's {area}");
        Assert.Equal(0f, stick.Alpha);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1000, 500)]
    public void Gain_and_kill_pop_ups_fade_out_before_they_reach_the_hud(int width, int height)
    {
        var round = At(width, height);
        round.StartButton.OnClick.Invoke();
        // The start's own gain pop-up was spawned before the window took its shape; let it fade first.
        round.StepSeconds(5f);
        var container = Scenes.FindFirst<FlyPopUpContainer>()!;
        var hud = new List<UiRect>();
        Ui.ReservedAreas(hud);

        // Spawns both kinds together, at the current window size, and then follows them frame by
        // frame.
        container.CreateAreaPercentPopUp(1.5f, Color.White);
        container.CreateKillPoPup(Color.White);
        for (int frame = 0; frame < 300; frame++)
        {
            round.Step();
            foreach (var label in container._parent!.GetComponentsInChildren<FlyText>())
            {
                // Measures the text's own rectangle, which moves with the label, and does so anew
                // in each frame.
                var rect = ((RectTransform)label._text!.Transform).ScreenRect;
                foreach (var area in hud)
                    Assert.False(Overlap(rect, area), $"{width} x {height}, frame {frame}: a pop-up at {rect} flies over the HUD's {area}");
            }
        }
        // All pop-ups must be gone after 300 frames, or five seconds, so the loop has watched
        // their whole flight.
        Assert.Empty(container._parent!.GetComponentsInChildren<FlyText>());
    }

    private static RectTransform Find(SceneObject root, string name) =>
        Search(root.Transform, name) ?? throw new InvalidOperationException($"No {name} under {root.Name}.");

    /// <summary>
    /// Goes depth first and returns the first match. It does not look at whether objects are
    /// active, so parts of hidden screens are found too. An object with the right name but a plain
    /// Transform is passed over, and its children are still searched.
    /// </summary>
    private static RectTransform? Search(Transform t, string name)
    {
        if (t.GameObject.Name == name && t is RectTransform rect) return rect;
        for (int i = 0; i < t.ChildCount; i++)
            if (Search(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    /// <summary>
    /// Each part is held against the window and then against the parts before it, so every pair is
    /// compared once. Parts where one contains the other must not go into the same list, since that
    /// counts as covering.
    /// </summary>
    private static void AssertApartInside(int width, int height, IReadOnlyList<(string Name, RectTransform Rect)> parts)
    {
        for (int i = 0; i < parts.Count; i++)
        {
            var (name, rect) = parts[i];
            var r = rect.ScreenRect;
            // Half a pixel of overhang is allowed on each side, which absorbs rounding in the
            // layout.
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.XMax <= width + 0.5f && r.YMax <= height + 0.5f, $"{width} x {height}: the {name} at {r} leaves the window");
            for (int j = 0; j < i; j++)
                Assert.False(Overlap(r, parts[j].Rect.ScreenRect), $"{width} x {height}: the {name} at {r} covers the {parts[j].Name} at {parts[j].Rect.ScreenRect}");
        }
    }

    /// <summary>
    /// Rectangles that touch, or overlap by no more than half a pixel in either direction, count as
    /// apart. With one spanning 0 to 10 and the other starting at 9.6, the test 9.6 &lt; 9.5 fails
    /// and there is no overlap.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;
}
