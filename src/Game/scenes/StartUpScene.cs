/*
 * Builds the whole start-up screen in one call to Build, which only creates objects and leaves
 * later behaviour to the components it attaches. The floor colour and rival patches go straight on
 * the canvas, while the title, mark and loading bar share a fixed-size box that shrinks to fit the
 * screen. Mark and LoadingBar each finish by handing the images they made to a component. No state
 * is kept between calls.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>
/// The start-up scene, the game's first: its title, a mark where a runner claims ground tile by
/// tile, and a loading bar, over a light arena floor with rivals' territories at its edges; its
/// <see cref="FirstIn"/> loads the gameplay scene after two seconds.
/// </summary>
public static class StartUpScene
{
    public const string Name = "StartUp";

    private const int GridSide = 3;
    private const float TileSize = 92f;
    private const float TileGap = 14f;
    private static readonly Vector2 ContentSize = new(660f, 820f);

    public static void Build(Scene scene)
    {
        new SceneObject("FirstIn").AddComponent<FirstIn>();

        var canvas = UiKit.Canvas("StartUpScreen", 0);
        UiKit.Dimmer(canvas, Palette.ArenaGround);
        Territories(canvas);

        // Positions inside the box are in its own 660 × 820 units, so its contents shrink together
        // on a small screen; the floor and patches stay outside and keep their size.
        var content = UiKit.Fitted("Content", canvas, ContentSize);

        var title = UiKit.Label(content, "Title", GameTexts.GameTitle, 104f, Color.White, UiKit.Top, new Vector2(0f, -90f), new Vector2(660f, 150f));
        title.OutlineWidth = 7f;
        title.OutlineColor = Palette.Player.Scaled(0.7f);
        title.ShadowOffset = new Vector2(0f, -7f);
        title.ShadowColor = new Color(0.1f, 0.2f, 0.45f, 0.35f);
        var latin = UiKit.Label(content, "LatinTitle", SettingsTexts.LatinTitle, 38f, Palette.Player.Scaled(0.8f), UiKit.Top, new Vector2(0f, -180f), new Vector2(400f, 50f));
        latin.Bold = true;

        Mark(content);
        LoadingBar(content);
    }

    // Big soft patches of rival colour run off the corners, as territories on an arena seen from above.
    private static void Territories(SceneObject canvas)
    {
        (Vector2 Anchor, Vector2 Position, float Size, float Turn, int Colour)[] patches =
        [
            (new Vector2(0f, 1f), new Vector2(40f, -60f), 360f, 18f, 0),
            (new Vector2(1f, 1f), new Vector2(-10f, -170f), 300f, -24f, 3),
            (new Vector2(0f, 0f), new Vector2(20f, 150f), 320f, -12f, 2),
            (new Vector2(1f, 0f), new Vector2(-50f, 40f), 400f, 30f, 4),
        ];
        foreach (var (anchor, position, size, turn, colour) in patches)
        {
            var patch = UiKit.Rect("Territory" + colour, canvas, anchor, position, new Vector2(size));
            patch.Transform.LocalRotation = Rotation.Euler(0f, 0f, turn);
            // The corner radius follows the patch size, so all four look equally round: 360 units
            // give a radius of 100.8.
            var image = UiKit.RoundedImage(patch, BotColors.All[colour].WithAlpha(0.22f), size * 0.28f);
            image.RaycastTarget = false;
        }
    }

    private static void Mark(SceneObject content)
    {
        // Three tiles and two gaps make 3 × 92 + 2 × 14 = 304 units; the card below adds 44,
        // leaving 22 free on each side.
        float side = GridSide * TileSize + (GridSide - 1) * TileGap;
        var board = UiKit.Card("Mark", content, UiKit.Middle, new Vector2(0f, -10f), new Vector2(side + 2f * TileGap + 16f), UiKit.Paper, 40f);
        // Filled in claiming order, not row by row: index 0 is the top-left tile and index 8 the
        // centre.
        var tiles = new Image[GridSide * GridSide];
        // Claimed along the rim first and the middle last, as a loop closing on itself.
        (int Column, int Row)[] loop = [(0, 0), (1, 0), (2, 0), (2, 1), (2, 2), (1, 2), (0, 2), (0, 1), (1, 1)];
        for (int i = 0; i < loop.Length; i++)
        {
            var (column, row) = loop[i];
            // Tiles sit 106 units apart around the board's centre, and rows count downwards while
            // y grows upwards, so (0, 0) lands at (-106, 106). The 1 is the middle index of a
            // three-wide grid: a new GridSide needs this line and the loop changed too.
            var at = new Vector2((column - 1) * (TileSize + TileGap), (1 - row) * (TileSize + TileGap));
            var tile = UiKit.Rect("Tile" + i, board, UiKit.Middle, at, new Vector2(TileSize));
            tiles[i] = UiKit.RoundedImage(tile, UiKit.Track, 22f);
            tiles[i].RaycastTarget = false;
        }
        var runner = UiKit.Rect("Runner", board, UiKit.Middle, Vector2.Zero, new Vector2(TileSize * 0.6f));
        var ring = runner.AddComponent<Image>();
        ring.Shape = ImageShape.Circle;
        ring.RaycastTarget = false;
        // Covers the middle of the larger disc, leaving a rim 9.2 units wide in the runner's
        // colour.
        var body = UiKit.Rect("Body", runner, UiKit.Middle, Vector2.Zero, new Vector2(TileSize * 0.4f)).AddComponent<Image>();
        body.Shape = ImageShape.Circle;
        body.Color = UiKit.Paper;
        body.RaycastTarget = false;

        var mark = board.AddComponent<CaptureMark>();
        mark.Tiles = tiles;
        mark.Runner = ring;
        // The highest index used is 5, so BotColors.All must hold at least six colours.
        mark.Owners = [Palette.Player, BotColors.All[1], BotColors.All[3], BotColors.All[5]];
    }

    private static void LoadingBar(SceneObject content)
    {
        var track = UiKit.Rect("LoadingTrack", content, UiKit.Bottom, new Vector2(0f, 130f), new Vector2(500f, 34f));
        // Half the track's height of 34, which makes its ends fully round.
        UiKit.RoundedImage(track, UiKit.Track, 17f);
        var fill = UiKit.RoundedImage(UiKit.Stretch("LoadingFill", track), UiKit.Orange, 17f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        UiKit.Label(content, "LoadingCaption", SettingsTexts.Loading, 36f, UiKit.Grey, UiKit.Bottom, new Vector2(0f, 60f), new Vector2(500f, 56f));
        track.AddComponent<LoadingBar>().Fill = fill;
    }
}
