/*
 * Checks how the roster fills its slots, replaces the dead and finds room for a newcomer. Each
 * test starts from a fresh RosterField with four live bots, then kills or removes one and reads
 * the roster's list again. A replacement joins at the end of that list while keeping its slot's
 * colour, material and name, so a list index is not a slot number after a death. The spawn tests
 * swap the game's random source for a ScriptedRandom to force each draw onto a taken spot.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game.Tests.Rivals;

public class RosterTests
{
    [Fact]
    public void The_start_fills_every_slot_in_order_at_free_places_with_materials_in_the_blocks_colour()
    {
        var field = new RosterField();

        Assert.Equal(4, field.Bots.Count);
        for (int i = 0; i < 4; i++)
        {
            var bot = field.Bots[i];
            Assert.Equal(RosterField.SlotColors[i], bot.Color);
            Assert.Same(field.Materials[i], bot.SelfMaterial);
            Assert.Equal(RosterField.Names[i], bot.Name);
            var place = bot.Transform.Position;
            Assert.Equal(CharacterTemplates.StandingHeight, place.Y);
            // The player stands at the centre, so this length is also the distance from the
            // player.
            Assert.InRange(new Vector2(place.X, place.Z).Length(), 20f, 0.85f * field.Arena.RadiusGameArea);
        }
        var first = field.Materials[0].Color;
        // Slot 0 is (1, 0.5, 0) and the multiplier 0.8, which gives (0.8, 0.4, 0). Rounding
        // removes the float error of the products.
        Assert.Equal(new Color(0.8f, 0.4f, 0f, 1f), first with { R = MathF.Round(first.R, 5), G = MathF.Round(first.G, 5) });
    }

    [Fact]
    public void A_dead_bot_is_replaced_at_once_in_its_slot_with_its_colour_material_and_name()
    {
        var field = new RosterField();
        var dead = field.Bots[2];
        var others = field.Bots.Where(b => b != dead).ToList();

        dead.Die();

        // No frame is stepped between the death and these checks, so the replacement must happen
        // inside Die.
        Assert.Equal(4, field.Bots.Count);
        Assert.DoesNotContain(dead, field.Bots);
        // The survivors move up in order, so the newcomer for slot 2 stands at index 3.
        Assert.Equal(others, field.Bots.Take(3));
        var replacement = field.Bots[3];
        Assert.Equal(RosterField.SlotColors[2], replacement.Color);
        Assert.Same(field.Materials[2], replacement.SelfMaterial);
        Assert.Equal(RosterField.Names[2], replacement.Name);
        Assert.NotEqual(dead.Transform.Position, replacement.Transform.Position);

        // The dead bot's object stays in the scene for a while and is gone after 3.5 seconds.
        field.Host.StepSeconds(3.5f);
        Assert.False(dead.GameObject.IsAlive());
        Assert.True(replacement.IsAlive);
    }

    [Fact]
    public void A_spawn_whose_every_random_draw_is_taken_still_finds_the_free_room_left()
    {
        var field = new RosterField();
        field.Roster.RemoveEnemy(field.Bots[1]);
        // The script becomes the game's random source as soon as it is constructed, and disposing
        // it restores a seeded one.
        var centre = new ScriptedRandom();
        // Every draw lands at the player, far more than the spawn takes; the rest go unused.
        for (int i = 0; i < 600; i++) centre.Point(0f, 0f);

        using (centre) field.Roster.SpawnEnemy();

        var place = field.Bots[^1].Transform.Position;
        Assert.InRange(new Vector2(place.X, place.Z).Length(), 20f, 0.85f * field.Arena.RadiusGameArea);
        Assert.False(field.Arena.IsCharacterAreaBusy(place));
        Assert.Equal(0, field.Roster.PlacesWithoutRoom);
    }

    // Territory posts every unit round the free ring (20 to 20.825 from the player), leaving one
    // gap: 4.3 either way leaves a patch about half a unit wide that no post's 4-unit check reaches,
    // far smaller than the spacing of an even scan of the disc; 3.7 leaves no room at all.
    [Theory]
    [InlineData(4.3f, true)]
    [InlineData(3.7f, false)]
    public void A_spawn_finds_any_patch_of_room_left_and_draws_its_numbers_as_ever(float gapHalfArc, bool roomLeft)
    {
        var field = new RosterField();
        field.Roster.RemoveEnemy(field.Bots[1]);
        float gap = AngleFarthestFrom(field.Bots) + 0.05f;
        const float postRing = 20.4f;
        // Arc is a length along the ring, and dividing it by the radius gives the angle: 4.3 /
        // 20.4 is about 0.21 radians. Posts go out both ways from the gap in steps of one unit
        // until they meet on the far side, at half the circumference, about 64 units.
        for (float arc = gapHalfArc; arc <= MathF.PI * postRing; arc += 1f)
        {
            Post(postRing, gap + arc / postRing);
            Post(postRing, gap - arc / postRing);
        }
        var draws = new ScriptedRandom();
        for (int i = 0; i < 600; i++) draws.Point(0f, 0f);

        using (draws) field.Roster.SpawnEnemy();

        // Each point holds two values. The spawn uses 501 of the 600 points whether or not room is
        // left, so 99 points, or 198 values, remain. A search that drew more numbers would shift
        // the later draws of a seeded game.
        Assert.Equal(2 * (600 - 501), draws.Left);
        var place = field.Bots[^1].Transform.Position;
        // Without room the bot still spawns, on a busy place, and the roster counts it.
        Assert.Equal(roomLeft, !field.Arena.IsCharacterAreaBusy(place));
        Assert.Equal(roomLeft ? 0 : 1, field.Roster.PlacesWithoutRoom);
    }

    /// <summary>
    /// Tries each whole degree, takes the angle to the nearest bot, and returns in radians the
    /// direction where that angle is largest. The first one wins a tie.
    /// </summary>
    private static float AngleFarthestFrom(List<EnemyMovement> bots)
    {
        float best = 0f, bestApart = -1f;
        for (int step = 0; step < 360; step++)
        {
            float angle = step * MathF.PI / 180f, apart = float.MaxValue;
            foreach (var bot in bots)
            {
                var p = bot.Transform.Position;
                // The remainder wraps the difference into -pi to pi: -170 against 170 degrees is
                // -340, which becomes 20.
                float d = MathF.Abs(MathF.IEEERemainder(MathF.Atan2(p.Z, p.X) - angle, 2f * MathF.PI));
                apart = MathF.Min(apart, d);
            }
            if (apart > bestApart) (best, bestApart) = (angle, apart);
        }
        return best;
    }

    private static void Post(float radius, float angle)
    {
        // The layer and the collider make the post count as territory when the spawn checks for
        // room.
        var post = new SceneObject("Post") { Layer = GameLayers.Territory };
        post.Transform.Position = new Vector3(radius * MathF.Cos(angle), 0f, radius * MathF.Sin(angle));
        post.AddComponent<BoxCollider>().Size = new Vector3(0.2f);
    }

    [Fact]
    public void After_game_over_a_dead_bot_is_not_replaced_and_the_others_play_on()
    {
        var field = new RosterField();
        GameManager.gm!.GameOver(true);
        var dead = field.Bots[1];

        dead.Die();
        field.Host.Step();

        Assert.Equal(3, field.Bots.Count);
        Assert.DoesNotContain(dead, field.Bots);
        Assert.All(field.Bots, b => Assert.True(b.IsAlive));
    }

    // Two rivals on one trail in the same physics step: the bot dies, drops its blocks and is
    // replaced once; its sinking body does not take its own drops back.
    [Fact]
    public void A_bot_killed_twice_in_one_step_dies_once_and_leaves_its_drops_on_the_field()
    {
        var field = new RosterField();
        var dead = field.Bots[0];
        // Read before the death, since dying drops the blocks. At most 15 reach the field, so a
        // bot carrying 20 leaves 15.
        int carried = dead.GetComponent<StackContainer>()!.StackAmount;

        dead.Die();
        dead.Die();
        field.Host.Step();

        Assert.Equal(Math.Min(carried, 15), field.RewardBlocks);
        Assert.Equal(4, field.Bots.Count);
        // The dead bot is still in the scene while it sinks, so it is left out of the search.
        Assert.Single(Scenes.FindAll<EnemyMovement>(), b => b.Name == dead.Name && b != dead);
    }

    [Fact]
    public void A_bot_that_dies_while_its_stack_builds_up_builds_no_further()
    {
        var field = new RosterField();
        var dead = field.Bots[0];
        var stack = dead.GetComponent<StackContainer>()!;
        stack.AddBlock(10);
        field.Host.Step();
        int carried = stack.StackAmount;

        dead.Die();
        for (int i = 0; i < 30; i++) field.Host.Step();

        // Proves that the build was cut short; with the target already reached, the next check
        // would show nothing.
        Assert.True(carried < stack.TargetBlockAmount);
        Assert.Equal(carried, stack.StackAmount);
        Assert.False(dead.IsAlive);
    }
}
