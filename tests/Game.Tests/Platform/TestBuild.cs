using TurfRun.Engine;

namespace TurfRun.Game.Tests.Platform;

/// <summary>A fresh world in a build with the test flag on, so the local test bridge serves.</summary>
internal sealed class TestBuild : IDisposable
{
    public TestBuild()
    {
        Host = new HeadlessHost();
        Version.TestBridge = true;
        SdkBridge.ResetSession();
    }

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        Version.TestBridge = false;
        SdkBridge.ResetSession();
    }
}
