using TurfRun.Engine;

namespace TurfRun.Game.Tests.Platform;

/// <summary>A fresh world in a build with the test flag on, so the local test bridge serves.</summary>
internal sealed class TestBuild : IDisposable
{
    public TestBuild()
    {
        Host = GameBootstrap.CreateHost();
        Version.TestBridge = true;
        SdkBridge.ResetSession();
    }

    public GameHost Host { get; }

    public void Dispose()
    {
        Version.TestBridge = false;
        SdkBridge.ResetSession();
    }
}
