/*
 * Checks that a held data folder lock shuts out a second taker until it is disposed, and that a
 * folder where no lock file can be made still yields a lock object.
 */
namespace TurfRun.Engine.Tests.Storage;

public class DataFolderLockTests
{
    [Fact]
    public void A_held_folder_refuses_a_second_lock_until_the_first_lets_go()
    {
        using var temp = new TempFolder();

        var first = DataFolderLock.TryTake(temp.Path);
        var second = DataFolderLock.TryTake(temp.Path);
        first!.Dispose();
        using var third = DataFolderLock.TryTake(temp.Path);

        Assert.Null(first.Problem);
        // Null means refused because the folder is held; other trouble is reported through
        // Problem.
        Assert.Null(second);
        Assert.NotNull(third);
    }

    [Fact]
    public void A_folder_where_no_lock_can_be_made_is_not_refused_but_says_why()
    {
        using var temp = new TempFolder();
        string folder = temp.UnwritableFolder(_ => { }, out _);

        using var folderLock = DataFolderLock.TryTake(folder);

        Assert.NotNull(folderLock);
        Assert.StartsWith($"The lock file {Path.Combine(folder, DataFolderLock.FileName)} cannot be made (", folderLock.Problem);
    }
}
