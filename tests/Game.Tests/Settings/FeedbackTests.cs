/*
 * Checks that haptic pulses and sounds follow the stored vibration and music switches. Capture,
 * PickUp and Kill each prepare a situation and return an action that triggers the moment, so the
 * main theory can take its baselines in between. Pulses are collected from the Haptics.Impact
 * event and sounds are read from the play counts of the AudioManager's sources. The remaining
 * cases cover the pulse methods alone, the silent start territory and the button click.
 */
using System.Numerics;
using TurfRun.Engine;
using TurfRun.Game.Tests.Characters;
using TurfRun.Game.Tests.Round;

namespace TurfRun.Game.Tests.Settings;

/// <summary>What a player feels and hears at a capture, a kill and a pick-up, under the stored switches.</summary>
public sealed class FeedbackTests
{
    /// <summary>
    /// xUnit creates a new instance for each case, so the list starts empty every time.
    /// </summary>
    private readonly List<HapticStrength> _pulses = [];

    /// <summary>
    /// The stored values are inverted: 0 means on and 1 means off.
    /// </summary>
    private static Preferences Store(bool vibration, bool music)
    {
        var store = Preferences.OpenInMemory();
        store.SetInt(PrefsTool.ShakeKey, vibration ? 0 : 1);
        store.SetInt(PrefsTool.BgMusicKey, music ? 0 : 1);
        return store;
    }

    // Each moment is set up to the point just before it happens; the returned step makes it happen.
    private static Action Capture(Preferences store)
    {
        // Three legs, forward, right and part of the way back, leave the runner outside with an
        // open loop. The returned step runs home to the origin, which closes it.
        var round = new RoundDriver(store);
        round.StartPlaying();
        round.Run(new Vector2(0f, 1f), 1.4f);
        round.Run(new Vector2(1f, 0f), 1.0f);
        round.Run(new Vector2(0f, -1f), 0.8f);
        return () =>
        {
            round.RunTo(Vector2.Zero, 3f);
            Assert.True(round.PlayerInsideTerritory);
        };
    }

    private static Action PickUp(Preferences store)
    {
        var round = new RoundDriver(store);
        round.StartPlaying();
        int before = round.Stack.TargetBlockAmount;
        // Moves a pile straight ahead of the start, so a short run forward is certain to cross it.
        round.Field.Piles[0].Transform.Position = new Vector3(0f, 0f, 1.6f);
        return () =>
        {
            round.Run(new Vector2(0f, 1f), 0.6f);
            Assert.True(round.Stack.TargetBlockAmount > before);
        };
    }

    private static Action Kill(Preferences store)
    {
        var arena = new RunnerArena(rivals: new Vector2(0f, 12f));
        // The arena makes a store of its own; the switches are read at the moment of the pulse.
        Preferences.UseStore(store);
        // Builds the audio for the arena, because the theory reads AudioManager.instance once the
        // setup returns.
        AudioBuilder.Build();
        var rival = arena.Rivals[0];
        // The rival's walk from (0, 12) to (6, 12) and on to (6, 14) leaves a trail behind it.
        // Placing the player at (4.5, 12) puts it on the first leg, which kills the rival.
        arena.Walk(rival, new Vector2(6f, 12f), new Vector2(6f, 14f));
        return () =>
        {
            arena.Place(arena.Player, new Vector2(4.5f, 12f), frames: 3);
            Assert.False(rival.IsAlive);
        };
    }

    [Theory]
    [InlineData("capture", SoundEffect.Capture, HapticStrength.Heavy, true, true)]
    [InlineData("capture", SoundEffect.Capture, HapticStrength.Heavy, false, false)]
    [InlineData("kill", SoundEffect.Kill, HapticStrength.Heavy, true, true)]
    [InlineData("kill", SoundEffect.Kill, HapticStrength.Heavy, false, false)]
    [InlineData("pick-up", SoundEffect.PickUp, HapticStrength.Light, true, true)]
    [InlineData("pick-up", SoundEffect.PickUp, HapticStrength.Light, false, false)]
    [InlineData("capture", SoundEffect.Capture, HapticStrength.Heavy, true, false)]
    [InlineData("pick-up", SoundEffect.PickUp, HapticStrength.Light, false, true)]
    public void A_moment_of_play_pulses_only_with_vibration_on_and_sounds_only_with_music_on(
        string moment, SoundEffect sound, HapticStrength strength, bool vibration, bool music)
    {
        var store = Store(vibration, music);
        var happen = moment switch
        {
            "capture" => Capture(store),
            "kill" => Kill(store),
            _ => PickUp(store),
        };
        var effect = AudioManager.instance!.effects[(int)sound]!;
        // The count and the subscription are taken after the setup, so pulses and sounds from
        // starting the round are not credited to the moment.
        int playedBefore = effect.PlayCount;
        Haptics.Impact += _pulses.Add;
        using var log = new LogCapture();

        happen();

        // With vibration on, other pulses may come along, so the expected strength only has to be
        // among them. With it off there must be none at all.
        if (vibration) Assert.Contains(strength, _pulses);
        else Assert.Empty(_pulses);
        // The log line is expected for heavy pulses only, so a pick-up must leave it out even with
        // vibration on.
        Assert.Equal(vibration && strength == HapticStrength.Heavy, log.Messages(LogLevel.Info).Contains("震动"));
        int played = effect.PlayCount - playedBefore;
        if (music) Assert.True(played > 0, $"no {sound} sound");
        else Assert.Equal(0, played);
    }

    [Theory]
    [InlineData(HapticStrength.Light, true)]
    [InlineData(HapticStrength.Medium, true)]
    [InlineData(HapticStrength.Heavy, true)]
    [InlineData(HapticStrength.Failure, true)]
    [InlineData(HapticStrength.Light, false)]
    [InlineData(HapticStrength.Medium, false)]
    [InlineData(HapticStrength.Heavy, false)]
    [InlineData(HapticStrength.Failure, false)]
    public void Every_kind_of_pulse_asks_the_vibration_switch_first(HapticStrength strength, bool vibration)
    {
        using var host = GameBootstrap.CreateHost(new() { Store = Store(vibration, music: true) });
        Haptics.Impact += _pulses.Add;

        Action pulse = strength switch
        {
            HapticStrength.Light => HapticPulse.Light,
            HapticStrength.Medium => HapticPulse.Medium,
            HapticStrength.Heavy => HapticPulse.Heavy,
            _ => HapticPulse.Failure,
        };
        pulse();

        // Called directly, a pulse method raises exactly one event of its own strength, or none
        // when the switch is off.
        Assert.Equal(vibration ? [strength] : [], _pulses);
    }

    [Fact]
    public void The_start_territory_laid_out_at_a_load_makes_no_capture_sound()
    {
        var round = new RoundDriver();
        round.StartPlaying();

        // Laying out the first territory must not count as a capture, although it also gives the
        // player ground.
        Assert.Equal(0, AudioManager.instance!.effects[(int)SoundEffect.Capture]!.PlayCount);
    }

    [Fact]
    public void Buttons_click_audibly_only_while_the_sound_is_on()
    {
        var screen = new SettingsScreen();
        var click = AudioManager.instance!.effects[(int)SoundEffect.Click]!;

        screen.Open();
        int withMusic = click.PlayCount;
        screen.Round.Click(screen.ButtonNamed("BtnToggleMusic"));
        screen.Round.Click(screen.ButtonNamed(SettingPanelBuilder.CloseButtonName));

        Assert.Equal(1, withMusic);
        // Opening the panel gave the first click and the toggle the second. The close button comes
        // after the music was switched off and adds none.
        Assert.Equal(2, click.PlayCount);
    }
}
