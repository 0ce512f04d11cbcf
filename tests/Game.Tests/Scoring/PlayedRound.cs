using System.Numerics;
using TurfRun.Engine;
using TurfRun.Game.Tests.Round;

namespace TurfRun.Game.Tests.Scoring;

/// <summary>
/// The real gameplay scene, played through the screen: the start button, the buff panel, and a
/// careful player's finger that makes a few triangular captures and then circles at home.
/// </summary>
internal sealed class PlayedRound
{
    public PlayedRound(Preferences? store = null) => Round = new RoundDriver(store);

    public RoundDriver Round { get; }

    public string TimerText => Find<TimerWidget>()._text!.Text;
    public bool TimeOutShows => Find<InGameTimer>()._textTimeisOut!.ActiveInHierarchy;
    public FinalLeaderBoard Final => Find<FinalLeaderBoard>();
    public bool FinalShows => Final._leaderBoard!.ActiveInHierarchy;

    /// <summary>Out, a turn of 120° and straight home: a loop that never crosses itself.</summary>
    public void Capture(Vector2 direction)
    {
        Round.Run(direction, 0.9f);
        Round.Run(Turn(direction, 120f), 0.9f);
        Round.RunTo(Home, maxSeconds: 4f, near: 0.5f);
    }

    /// <summary>Keeps heading for the middle of the territory, so the runner circles inside it.</summary>
    public void StayHomeUntil(Func<bool> condition, float maxSeconds)
    {
        for (int i = 0; i < maxSeconds / Round.Host.FrameTime && !condition(); i++)
            Round.Run(Home - Round.PlayerGround, Round.Host.FrameTime);
        Assert.True(condition(), "the round never got there");
    }

    public static T Find<T>() where T : class =>
        Scenes.FindFirst<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene.");

    private Vector2 Home
    {
        get
        {
            var sum = Vector3.Zero;
            var ring = Round.Player.AreaVertices;
            foreach (var p in ring) sum += p;
            return new Vector2(sum.X, sum.Z) / ring.Count;
        }
    }

    private static Vector2 Turn(Vector2 v, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(v.X * MathF.Cos(r) - v.Y * MathF.Sin(r), v.X * MathF.Sin(r) + v.Y * MathF.Cos(r));
    }
}
