/*
 * Checks tables as collections of rows, and Tables, which builds the full set through a function
 * from file name to JSON text. Passing that function in lets a test supply one interesting table
 * and empty text for the others, and record the order of reading.
 */
using cfg;

namespace VornSDK.Tests.Content;

public class TableTests
{
    [Fact]
    public void Table_keeps_file_order_and_finds_rows_by_id()
    {
        var table = new TbLevel("""[{"id":3},{"id":1},{"id":2}]""");
        Assert.Equal([3, 1, 2], table.DataList.Select(r => r.id));
        Assert.Equal([3, 1, 2], table.DataMap.Keys);
        // DataList goes by position and the indexer by id; both reach this row because the file's
        // second row has id 1.
        Assert.Same(table.DataList[1], table[1]);
        Assert.Same(table.DataList[1], table.Get(1));
        Assert.Null(table.GetOrDefault(9));
        Assert.Throws<KeyNotFoundException>(() => table.Get(9));
        Assert.Throws<KeyNotFoundException>(() => table[9]);
    }

    /// <summary>
    /// In order: a repeated id, a missing id, a null row, an object in place of the array, a number
    /// as a text id, and a text cut short.
    /// </summary>
    [Theory]
    [InlineData("""[{"id":"a"},{"id":"a"}]""")]
    [InlineData("""[{"des":"no id"}]""")]
    [InlineData("""[null]""")]
    [InlineData("""{"id":"a"}""")]
    [InlineData("""[{"id":5}]""")]
    [InlineData("[")]
    public void A_bad_table_text_is_an_error(string json) =>
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => new TbImg(json));

    /// <summary>
    /// Empty text is not valid JSON but is accepted as no rows.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    public void An_empty_text_is_an_empty_table(string json) => Assert.Empty(new TbShop(json).DataList);

    /// <summary>
    /// The short name works with either case of its first letter, the registry name only as
    /// TbLanguage; the file name tblanguage is not a key.
    /// </summary>
    [Theory]
    [InlineData("language", true)]
    [InlineData("Language", true)]
    [InlineData("TbLanguage", true)]
    [InlineData("tblanguage", false)]
    [InlineData("", false)]
    public void Tables_are_found_by_short_or_registry_name(string name, bool found)
    {
        var tables = new Tables(_ => "");
        Assert.Equal(found, tables.GetTable<TbLanguage>(name) is not null);
    }

    [Fact]
    public void Tables_are_built_in_load_order_and_a_table_of_another_type_is_not_given()
    {
        var read = new List<string>();
        var tables = new Tables(file =>
        {
            read.Add(file);
            return file == "tbshop" ? """[{"id":1,"cost":5}]""" : "";
        });
        Assert.Equal(["tbimg", "tbaudio", "tblanguage", "tbprefab", "tbwindow", "tbmoudledialtrun", "tblevel", "tbshop", "tbmoduleins", "tbmoduleitem"], read);
        Assert.Equal(["TbImg", "TbAudio", "TbLanguage", "TbPrefab", "TbWindow", "TbMoudleDialTrun", "TbLevel", "TbShop", "TbModuleIns", "TbModuleItem"], tables.dTables.Keys);
        Assert.Equal(5, tables.TbShop[1].cost);
        // The shop table exists, but asking for it as another type gives null, not a cast error.
        Assert.Null(tables.GetTable<TbLevel>("shop"));
    }

    [Fact]
    public void A_broken_table_names_its_file()
    {
        // The repeated id surfaces as a TableLoadException, which carries the file so that the bad
        // table can be found.
        var error = Assert.Throws<TableLoadException>(() => new Tables(file => file == "tblevel" ? """[{"id":1},{"id":1}]""" : ""));
        Assert.Equal("tblevel", error.File);
        Assert.Contains("config/table/tblevel", error.Message);
    }
}
