/*
 * Checks which data folder is chosen from an option, the environment and the platform's default,
 * in that order.
 */
namespace TurfRun.Engine.Tests.Storage;

public class DataFolderTests
{
    /// <summary>
    /// An empty variable counts as unset, and a relative XDG_DATA_HOME is passed over for the
    /// default under HOME. On MacOS that variable has no effect.
    /// </summary>
    [Theory]
    [InlineData("/given", "/from-env", "/xdg", "Linux", "/given")]
    [InlineData(null, "/from-env", "/xdg", "Linux", "/from-env")]
    [InlineData(null, null, "/xdg", "Linux", "/xdg/turfrun")]
    [InlineData(null, null, null, "Linux", "/home/ann/.local/share/turfrun")]
    [InlineData(null, null, "relative/xdg", "Linux", "/home/ann/.local/share/turfrun")]
    [InlineData(null, "", "", "Linux", "/home/ann/.local/share/turfrun")]
    [InlineData(null, null, "/xdg", "MacOS", "/home/ann/Library/Application Support/TurfRun")]
    [InlineData(null, null, null, "Windows", "/local-app-data/TurfRun")]
    [InlineData(null, "/from-env", null, "Windows", "/from-env")]
    public void ChoosesOptionThenEnvironmentThenPlatformFolder(string? option, string? turfRunDataDir, string? xdgDataHome, string platform, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = turfRunDataDir,
            ["XDG_DATA_HOME"] = xdgDataHome,
            ["HOME"] = "/home/ann",
            ["LOCALAPPDATA"] = "/local-app-data",
        };

        // Passing in the lookup and the platform lets every row run on any machine.
        string folder = DataFolder.Resolve(option, name => environment.GetValueOrDefault(name), Enum.Parse<DataPlatform>(platform));

        // Normalising both sides keeps separator differences from failing the comparison.
        Assert.Equal(Path.GetFullPath(expected), Path.GetFullPath(folder));
    }
}
