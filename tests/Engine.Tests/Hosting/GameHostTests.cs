/*
 * Checks what a GameHost sets up and what it clears away when it is disposed or replaced by the
 * next one. Making a host also makes its world and store the current ones, which is why the tests
 * create scene objects without naming a world. The first tests leave an object behind that saves
 * as it is destroyed, so the store holding the key shows which one was current at that moment. The
 * others look at state left over between worlds and at frame timing.
 */
using System.Numerics;
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.Hosting;

public sealed class GameHostTests
{
    private const string SavedKey = "saved on destroy";

    /// <summary>Writes to whichever store is current when its object goes, as a game's last save does.</summary>
    private sealed class SavesOnDestroy : Component
    {
        protected internal override void OnDestroy() => Preferences.Current.SetInt(SavedKey, 1);
    }

    [Fact]
    public void A_world_ended_by_the_next_host_saves_into_its_own_store_only()
    {
        var first = Preferences.OpenInMemory();
        var second = Preferences.OpenInMemory();
        _ = new GameHost(new() { Store = first });
        new SceneObject("saver").AddComponent<SavesOnDestroy>();

        // No Dispose call comes before this: making the second host has to end the first world,
        // and the saver's OnDestroy must run before the current store changes to the second.
        var next = new GameHost(new() { Store = second });

        Assert.True(first.HasKey(SavedKey));
        Assert.False(second.HasKey(SavedKey));
        Assert.Same(second, Preferences.Current);
        Assert.Same(next.World, World.Current);
    }

    [Fact]
    public void Disposing_a_host_ends_its_world_with_its_store_current()
    {
        var store = Preferences.OpenInMemory();
        var host = new GameHost(new() { Store = store });
        new SceneObject("saver").AddComponent<SavesOnDestroy>();

        host.Dispose();

        Assert.True(store.HasKey(SavedKey));
        Assert.True(host.World.HasShutDown);
        Assert.NotSame(host.World, World.Current);
    }

    [Fact]
    public void A_new_world_starts_with_none_of_the_last_ones_random_source_cameras_haptics_measurer_or_device_state()
    {
        // Both hosts get seed 5, so the first draws match only if the second host starts the
        // sequence over rather than carrying on with it.
        _ = new GameHost(new() { Seed = 5 });
        float firstDraw = GameRandom.Value;
        new SceneObject("camera").AddComponent<Camera>();
        Haptics.Light();
        Haptics.Heavy();
        TextMetrics.Measurer = new WideMeasurer();
        Platform.ReportPause(true);
        int quits = 0;
        // This handler belongs to the first world; the Quit after the second host is made must not
        // reach it, so the count stays 0.
        Platform.QuitRequested += () => quits++;

        _ = new GameHost(new() { Seed = 5 });
        Platform.Quit();

        Assert.Equal(firstDraw, GameRandom.Value);
        Assert.Null(Camera.Main);
        Assert.Empty(Camera.AllEnabled);
        Assert.Equal((0, 0), (Haptics.LightCount, Haptics.HeavyCount));
        Assert.Same(TextMetrics.Plain, TextMetrics.Measurer);
        Assert.False(Platform.IsPaused);
        Assert.Equal(0, quits);
    }

    [Fact]
    public void In_real_time_the_first_frame_lasts_a_frame_time_and_the_next_as_long_as_the_wait_before_it()
    {
        var host = new GameHost(new() { RealTime = true, FrameTime = 1f / 60f });

        host.Step();
        Assert.Equal(1f / 60f, Time.UnscaledDeltaTime);
        // The first step has no earlier one to measure from, so it takes FrameTime. The second
        // must cover at least these 40 ms, and the 0.1 limit leaves room for a late wake-up.
        Thread.Sleep(40);
        host.Step();

        Assert.InRange(Time.UnscaledDeltaTime, 0.04f, 0.1f);
    }

    private sealed class WideMeasurer : ITextMeasurer
    {
        public Vector2 Measure(ReadOnlySpan<char> text, float fontSize, bool bold) => new(text.Length * fontSize, fontSize);
    }
}
