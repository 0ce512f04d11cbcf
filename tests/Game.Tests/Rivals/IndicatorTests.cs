/*
 * Checks where the indicator arrow for a rival stands and points on a 770 by 990 screen. Each test
 * builds a Screen, which loads a small scene with a tilted camera, the indicator controller and a
 * bare bot object. PutBotAt then places the bot by screen point, and CalculatePos is called
 * directly with the bot and the first arrow, so no further frame has to run.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Rivals;

public class IndicatorTests
{
    private const string SceneName = "Indicators";

    private sealed class Screen
    {
        public Screen()
        {
            Host = GameBootstrap.CreateHost(new() { ScreenWidth = 770, ScreenHeight = 990 });
            Scenes.Register(SceneName, _ =>
            {
                var cam = new SceneObject("Main Camera").AddComponent<Camera>();
                cam.Transform.Position = new Vector3(0f, 10f, -10f);
                cam.Transform.Rotation = Rotation.Euler(35f, 0f, 0f);
                Camera = cam;
                Controller = EnemyIndicatorBuilder.Build(UiKit.Canvas("Hud", HudBuilder.SortOrder));
                Bot = new SceneObject("Bot");
            });
            Scenes.Load(SceneName);
            Host.Step();
        }

        public GameHost Host { get; }
        /// <summary>
        /// The scene callback fills these properties, so they hold null until the constructor has
        /// loaded the scene.
        /// </summary>
        public Camera Camera { get; private set; } = null!;
        public EnemyIndicatorController Controller { get; private set; } = null!;
        public SceneObject Bot { get; private set; } = null!;
        public SceneObject Arrow => Controller._arrows[0].GameObject;

        /// <summary>Puts the bot where the camera sees it at that screen point, in front of it or behind it.</summary>
        public void PutBotAt(Vector2 screen, bool behind)
        {
            // A negative distance follows the same line backwards past the camera, so the bot
            // keeps its screen point but has negative depth.
            var (origin, direction) = Camera.ScreenPointToRay(screen);
            Bot.Transform.Position = origin + direction * (behind ? -12f : 12f);
        }
    }

    /// <summary>
    /// The expected positions lie 70 pixels inside an edge: x = 70 at the left, and x = 770 - 70 =
    /// 700 with y = 990 - 70 = 920 at the top right.
    /// </summary>
    [Theory]
    [InlineData(-140f, 690f, false, 70f, 725f, -840f, -210f)]
    [InlineData(300f, 500f, true, 700f, 920f, 400f, 400f)]
    public void An_arrow_sits_inside_the_screen_edge_and_points_at_a_bot_off_screen(
        float sx, float sy, bool behind, float ax, float ay, float dx, float dy)
    {
        var screen = new Screen();
        screen.PutBotAt(new Vector2(sx, sy), behind);

        screen.Controller.CalculatePos(screen.Bot, screen.Arrow);

        Assert.True(screen.Arrow.ActiveSelf);
        var at = screen.Arrow.Transform.Position;
        Assert.Equal(ax, at.X, 0.05f);
        Assert.Equal(ay, at.Y, 0.05f);
        var up = screen.Arrow.Transform.Up;
        var pointing = Vector2.Normalize(new Vector2(dx, dy));
        // A dot product above 0.9999 allows an error of about 0.8 degrees.
        Assert.True(Vector2.Dot(new Vector2(up.X, up.Y), pointing) > 0.9999f, $"the arrow points along {up}");
    }

    [Fact]
    public void A_bot_on_screen_in_front_of_the_camera_has_no_arrow()
    {
        var screen = new Screen();
        // The arrow is switched on first, so the later check proves that the second call, with the
        // bot at the screen's centre, switches it off.
        screen.PutBotAt(new Vector2(-140f, 690f), behind: false);
        screen.Controller.CalculatePos(screen.Bot, screen.Arrow);

        screen.PutBotAt(new Vector2(385f, 495f), behind: false);
        screen.Controller.CalculatePos(screen.Bot, screen.Arrow);

        Assert.False(screen.Arrow.ActiveSelf);
    }
}
