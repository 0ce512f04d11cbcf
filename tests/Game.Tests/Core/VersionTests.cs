/*
 * Checks that XiaoMi is the one market flag switched on; tests that change the static Version
 * settings must restore them.
 */
namespace TurfRun.Game.Tests.Core;

public class VersionTests
{
    [Fact]
    public void ThisBuildIsForXiaoMiOnly()
    {
        Assert.True(Version.IsXiaoMi());
        Assert.All(new Func<bool>[]
        {
            Version.IsTest, Version.IsShowFPS, Version.IsOppo, Version.IsVivo, Version.IsDouYin, Version.Is233,
            Version.IsEditor, Version.IsAndroid, Version.IsIPhone,
        }, flag => Assert.False(flag()));
    }
}
