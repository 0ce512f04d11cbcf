/*
 * Places two separate pieces in the HUD's top-right corner and passes each component its
 * references and settings. The counter is a visible pill with an icon and a number; the trap-kill
 * object is only an empty spot whose component receives a label template.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Game;

/// <summary>The kill counter with its skull on the right of the HUD, and the trap-kill labels under it.</summary>
public static class KillCounterBuilder
{
    public const string SkullIcon = "skull";

    private const float TrapKillWait = 1f;
    private const float TrapKillFlySpeed = 120f;
    private const float TrapKillFadeSpeed = 0.02f;

    public static KIllCounterView Build(SceneObject canvas)
    {
        // Covers 20 to 170 from the right edge and 160 to 224 from the top, inside the 180 by 300
        // corner that HudBuilder reserves against world labels.
        var counter = UiKit.Rect("KillCounter", canvas, Vector2.One, new Vector2(-95f, -192f), new Vector2(150f, 64f));
        HudBuilder.Backing(counter, HudBuilder.Pill, 32f);
        var skull = UiKit.Rect("Skull", counter, new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(46f));
        var icon = skull.AddComponent<Image>();
        icon.Icon = SkullIcon;
        icon.RaycastTarget = false;
        var count = HudBuilder.Label(counter, "Count", "x0", 38f, new Vector2(1f, 0.5f), new Vector2(-48f, 0f), new Vector2(80f, 56f));
        count.Alignment = TextAlignment.Left;

        var view = counter.AddComponent<KIllCounterView>();
        view._text = count;
        view._skullIcon = skull;

        // Starts 8 below the counter and ends 292 from the top, just within the 300-high top band.
        var trapKills = UiKit.Rect("TrapKillScore", canvas, Vector2.One, new Vector2(-95f, -262f), new Vector2(150f, 60f));
        var score = trapKills.AddComponent<TrapKillScore>();
        score._killScoreTemplate = PopUpTemplates.TrapKillCount();
        score._waitTime = TrapKillWait;
        score._flySpeed = TrapKillFlySpeed;
        score._fadeSpeed = TrapKillFadeSpeed;
        return view;
    }
}
