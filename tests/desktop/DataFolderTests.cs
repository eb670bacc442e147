/*
 * Checks that the data folder is prepared and that one instance at a time can hold it, each test
 * working in its own temporary folder.
 */
using VornCannon.Desktop;

namespace VornCannon.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vorn-data-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_missing_folder_is_made_and_left_clean()
    {
        var data = DataFolder.Prepare(Path.Combine(_folder, "a", "b"));

        Assert.True(Directory.Exists(data));
        Assert.Empty(Directory.GetFileSystemEntries(data));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_fails_with_one_line_naming_it()
    {
        var file = Path.Combine(_folder, "plain-file");
        File.WriteAllText(file, "not a folder");

        // A path below a plain file can't become a folder whatever rights the user has, so the
        // failure doesn't depend on permissions.
        var failure = Assert.Throws<HostFailure>(() => DataFolder.Prepare(Path.Combine(file, "data")));

        Assert.Contains(Path.Combine(file, "data"), failure.Message);
        Assert.DoesNotContain('\n', failure.Message);
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_until_the_first_lets_go()
    {
        using (InstanceLock.Acquire(_folder))
        {
            var failure = Assert.Throws<HostFailure>(() => InstanceLock.Acquire(_folder));
            Assert.Contains("already running", failure.Message);
        }

        // Throws if the first lock outlived its block; this one is released before Dispose deletes
        // the folder.
        using var again = InstanceLock.Acquire(_folder);
    }
}
