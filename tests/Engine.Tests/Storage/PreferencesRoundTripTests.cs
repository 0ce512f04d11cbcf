/*
 * Checks that what Preferences saves in a folder can be read back, by writing through one store
 * and reading through another opened on the same folder. The second store has to take its values
 * from disk, so a value kept just in memory would show up as a missing key. Setters and DeleteAll
 * change the open store; Save is what carries the change to the file. Each test works in its own
 * TempFolder, which also gives the paths of the preferences file and its backup.
 */
namespace TurfRun.Engine.Tests.Storage;

public class PreferencesRoundTripTests
{
    public static TheoryData<object> IntsAndTexts => new()
    {
        0, -1, int.MinValue, int.MaxValue,
        "", "SelectedSKinIndex", "登录成功,进入游戏... ✓ 🎮", "quote \" backslash \\ newline \n tab \t nul \0",
    };

    [Theory]
    [MemberData(nameof(IntsAndTexts))]
    public void IntsAndTextsComeBackFromDisk(object value)
    {
        using var temp = new TempFolder();
        var store = Preferences.Open(temp.Path);
        if (value is int i) store.SetInt("key", i); else store.SetString("key", (string)value);
        Assert.True(store.Save());

        var reopened = Preferences.Open(temp.Path);

        // The defaults 42 and "absent" are not among the test values, so a lost key can't pass for
        // a kept one.
        object back = value is int ? reopened.GetInt("key", 42) : reopened.GetString("key", "absent");
        Assert.Equal(value, back);
    }

    [Theory]
    [InlineData(0x00000000u)] // 0
    [InlineData(0x80000000u)] // -0
    [InlineData(0x00000001u)] // the smallest subnormal
    [InlineData(0x7F7FFFFFu)] // the largest finite value
    [InlineData(0x3DCCCCCDu)] // 0.1
    [InlineData(0x3EAAAAABu)] // 1/3
    [InlineData(0x4236B646u)] // 45.678
    [InlineData(0x7F800000u)] // +infinity
    [InlineData(0xFF800000u)] // -infinity
    [InlineData(0x7FC00000u)] // NaN
    [InlineData(0xFFC00001u)] // NaN with sign and payload
    public void FloatsComeBackBitForBit(uint bits)
    {
        using var temp = new TempFolder();
        var store = Preferences.Open(temp.Path);
        store.SetFloat("BestAreaPercent", BitConverter.UInt32BitsToSingle(bits));
        Assert.True(store.Save());

        var reopened = Preferences.Open(temp.Path);

        // Compared as bits, because float equality takes -0 for 0 and Equals takes one NaN for
        // another. The default 1f matches none of the cases.
        Assert.Equal(bits, BitConverter.SingleToUInt32Bits(reopened.GetFloat("BestAreaPercent", 1f)));
    }

    [Fact]
    public void SavesAskedForWhileHeldWriteNothingUntilTheNextSave()
    {
        using var temp = new TempFolder();
        var store = Preferences.Open(temp.Path);
        store.SetInt("LogIn", 4);

        store.HoldSaves = true;
        // While saves are held, Save still returns true though no file appears; the value stays in
        // the store for the Save after the release.
        Assert.True(store.Save());
        Assert.False(File.Exists(temp.PrefsFile));
        store.HoldSaves = false;
        Assert.True(store.Save());

        Assert.Equal(4, Preferences.Open(temp.Path).GetInt("LogIn"));
    }

    [Fact]
    public void KeysAreCaseSensitiveAndDeleteAllErasesEverythingOnSave()
    {
        using var temp = new TempFolder();
        var store = Preferences.Open(temp.Path);
        store.SetInt("SelectedSKinIndex", 4);
        Assert.False(store.HasKey("SelectedSkinIndex"));
        Assert.True(store.Save());

        store.DeleteAll();
        Assert.False(store.HasKey("SelectedSKinIndex"));
        // A second store still finds the key, as DeleteAll has emptied just the open one so far.
        Assert.True(Preferences.Open(temp.Path).HasKey("SelectedSKinIndex"));
        Assert.True(store.Save());

        Assert.False(Preferences.Open(temp.Path).HasKey("SelectedSKinIndex"));
    }

    [Fact]
    public void EachSaveKeepsThePreviousOneAsTheLastGoodCopy()
    {
        using var temp = new TempFolder();
        var store = Preferences.Open(temp.Path);
        store.SetInt("LogIn", 1);
        store.Save();
        store.SetInt("LogIn", 2);
        store.Save();

        // The file now holds 2 and the backup 1. Moving the backup over the file makes the next
        // Open read it as the ordinary file.
        File.Move(temp.BackupFile, temp.PrefsFile, overwrite: true);

        Assert.Equal(1, Preferences.Open(temp.Path).GetInt("LogIn"));
    }

    [Fact]
    public void WrongTypeReadsTheDefaultWithALogLine()
    {
        using var temp = new TempFolder();
        var store = Preferences.Open(temp.Path);
        store.SetFloat("BestAreaPercent", 45.5f);
        store.SetInt("LogIn", 3);
        store.SetInt("SetLastTime", 1);
        // The later set replaces both value and type, so the key ends up as a text.
        store.SetString("SetLastTime", "now");
        store.Save();
        var reopened = Preferences.Open(temp.Path);
        using var log = new LogCapture();

        Assert.Equal(7, reopened.GetInt("BestAreaPercent", 7));
        Assert.Equal("none", reopened.GetString("LogIn", "none"));
        Assert.Equal(0f, reopened.GetFloat("SetLastTime"));
        Assert.Equal(45.5f, reopened.GetFloat("BestAreaPercent"));
        Assert.Equal("now", reopened.GetString("SetLastTime"));

        // The list is exact and in reading order, so the two reads with the right type must add no
        // warning.
        Assert.Equal(
        [
            "Preference \"BestAreaPercent\" holds a float, not an int; reading the default 7.",
            "Preference \"LogIn\" holds an int, not a text; reading the default none.",
            "Preference \"SetLastTime\" holds a text, not a float; reading the default 0.",
        ], log.Messages(LogLevel.Warning));
    }
}
