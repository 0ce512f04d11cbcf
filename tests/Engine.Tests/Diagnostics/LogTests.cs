/*
 * Exercises the static Log through its file, its fallback to the console and its LineWritten
 * event. The tests pair a temporary folder with a LogCapture, so the lines on disk and the lines
 * handed out in memory can be compared. Since Log is shared by the whole process, a test that
 * opens the file or adds a listener undoes that in a finally block.
 */
using TurfRun.Engine.Tests.Storage;

namespace TurfRun.Engine.Tests.Diagnostics;

// The log file is the process's own: no other test may write into it meanwhile.
[CollectionDefinition(nameof(LogTests), DisableParallelization = true)]
[Collection(nameof(LogTests))]
public class LogTests
{
    // Longer than any line the log has room for at first: it must arrive whole.
    private static readonly string LongMessage = string.Concat(Enumerable.Repeat("区域 0123456789 ", 80));

    [Fact]
    public void LinesGoToTheFileWithTimeAndLevelAndThePreviousRunIsKept()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File(Log.FileName), "last run\n");
        using var log = new LogCapture();
        try
        {
            Assert.True(Log.OpenFile(temp.Path));
            Log.Info("登录成功,进入游戏...");
            Log.Warning("odd");
            Log.Error("SDK初始化失败！");
            // 80 repeats of 14 characters make 1120, or 1440 bytes in UTF-8.
            Log.Info(LongMessage);
        }
        finally
        {
            // Closing comes before the file is read back, and happens even if an assertion above
            // throws, so later tests don't inherit an open file.
            Log.CloseFile();
        }

        Assert.Equal(["登录成功,进入游戏...", "odd", "SDK初始化失败！", LongMessage], log.AllMessages);
        Assert.Equal([LogLevel.Info, LogLevel.Warning, LogLevel.Error, LogLevel.Info], log.Lines.Select(l => l.Level));
        var lines = File.ReadAllLines(temp.File(Log.FileName));
        // The patterns pin the layout: time to the millisecond, level padded to five characters, a
        // space, then the message. That is why INFO and WARN are followed by two spaces and ERROR
        // by one.
        Assert.Collection(lines,
            l => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} INFO  登录成功,进入游戏\.\.\.$", l),
            l => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} WARN  odd$", l),
            l => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} ERROR SDK初始化失败！$", l),
            l => Assert.EndsWith($" INFO  {LongMessage}", l));
        Assert.Equal("last run\n", File.ReadAllText(temp.File(Log.PreviousFileName)));
    }

    [Fact]
    public void UnwritableFolderLeavesTheConsoleOnly()
    {
        using var temp = new TempFolder();
        string folder = temp.UnwritableFolder(_ => { }, out _);
        using var log = new LogCapture();

        Assert.False(Log.OpenFile(folder));
        Log.Info("still here");

        Assert.Null(Log.FilePath);
        Assert.StartsWith($"Log file {Path.Combine(folder, Log.FileName)} cannot be written, logging to the console only: ", Assert.Single(log.Messages(LogLevel.Error)));
        Assert.Equal("still here", Assert.Single(log.Messages(LogLevel.Info)));
    }

    [Fact]
    public void AFailingListenerDoesNotReachTheCaller()
    {
        Action<LogLine> failing = _ => throw new InvalidOperationException("listener broke");
        // Added before the capture is made: a multicast delegate invoked as a whole stops at the
        // first handler that throws, which would starve handlers added later.
        Log.LineWritten += failing;
        try
        {
            using var log = new LogCapture();
            Log.Info("survives");
            Assert.Equal("survives", Assert.Single(log.AllMessages));
        }
        finally
        {
            Log.LineWritten -= failing;
        }
    }
}
