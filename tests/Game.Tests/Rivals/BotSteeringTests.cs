using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Rivals;

public class BotSteeringTests
{
    private static void AssertAt(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void On_its_first_frame_a_bot_heads_for_the_nearest_vertex_of_its_own_territory()
    {
        var field = new BotField(spawn: new Vector2(-6f, 4f));
        var bot = field.Bot;
        var spawn = BotField.At(-6f, 4f);

        var home = bot.AreaVertices[bot.GetClosestAreaVertice(spawn)];
        AssertAt(home with { Y = spawn.Y }, bot.TargetPos);
        Assert.Equal(0, bot.CurrentPoint);
        Assert.InRange(bot.TargetPointCount, 2, 3);
        Assert.False(bot.IsAlive);
        AssertAt(spawn, bot.Transform.Position);
    }

    // From the arena's centre, the second waypoint's candidate lies d along +x; it turns a right
    // angle from the first leg (towards +z), so only the distance band can reject it.
    [Theory]
    [InlineData(1.5f, false)]
    [InlineData(2f, true)]
    [InlineData(16f, true)]
    public void A_waypoint_outside_the_distance_band_is_drawn_again_and_one_on_a_bound_is_kept(float distance, bool kept)
    {
        var field = new BotField(spawn: new Vector2(0f, -10f), arenaRadius: BotField.SixteenWide);
        Assert.Equal(16f, 0.9f * BotField.SixteenWide);
        field.WaitUntilAlive();
        using var draws = new ScriptedRandom((0f, 0f), (distance / 16f, 0f), (0.5f, 0f));

        field.Arrive();
        AssertAt(BotField.At(0f, 0f), field.Bot.TargetPos);
        field.Arrive();

        AssertAt(kept ? BotField.At(distance, 0f) : BotField.At(8f, 0f), field.Bot.TargetPos);
        Assert.Equal(kept ? 20f : 40f, field.Bot.CurrentAdditionAngle);
        Assert.Equal(kept ? 2 : 0, draws.Left);
    }

    [Fact]
    public void From_the_second_waypoint_on_a_candidate_must_turn_20_degrees_more_at_every_draw()
    {
        var field = new BotField(spawn: new Vector2(0f, -2f), arenaRadius: BotField.SixteenWide, positionsTillReturning: new Vector2(3f, 4f));
        field.WaitUntilAlive();
        var bot = field.Bot;
        using var draws = new ScriptedRandom(
            (0f, 0.75f),          // first leg, towards +z: no turn rule
            (0.5f, 0.5f),         // 45° round from it at threshold 20°: kept
            (0.25f, 0.5f),        // 27° at threshold 40°: replaced once, untested ...
            (0.5f, 0.4375f),      // ... by a point 1 away, inside the band's least distance: drawn again
            (0.5f, 0f));          // 90° at threshold 60°: kept

        field.Arrive();
        AssertAt(BotField.At(0f, 12f), bot.TargetPos);
        Assert.Equal(0f, bot.CurrentAdditionAngle);

        field.Arrive();
        AssertAt(BotField.At(8f, 8f), bot.TargetPos);
        Assert.Equal(20f, bot.CurrentAdditionAngle);

        field.Arrive();
        AssertAt(BotField.At(8f, 0f), bot.TargetPos);
        Assert.Equal(60f, bot.CurrentAdditionAngle);
        Assert.Equal(0, draws.Left);

        // The excursion's last waypoint reached, the bot heads home and the threshold starts again.
        draws.Value(0.5);
        field.Arrive();
        Assert.Equal(0, bot.CurrentPoint);
        Assert.Equal(0f, bot.CurrentAdditionAngle);
        var home = bot.AreaVertices[bot.GetClosestAreaVertice(BotField.At(8f, 0f))];
        AssertAt(home with { Y = CharacterTemplates.StandingHeight }, bot.TargetPos);
    }

    // The bot stands near (0, 1) and its first waypoint would be (8, 8); a hidden block lies nearer
    // than both active ones.
    [Theory]
    [InlineData(10, true, 3f, 5f)]
    [InlineData(11, true, 8f, 8f)]
    [InlineData(10, false, 0f, 0f)]
    public void A_bot_low_on_blocks_makes_the_nearest_active_block_its_waypoint(int carried, bool blocksOnField, float x, float z)
    {
        Vector3[] blocks = blocksOnField ? [new(-6f, 0.2f, -8f), new(3f, 0.2f, 5f), new(1f, 0.2f, 2f)] : [];
        var field = new BotField(spawn: new Vector2(0f, -2f), arenaRadius: BotField.SixteenWide, blocksCarried: carried, blocks: blocks);
        if (blocksOnField) Scenes.FindAll<Block>().Single(b => b.Transform.Position.X == 1f).GameObject.SetActive(false);
        field.WaitUntilAlive();
        using var draws = new ScriptedRandom((0.5f, 0.5f));

        field.Arrive();

        AssertAt(BotField.At(x, z), field.Bot.TargetPos);
    }

    [Fact]
    public void A_bot_turns_towards_its_target_by_at_most_its_turn_speed_each_physics_step()
    {
        var field = new BotField(spawn: new Vector2(0f, -10f));
        var model = field.Bot.Model.Transform;
        var wanted = Rotation.LookRotation(Vectors.NormalizedOrZero(field.Bot.TargetPos - field.Bot.Transform.Position));
        var before = model.Rotation;

        field.Host.Step();

        float turned = Rotation.Angle(before, model.Rotation);
        Assert.InRange(turned, 0.1f, field.Bot.turnSpeed * 2f + 0.01f);
        Assert.True(Rotation.Angle(model.Rotation, wanted) < Rotation.Angle(before, wanted));
    }
}
