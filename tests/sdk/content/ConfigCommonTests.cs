/*
 * Checks how the configuration tables are loaded and then looked up by name through vorn.config:
 * before loading, after it, with one bad file, and with no files. The failure cases build a
 * temporary asset folder, point a ContentWorld at it and delete it in a finally block.
 */
using cfg;
using Vorn;

namespace VornSDK.Tests.Content;

public class ConfigCommonTests
{
    [Fact]
    public void Before_the_tables_are_in_a_lookup_logs_and_gives_nothing()
    {
        using var world = new ContentWorld();
        var config = vorn.config;
        Assert.Null(config.dData);
        Assert.True(world.Logged("ConfigCommon Not Init"));
        Assert.Null(config.GetTable<TbLevel>("level"));
    }

    [Fact]
    public void Tables_are_found_by_name()
    {
        using var world = new ContentWorld();
        world.LoadTables();
        var config = vorn.config;
        Assert.NotNull(config.GetTable<TbLanguage>("Language"));
        Assert.True(config.IsExistTable("window"));
        // Lookup names go without the tb that starts the file names, so "tblevel" is logged as
        // missing although "level" names a table.
        Assert.Null(config.GetTable<TbLevel>("tblevel"));
        Assert.True(world.Logged("不存在配置表，请检查 tblevel"));
        Assert.False(config.IsExistTable(""));
        Assert.True(world.Logged("获取表名为空 sTableName: null"));
    }

    /// <summary>
    /// Each row gives the file to spoil, its new text (null deletes the file) and a fragment the
    /// fatal message must contain: two rows sharing id 1, an id that is text, and an absent file.
    /// </summary>
    [Theory]
    [InlineData("tbshop", "[{\"id\":1},{\"id\":1}]", "repeats the id")]
    [InlineData("tbshop", "[{\"id\":\"one\"}]", "tbshop")]
    [InlineData("tbwindow", null, "missing")]
    public void A_missing_or_broken_table_is_fatal_once(string file, string? text, string reason)
    {
        var assets = Directory.CreateTempSubdirectory("vorn-tables-");
        try
        {
            var tables = Directory.CreateDirectory(Path.Combine(assets.FullName, "config", "table"));
            // Every shipped table is copied first, so the target is the only faulty one and the
            // single message must be about it.
            foreach (var shipped in Directory.EnumerateFiles(Path.Combine(Repository.Assets, "config", "table")))
            {
                File.Copy(shipped, Path.Combine(tables.FullName, Path.GetFileName(shipped)));
            }
            var target = Path.Combine(tables.FullName, file + ".json");
            if (text is null)
            {
                File.Delete(target);
            }
            else
            {
                File.WriteAllText(target, text);
            }
            var raised = new List<string>();
            void OnFatal(string message) => raised.Add(message);
            // The event is static, so the handler has to come off in the finally block or it would
            // go on receiving messages from later tests.
            FatalError.Raised += OnFatal;
            try
            {
                // Its scope is the inner try, so the world is disposed before the folder it reads
                // from is deleted.
                using var world = new ContentWorld(assets: assets.FullName);
                world.LoadTables();
                // The extra frames give a repeated report time to arrive, which Assert.Single
                // would then catch.
                world.Frames(3);
                var config = ModuleEntry.GetModuleInternal<ConfigCommon>();
                Assert.False(config.bInitEnd);
                var message = Assert.Single(raised);
                Assert.Contains("config/table/" + file, message);
                Assert.Contains(reason, message);
            }
            finally
            {
                FatalError.Raised -= OnFatal;
            }
        }
        finally
        {
            assets.Delete(true);
        }
    }

    [Fact]
    public void Without_any_table_files_every_table_is_empty()
    {
        // The folder stays empty, without even config/table. That gives empty tables, whereas one
        // file missing among the others is fatal.
        var assets = Directory.CreateTempSubdirectory("vorn-none-");
        try
        {
            using var world = new ContentWorld(assets: assets.FullName);
            world.LoadTables();
            Assert.Empty(vorn.config.dData!.TbLevel.DataList);
        }
        finally
        {
            assets.Delete(true);
        }
    }
}
