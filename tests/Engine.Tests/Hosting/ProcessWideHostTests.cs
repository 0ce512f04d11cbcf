/*
 * Checks which threads see a host's world as World.Current. A process-wide host must be visible
 * from a thread that made no host, an ordinary one only from the thread that made it, and a
 * disposed one from neither. The tests compare the host's world with what a newly started thread
 * reads.
 */
using TurfRun.Engine;

namespace TurfRun.Engine.Tests.Hosting;

// A process-wide world reaches every thread without one of its own, so no other test may run meanwhile.
[CollectionDefinition(nameof(ProcessWideHostTests), DisableParallelization = true)]
[Collection(nameof(ProcessWideHostTests))]
public sealed class ProcessWideHostTests
{
    private static World CurrentOnAnotherThread()
    {
        World? seen = null;
        var thread = new Thread(() => seen = World.Current);
        thread.Start();
        // Join both waits for the read and makes the write to the captured variable visible here.
        thread.Join();
        return seen!;
    }

    [Fact]
    public void A_signal_handlers_thread_reaches_the_windows_world_and_quits_it()
    {
        using var host = new GameHost(new() { ProcessWide = true });
        int quits = 0;
        Platform.QuitRequested += () => quits++;

        var thread = new Thread(Platform.Quit);
        thread.Start();
        // After Join the quit handler must already have run, so the count can be checked at once.
        thread.Join();

        Assert.Equal(1, quits);
        Assert.Same(host.World, CurrentOnAnotherThread());
    }

    [Fact]
    public void A_tests_world_stays_on_its_own_thread()
    {
        using var host = new GameHost();

        Assert.NotSame(host.World, CurrentOnAnotherThread());
    }

    [Fact]
    public void An_ended_window_world_is_current_nowhere()
    {
        var host = new GameHost(new() { ProcessWide = true });

        host.Dispose();

        Assert.NotSame(host.World, CurrentOnAnotherThread());
        Assert.NotSame(host.World, World.Current);
    }
}
