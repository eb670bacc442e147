/*
 * Checks what a key-value store holds when its file is opened again: after a commit, after damage,
 * and after an engine frame. Each test works on one path in its own temporary folder, and reads
 * through a second store what the first has really written.
 */
namespace Vorn.Engine.Tests;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vorn-store-").FullName;

    /// <summary>
    /// Hides System.IO.File inside this class, which is why the damaged-file test spells out the
    /// full name.
    /// </summary>
    private string File => Path.Combine(_folder, "save.db");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Only_committed_writes_survive_a_reopen()
    {
        using var store = KeyValueStore.Open(File);
        store.SetString("gold", "500");
        store.SetString("skin", "3");
        store.DeleteKey("skin");
        Assert.True(store.Commit());
        store.SetString("gold", "900");
        // Not committed: the process "dies" here, and the next start opens the file while the write still waits.
        using var reopened = KeyValueStore.Open(File);
        Assert.Equal("500", reopened.GetString("gold"));
        Assert.False(reopened.HasKey("skin"));
    }

    [Fact]
    public void A_file_that_is_not_a_database_is_moved_aside_and_a_fresh_store_starts()
    {
        System.IO.File.WriteAllText(File, "this is not a database, just some text that is long enough to have a header");
        using var log = new LogCapture();
        // The block closes the store before the folder is searched for the file that was moved
        // aside.
        using (var store = KeyValueStore.Open(File))
        {
            Assert.Empty(store.Keys);
            store.SetString("a", "b");
            Assert.True(store.Commit());
        }
        Assert.Single(Directory.GetFiles(_folder, "save.db.damaged-*"));
        Assert.True(log.LoggedContaining("damaged"));
    }

    [Fact]
    public void The_engine_commits_a_frames_writes_at_its_end()
    {
        using var test = new TestEngine();
        test.Engine.Store = KeyValueStore.Open(File);
        test.Engine.Store.SetString("k", "v");
        // Opened before the frame runs, to show that setting a value does not write it by itself.
        using (var before = KeyValueStore.Open(File))
        {
            Assert.False(before.HasKey("k"));
        }
        test.Frame();
        using var after = KeyValueStore.Open(File);
        Assert.Equal("v", after.GetString("k"));
    }
}
