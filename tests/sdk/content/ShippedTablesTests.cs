/*
 * Builds the ten tables from the shipped files, so that a missing or unreadable one fails here,
 * and checks two values by hand.
 */
using cfg;

namespace VornSDK.Tests.Content;

public class ShippedTablesTests
{
    [Fact]
    public void Every_shipped_table_builds()
    {
        var folder = Path.Combine(Repository.Assets, "config", "table");
        var tables = new Tables(file => File.ReadAllText(Path.Combine(folder, file + ".json")));
        Assert.Equal(10, tables.dTables.Count);
        Assert.NotNull(tables.TbLanguage.GetOrDefault("VideoNotReady")?.US);
        Assert.Null(tables.TbAudio["DefaultBtnClicked"].interval);
    }
}
