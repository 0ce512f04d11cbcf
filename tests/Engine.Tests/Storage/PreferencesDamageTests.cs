/*
 * Opens preference stores whose files are damaged, missing or impossible to write, and checks what
 * survives, what is logged and what is left on disk. Tests lay out the main file and its backup in
 * a temporary folder, start a LogCapture, and only then call Preferences.Open, so that messages
 * from opening are caught. Most go on to save, and some reopen the folder to prove that the store
 * still works.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace TurfRun.Engine.Tests.Storage;

public class PreferencesDamageTests
{
    /// <summary>
    /// What lies in the backup's place when the store is opened; None leaves it absent.
    /// </summary>
    public enum Backup { None, Good, Damaged }

    /// <summary>
    /// LogIn is 2 here, which tells a restored store from one started on defaults, where GetInt
    /// gives 0.
    /// </summary>
    private static readonly byte[] GoodFile = PreferencesJson.Encode(new Dictionary<string, object>
    {
        ["LogIn"] = 2,
        ["BestAreaPercent"] = 12.5f,
        ["SetLastTime"] = "2025-01-01T10:00:00.0000000+08:00",
    });

    /// <summary>
    /// Built from GoodFile, so it must stay below it: static fields are set in the order they are
    /// written.
    /// </summary>
    private static readonly Dictionary<string, byte[]> Damages = new()
    {
        ["truncated"] = GoodFile[..(GoodFile.Length / 2)],
        ["garbage"] = [0x00, 0xFF, 0x13, 0x37, 0x7B, 0x22, 0x00, 0xC3],
        ["empty"] = [],
        ["not an object"] = Encoding.UTF8.GetBytes("[1, 2, 3]"),
        // Well formed, but far larger than any store the game writes: set aside unparsed.
        ["too large"] = [.. GoodFile[..^1], .. Enumerable.Repeat((byte)' ', (int)PreferencesFile.MaxFileBytes), (byte)'}'],
    };

    /// <summary>
    /// Pairs each damage with each backup state, 5 × 3 = 15 cases. Only the damage's name is
    /// passed, and the test looks up the bytes.
    /// </summary>
    public static TheoryData<string, Backup> Cases()
    {
        var cases = new TheoryData<string, Backup>();
        foreach (var damage in Damages.Keys)
            foreach (var backup in Enum.GetValues<Backup>())
                cases.Add(damage, backup);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void UnreadableFileIsSetAsideAndTheStoreGoesOn(string damage, Backup backup)
    {
        using var temp = new TempFolder();
        var bad = Damages[damage];
        File.WriteAllBytes(temp.PrefsFile, bad);
        if (backup == Backup.Good) File.WriteAllBytes(temp.BackupFile, GoodFile);
        if (backup == Backup.Damaged) File.WriteAllBytes(temp.BackupFile, bad);
        using var log = new LogCapture();

        var store = Preferences.Open(temp.Path);

        Assert.Equal(backup == Backup.Good ? 2 : 0, store.GetInt("LogIn"));
        var asideFiles = temp.SetAside;
        // A damaged backup is set aside as well, which makes two files and, further down, two
        // errors.
        Assert.Equal(backup == Backup.Damaged ? 2 : 1, asideFiles.Length);
        Assert.All(asideFiles, aside => Assert.Equal(bad, File.ReadAllBytes(aside)));
        // Opening does not write the main file anew, even after a restore; that waits for Save.
        Assert.False(File.Exists(temp.PrefsFile));
        var errors = log.Messages(LogLevel.Error);
        Assert.Equal(asideFiles.Length, errors.Count);
        // The prefix picks out the main file's copy from the backup's. Its error must come first
        // in the log.
        string mainAside = asideFiles.Single(f => Path.GetFileName(f).StartsWith(Preferences.FileName + ".unreadable-", StringComparison.Ordinal));
        Assert.Matches($@"^Preferences file {Regex.Escape(temp.PrefsFile)} cannot be read \(.+\); set aside as {Regex.Escape(mainAside)}\.$", errors[0]);
        Assert.Equal(backup == Backup.Good
            ? $"Preferences restored from the last good copy {temp.BackupFile}."
            : "Preferences start from the defaults.", Assert.Single(log.Messages(LogLevel.Warning)));

        store.SetInt("LogIn", 5);
        Assert.True(store.Save());
        Assert.Equal(5, Preferences.Open(temp.Path).GetInt("LogIn"));
        // An unchanged count shows that the reopened file was readable and nothing more was set
        // aside.
        Assert.Equal(asideFiles.Length, temp.SetAside.Length);
    }

    /// <summary>
    /// Each value is valid JSON but not a valid entry: an unknown type name, a number past the int
    /// limit of 2147483647, a fraction for an int, a float not written as a string, a bare string,
    /// no type at all, or two at once.
    /// </summary>
    public static TheoryData<string, string> BadEntries => new()
    {
        { "LogIn", "{\"long\": 3}" },
        { "LogIn", "{\"int\": 3000000000}" },
        { "LogIn", "{\"int\": 2.5}" },
        { "BestAreaPercent", "{\"float\": 12.5}" },
        { "BestAreaPercent", "{\"float\": \"0x7FC0\"}" },
        { "SetLastTime", "{\"text\": 7}" },
        { "SetLastTime", "\"2025-01-01\"" },
        { "SetLastTime", "{}" },
        { "SetLastTime", "{\"text\": \"a\", \"int\": 1}" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void OneBadEntryCostsNoneOfTheOthers(string key, string badValue)
    {
        using var temp = new TempFolder();
        var good = new Dictionary<string, object> { ["Killed"] = 17, ["LogIn"] = 2, ["BestAreaPercent"] = 12.5f, ["SetLastTime"] = "then" };
        // The key may then occur only once in the file, and what remains in the dictionary is
        // exactly what must survive.
        good.Remove(key);
        string text = Encoding.UTF8.GetString(PreferencesJson.Encode(good));
        // Cuts off the closing brace and splices the bad entry in behind a comma. This needs at
        // least one good entry before it, and three or more are left.
        byte[] file = Encoding.UTF8.GetBytes(text.TrimEnd()[..^1].TrimEnd() + $",\n  \"{key}\": {badValue}\n}}");
        File.WriteAllBytes(temp.PrefsFile, file);
        // The backup holds a good value for the bad key, so the HasKey check below also proves
        // that single entries are not filled in from it.
        File.WriteAllBytes(temp.BackupFile, GoodFile);
        using var log = new LogCapture();

        var store = Preferences.Open(temp.Path);

        Assert.False(store.HasKey(key));
        foreach (var (goodKey, value) in good) Assert.True(store.TryGetValue(goodKey, out var kept) && kept.Equals(value), goodKey);
        Assert.Equal(file, File.ReadAllBytes(Assert.Single(temp.SetAside)));
        var errors = log.Messages(LogLevel.Error);
        // One error names the entry, the other sums up the file.
        Assert.Equal(2, errors.Count);
        Assert.StartsWith($"Preferences file {temp.PrefsFile}: \"{key}\" ", errors[0]);
        Assert.EndsWith($", its {good.Count} good entries are kept.", errors[1]);

        Assert.True(store.Save());
        Assert.Equal(17, Preferences.Open(temp.Path).GetInt("Killed"));
    }

    [Fact]
    public void APreferencesFileThatIsAFolderLeavesNoTemporaryFileBehind()
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp.PrefsFile);
        // Content inside the folder shows that a failed save leaves it untouched.
        File.WriteAllText(Path.Combine(temp.PrefsFile, "inside"), "kept");
        using var log = new LogCapture();

        var store = Preferences.Open(temp.Path);
        store.SetInt("LogIn", 3);
        bool saved = store.Save();

        Assert.False(saved);
        Assert.Equal(3, store.GetInt("LogIn"));
        // The folder must be the only entry left, so a temporary file from the failed save would
        // show up here.
        Assert.Equal([temp.PrefsFile], Directory.GetFileSystemEntries(temp.Path));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(temp.PrefsFile, "inside")));
        Assert.StartsWith($"Preferences cannot be saved to {temp.PrefsFile}; ", Assert.Single(log.Messages(LogLevel.Error)));
    }

    [Fact]
    public void MissingFileWithALastGoodCopyUsesTheCopy()
    {
        using var temp = new TempFolder();
        File.WriteAllBytes(temp.BackupFile, GoodFile);
        using var log = new LogCapture();

        Assert.Equal(2, Preferences.Open(temp.Path).GetInt("LogIn"));
        Assert.Equal($"Preferences file {temp.PrefsFile} is missing; using the last good copy {temp.BackupFile}.",
            Assert.Single(log.Messages(LogLevel.Warning)));
    }

    /// <summary>
    /// Saves twice with a new value each time, yet expects a single error; both values must remain
    /// readable from memory.
    /// </summary>
    [Fact]
    public void UnwritableFolderKeepsTheValuesInMemoryAndLogsOnce()
    {
        using var temp = new TempFolder();
        string folder = temp.UnwritableFolder(dir =>
        {
            var first = Preferences.Open(dir);
            first.SetInt("LogIn", 1);
            first.Save();
        }, out bool holdsSavedStore);
        string prefsFile = Path.Combine(folder, Preferences.FileName);
        // Null when the helper's folder holds no saved store, in which case there are no bytes to
        // compare at the end.
        byte[]? before = holdsSavedStore ? File.ReadAllBytes(prefsFile) : null;
        using var log = new LogCapture();

        var store = Preferences.Open(folder);
        Assert.Equal(holdsSavedStore ? 1 : 0, store.GetInt("LogIn"));
        store.SetInt("LogIn", 9);
        Assert.False(store.Save());
        store.SetInt("Killed", 4);
        Assert.False(store.Save());

        Assert.Equal(9, store.GetInt("LogIn"));
        Assert.Equal(4, store.GetInt("Killed"));
        Assert.StartsWith($"Preferences cannot be saved to {prefsFile}; keeping them in memory: ", Assert.Single(log.Messages(LogLevel.Error)));
        if (before is not null) Assert.Equal(before, File.ReadAllBytes(prefsFile));
    }
}
