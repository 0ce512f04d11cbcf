/*
 * Equips a runner with its block stack, using the two places in the RunnerBody, so the body must
 * be built first. Add picks the container type, fills the settings both kinds share, then gives
 * the player's kind its alarm threshold, material and counter. The sparks and the counter are
 * children of the body's places and move with them.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>Puts a carried stack on a runner, on the places its body gave for it.</summary>
public static class StackBuilder
{
    public const int StartBlocksCount = 10;
    /// <summary>
    /// Reaches the player's stack alone; other runners get the alarm colour and timing but no
    /// threshold here.
    /// </summary>
    public const int StackCountToAlarm = 15;
    public static readonly Vector3 GrowthStep = new(0f, 0.12f, 0f);
    public static readonly Color AlarmColor = Color.FromBytes(235, 40, 40);
    public const float AlarmLegSeconds = 0.3f;

    private static readonly Color SparkColor = Color.FromBytes(255, 255, 255);

    /// <summary>Adds the stack to a runner; the player's kind carries the counter label and the alarm material.</summary>
    public static StackContainer Add(RunnerBody body, bool forPlayer)
    {
        var runner = body.Root;
        var stackParent = body.StackParent;
        var layingPoint = body.SetOnGroundPosition;
        // Held as the base type so that one block of settings serves both kinds; the type test
        // further down reaches the player's own fields.
        StackContainer stack = forPlayer ? runner.AddComponent<PlayerStackContainer>() : runner.AddComponent<StackContainer>();
        stack._startBlocksCount = StartBlocksCount;
        stack._addBlockModifier = 2;
        stack._stackSpawnPosAdditionPos = GrowthStep;
        stack._stackParent = stackParent;
        stack._setOnGroundPosition = layingPoint;
        stack._stackBlockTemplate = BlockTemplates.StackBlock();
        stack._groundBlockTemplate = BlockTemplates.GroundBlock();
        stack._alarmColor = AlarmColor;
        stack._speedChanging = AlarmLegSeconds;
        // One spark sits where the stack rises and the other where blocks are laid, so each bursts
        // at its own place.
        stack._createStackBlockEffect = Spark(stackParent, "StackSpark");
        stack._setOnGroundEffect = Spark(layingPoint, "LayingSpark");

        if (stack is PlayerStackContainer player)
        {
            player._stackCountToAlarm = StackCountToAlarm;
            player._fadeMat = Materials.Diffuse("StackAlarm", Color.White);
            AddCounter(stackParent);
        }
        return stack;
    }

    // The label shares the blocks' parent, so the stack's next block position places it.
    private static void AddCounter(SceneObject stackParent)
    {
        var label = new SceneObject("StackCounter", stackParent);
        label.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var text = label.AddComponent<WorldLabel>();
        text.FontSize = 0.42f;
        text.Color = Color.White;
        text.Bold = true;
        // Scaled from the font size, so the rim keeps its proportion if the label is resized; set
        // FontSize first.
        text.OutlineWidth = text.FontSize * BotTemplate.WorldTextOutline;
        text.OutlineColor = HudBuilder.TextOutline;
        label.AddComponent<PlayerStackCounter>()._worldText = text;
    }

    /// <summary>
    /// Configures the effect without playing it; the stack gets the reference. At a steady 1.2 for
    /// 0.35 seconds a particle travels about 0.42 units.
    /// </summary>
    private static ParticleEffect Spark(SceneObject parent, string name)
    {
        var fx = new SceneObject(name, parent).AddComponent<ParticleEffect>();
        fx.Color = SparkColor;
        fx.Count = 6;
        fx.Speed = 1.2f;
        fx.Lifetime = 0.35f;
        fx.Size = 0.06f;
        return fx;
    }
}
