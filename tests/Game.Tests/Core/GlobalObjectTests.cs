/*
 * Checks that a global object is created on first access, recorded once in the manager's registry,
 * and made anew after Release.
 */
namespace TurfRun.Game.Tests.Core;

public class GlobalObjectTests
{
    private sealed class Probe : GlobalObject<Probe>
    {
        public Probe? SeenInInit { get; private set; }

        /// <summary>
        /// Reads Instance during creation, so it must already be set when Init runs.
        /// </summary>
        protected override void Init() => SeenInInit = Instance;
    }

    /// <summary>
    /// Compares by reference, and counts a registry not yet created as zero.
    /// </summary>
    private static int Recorded(IGlobalObject go) =>
        GlobalObjectManager._globalObjects?.Count(o => ReferenceEquals(o, go)) ?? 0;

    [Fact]
    public void TheBusIsCreatedOnceAndRecordedOnce()
    {
        var bus = GlobalObject<EventManager>.Instance;
        int registrySize = GlobalObjectManager._globalObjects!.Count;

        Assert.Same(bus, GlobalObject<EventManager>.Instance);
        Assert.Same(bus, EventManager.Instance);
        Assert.Equal(1, Recorded(bus));
        Assert.Equal(registrySize, GlobalObjectManager._globalObjects.Count);
    }

    [Fact]
    public void InitSeesTheObjectBeingCreatedAndReleaseLetsANewOneBeMade()
    {
        var first = Probe.Instance;
        Assert.Same(first, first.SeenInInit);

        first.Release();
        var second = Probe.Instance;

        Assert.NotSame(first, second);
        // Release drops the instance but leaves its record in the registry.
        Assert.Equal(1, Recorded(first));
        Assert.Equal(1, Recorded(second));
        // The instance is static, so it is released to keep it from outliving the test.
        second.Release();
    }
}
