using System.Diagnostics;
using TurfRun.PrefsTorture;

namespace TurfRun.Engine.Tests.Storage;

/// <summary>
/// A child process saves in a tight loop and is killed with SIGKILL at some moment of a save; the
/// store it leaves must hold exactly the last completed save.
/// </summary>
public class PreferencesKillTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    [Fact]
    public async Task KilledInTheMiddleOfSavingLeavesTheLastCompletedSave()
    {
        using var temp = new TempFolder();
        // The runtime of a killed process leaves its debugging pipes in the temporary folder.
        using var childTemp = new TempFolder();
        foreach (int savesBeforeKill in new[] { 1, 37, 5, 120, 19, 60 })
        {
            int lastReported = await RunAndKill(temp.Path, childTemp.Path, savesBeforeKill);
            using var log = new LogCapture();

            var store = Preferences.Open(temp.Path);

            Assert.Empty(log.Lines);
            int counter = store.GetInt(TortureKeys.Counter);
            // A save may complete and the kill land before it is reported.
            Assert.InRange(counter, lastReported, lastReported + 1);
            Assert.Equal(BitConverter.SingleToUInt32Bits(TortureKeys.FractionOf(counter)), BitConverter.SingleToUInt32Bits(store.GetFloat(TortureKeys.Fraction)));
            Assert.Equal(TortureKeys.TextOf(counter), store.GetString(TortureKeys.Text));
        }
    }

    /// <summary>Returns the counter of the last save the child reported as completed.</summary>
    private static async Task<int> RunAndKill(string folder, string childTemp, int savesBeforeKill)
    {
        using var child = Process.Start(new ProcessStartInfo(DotnetHost())
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "TurfRun.PrefsTorture.dll"), folder },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            Environment = { ["TMPDIR"] = childTemp },
        })!;
        int reported = 0;
        try
        {
            for (int seen = 0; seen < savesBeforeKill;)
            {
                string? line = await child.StandardOutput.ReadLineAsync().WaitAsync(Patience);
                if (line is null) Assert.Fail("the child stopped early: " + await child.StandardError.ReadToEndAsync());
                if (TortureKeys.ParseReport(line) is not int counter) continue;
                reported = counter;
                seen++;
            }
        }
        finally
        {
            child.Kill();
        }
        await child.WaitForExitAsync().WaitAsync(Patience);
        // Whole lines written before the kill; a line cut short by it does not count.
        string rest = await child.StandardOutput.ReadToEndAsync();
        var complete = rest.Split('\n');
        foreach (var line in complete[..^1]) reported = TortureKeys.ParseReport(line) ?? reported;
        return reported;
    }

    private static string DotnetHost()
    {
        string? fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk)) return fromSdk;
        string? current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
        return "dotnet";
    }
}
