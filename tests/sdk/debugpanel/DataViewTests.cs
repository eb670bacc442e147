/*
 * Checks the data behind the viewers without opening an overlay: the view of stored text, table
 * ids and row text, the masked settings table and the split of event ids. Inputs are built in
 * memory and handed straight to static helpers.
 */
using System.Text.Json.Nodes;
using Vorn;
using Vorn.DebugPanel;

namespace VornSDK.Tests.DebugPanel;

public class DataViewTests
{
    [Fact]
    public void A_stored_json_text_is_shown_indented_from_its_first_line_and_unescaped()
    {
        // The leading spaces go and the escaped quote is shown bare, so the result is for reading
        // and is no longer valid JSON.
        Assert.Equal("{\n  \"a\": 1,\n  \"b\": \"x\"y\"\n}", PanelJson.StoredView("  {\"a\":1,\"b\":\"x\\\"y\"}"));
        // Text that is not JSON comes back untouched, with even its unicode escape left undecoded.
        Assert.Equal("not json \u4e2d", PanelJson.StoredView(@"not json \u4e2d"));
    }

    [Fact]
    public void A_table_keyed_by_whole_numbers_lists_decimal_ids_and_shows_its_rows()
    {
        // The second row has only an id and must still load and be listed.
        var table = new cfg.TbLevel("""[{"id":7,"name":"L\u4e03","sub_id":[1]},{"id":12}]""");
        Assert.Equal(["7", "12"], TableData.Ids(table));
        var row = TableData.RowText(table, "7");
        Assert.StartsWith("{\n", row, StringComparison.Ordinal);
        Assert.Contains("\"id\": 7", row, StringComparison.Ordinal);
        Assert.Contains("\"name\": \"L七\"", row, StringComparison.Ordinal);
        // An unknown id gives an empty text, not an exception.
        Assert.Equal(string.Empty, TableData.RowText(table, "8"));
    }

    [Fact]
    public void The_settings_pseudo_table_lists_assets_by_name_with_keys_masked()
    {
        var keys = new AdKeyConfig { GA_GameKey = "0123456789abcdef0123456789abcdef", App_Name = "Vorn" };
        var config = TableData.LoadConfig([keys, new SDKConfig()]);
        Assert.Equal(["AdKeyConfig", "SDKConfig"], TableData.Ids(config));
        var shown = TableData.RowText(config, "AdKeyConfig");
        Assert.Contains("\"App_Name\": \"Vorn\"", shown, StringComparison.Ordinal);
        // The 32 characters of the key become 28 stars and the last four characters.
        Assert.Contains("\"GA_GameKey\": \"****************************cdef\"", shown, StringComparison.Ordinal);
        Assert.DoesNotContain("0123456789", shown, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false, "C_Window_Open,Other")]
    [InlineData(true, "App_Level_Start")]
    public void The_two_modes_split_ids_by_the_application_name(bool plugin, string ids)
    {
        // With the name App, only App_Level_Start belongs to the plugin mode; the other two ids
        // belong to the other mode, even the one with no labels.
        var tally = new Dictionary<string, Dictionary<string, int>>
        {
            ["C_Window_Open"] = new() { ["LayerMain"] = 3 },
            ["App_Level_Start"] = new() { ["1"] = 1 },
            ["Other"] = [],
        };
        Assert.Equal(ids.Split(','), MobClickData.Select(tally, "App", plugin).Select(e => e.Key));
        Assert.Equal(3, MobClickData.Select(tally, string.Empty, true).Count);
    }
}
