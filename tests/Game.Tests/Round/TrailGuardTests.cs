using System.Numerics;
using TurfRun.Game.Tests.Characters;

namespace TurfRun.Game.Tests.Round;

public sealed class TrailGuardTests
{
    // The player's pace at 60 frames a second, and how near a runner's body comes to a trail sphere when they touch.
    private const float StepLength = 5.25f / 60f;
    private const float Touching = 0.5f;
    private const float PointSpacing = 0.25f;
    // The two newest spheres are off, so the last metre behind the runner cannot kill it.
    private const float SwitchedOff = 1f;

    public static TheoryData<string, Vector2, Vector2> Ways => new()
    {
        // Heading home the way it came: the old autopilot spun on the spot into its own trail.
        { "about-face", new Vector2(0f, -6f), new Vector2(0f, -1f) },
        // Home lies beyond the trail's start, straight through the older trail.
        { "across the way out", new Vector2(0.6f, -6f), new Vector2(0.2f, -1f) },
        { "back at a slant", new Vector2(-3f, -5f), new Vector2(-0.7f, -0.7f) },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Steered_runner_keeps_off_its_own_trail(string way, Vector2 trailStart, Vector2 wanted)
    {
        var runner = new RunnerArena().Player;
        var trail = runner.newAreaVertices;
        trail.Clear();
        var position = Vector2.Zero;
        for (float t = 0f; t <= 1f; t += PointSpacing / trailStart.Length())
            trail.Add(Ground(Vector2.Lerp(trailStart, position, t)));
        var heading = Vector2.Normalize(-trailStart);
        float sinceLastPoint = 0f;

        for (int frame = 0; frame < 90; frame++)
        {
            heading = TrailGuard.Steer(runner, position, heading, Vector2.Normalize(wanted), 1f, 1f / 60f);
            position += heading * StepLength;
            sinceLastPoint += StepLength;
            if (sinceLastPoint >= PointSpacing) { trail.Add(Ground(position)); sinceLastPoint = 0f; }
            Assert.True(NearestLiveSphere(trail, position) > Touching, $"{way}: touched its trail at frame {frame}, {position}");
        }
    }

    private static float NearestLiveSphere(List<Vector3> trail, Vector2 position)
    {
        int live = trail.Count - (int)(SwitchedOff / PointSpacing) - 1;
        float nearest = float.MaxValue;
        for (int i = 0; i < live; i++)
            nearest = MathF.Min(nearest, Vector2.Distance(new Vector2(trail[i].X, trail[i].Z), position));
        return nearest;
    }

    private static Vector3 Ground(Vector2 p) => new(p.X, 0f, p.Y);
}
