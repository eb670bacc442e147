/*
 * Checks how single rows behave apart from their tables: reading from JSON, type ids, the text
 * form and access to members by name. Most tests feed a small JSON object to a row class and look
 * at its fields, since the reader's rules on unknown, missing, dashed and repeated keys decide
 * what the game data becomes.
 */
using cfg;

namespace VornSDK.Tests.Content;

public class RowTests
{
    [Theory]
    [InlineData("AudioTable", -762871368)]
    [InlineData("ItemIdAndCount", 1197687622)]
    [InlineData("ShopTable", -110495144)]
    public void Type_id_is_the_31_hash_of_the_class_name(string name, int expected) =>
        Assert.Equal(expected, HashTypeName(name));

    [Fact]
    public void Every_row_class_reports_the_hash_of_its_own_name()
    {
        // The list is kept by hand, so a row class not added here goes unchecked.
        RowBase[] rows = [new ImgTable(), new AudioTable(), new LanguageTable(), new PrefabTable(), new WindowTable(), new LevelTable(),
            new ShopTable(), new ModuleDialTrunTable(), new ModuleInsTable(), new ModuleItemTable(), new ItemIdAndCount()];
        Assert.All(rows, row => Assert.Equal(HashTypeName(row.GetType().Name), row.GetTypeId()));
    }

    // The type id rule: the 31-multiplier hash of the class name, wrapping at 32 bits.
    private static int HashTypeName(string name)
    {
        var h = 0;
        foreach (var c in name)
        {
            // For the name ab this gives 97 * 31 + 98 = 3105. Longer names overflow, and unchecked
            // makes them wrap in any build, which is how ids become negative.
            h = unchecked((h * 31) + c);
        }
        return h;
    }

    /// <summary>
    /// The unknown key holds a nested array and object, which must be skipped whole. A dash and a
    /// missing column both end as null.
    /// </summary>
    [Fact]
    public void Reading_skips_unknown_keys_keeps_defaults_and_reads_dash_as_no_text()
    {
        var row = ImgTable.DeserializeImgTable("""{"id":"a","path":"-","extra":[1,{"x":2}]}""");
        Assert.Equal("a", row.id);
        Assert.Null(row.path);
        Assert.Null(row.des);
    }

    /// <summary>
    /// The field starts as true, so only an explicit false changes it.
    /// </summary>
    [Theory]
    [InlineData("""{"id":"p"}""", true)]
    [InlineData("""{"id":"p","bPosScaleDefault":false}""", false)]
    public void Template_row_keeps_its_position_unless_told(string json, bool expected) =>
        Assert.Equal(expected, PrefabTable.DeserializePrefabTable(json).bPosScaleDefault);

    /// <summary>
    /// Names are case-sensitive: Path is passed over even though path is a column, and it is not a
    /// member by name either.
    /// </summary>
    [Fact]
    public void Window_row_reads_its_fields_but_ignores_the_write_only_path()
    {
        var row = WindowTable.DeserializeWindowTable("""{"id":"w","bDestroy":1,"PauseOtherUI":1,"Path":"x","path":"prefab/w"}""");
        Assert.Equal(1, row.bDestroy);
        Assert.Equal("prefab/w", row.path);
        Assert.False(row.ContainsKey("Path"));
        Assert.True(row.ContainsKey("bDestroy"));
    }

    /// <summary>
    /// Both spellings fill the same field in the order of the text, so swapping the pairs swaps the
    /// winner.
    /// </summary>
    [Theory]
    [InlineData("""{"itemId":"a","count":1,"ItemId":"b","Count":2}""", "b", 2)]
    [InlineData("""{"ItemId":"b","Count":2,"itemId":"a","count":1}""", "a", 1)]
    [InlineData("""{"ItemId":"c","Count":3}""", "c", 3)]
    public void Item_and_count_reads_either_spelling_and_the_later_one_wins(string json, string id, double count)
    {
        var row = RowJson.Read<ItemIdAndCount>(json);
        Assert.Equal((id, count), (row.itemId, row.count));
    }

    /// <summary>
    /// The numbers are not sorted, and null keeps a missing list apart from an empty one.
    /// </summary>
    [Fact]
    public void Level_row_reads_its_floor_list_in_order_and_a_missing_list_stays_null()
    {
        Assert.Equal([3, 1, 2], LevelTable.DeserializeLevelTable("""{"id":1,"sub_id":[3,1,2]}""").sub_id);
        Assert.Null(LevelTable.DeserializeLevelTable("""{"id":1}""").sub_id);
    }

    [Fact]
    public void Text_form_lists_the_columns_in_order()
    {
        // A null column still prints its name with nothing after the colon.
        Assert.Equal("{ id:i,path:p,imagePlist:,des:d,}", new ImgTable("i", "p", null, "d").ToString());
        Assert.Equal("{ id:4,name:L,hard:True,reward:100,reward_cannon:0,sub:3,sub_id:[1,2,3],}", new LevelTable(4, "L", true, 100, 0, 3, [1, 2, 3]).ToString());
        // bDestroy is set but does not appear in the text form.
        Assert.Equal("{ id:w,type:1,more:0,des:,customClassName:C,order:5,path:p,}", new WindowTable("w", 1, 0, null, "C", 5, "p") { bDestroy = 1 }.ToString());
        Assert.Equal("{ id:a,des:,type:2,path:p,volume:0.8,interval:1s,}", new AudioTable("a", null, 2, "p", 0.8f, "1s").ToString());
        // The double sum is 0.30000000000000004, so the text form must round it to print 0.3.
        Assert.Equal("{ id:r,itemId:gold,count:0.3,}", new ModuleInsTable("r", "gold", 0.1 + 0.2).ToString());
    }

    [Fact]
    public void Members_by_name_answer_columns_and_are_fixed_at_first_use()
    {
        var row = new LanguageTable { id = "k", US = "Hi", CN = "你好" };
        Assert.Equal("你好", (string?)row["CN"]);
        Assert.True(row.ContainsKey("id") && row.ContainsKey("des") && row.ContainsKey("VN"));
        // Null comes back both for an empty column and for an unknown name; only ContainsKey or
        // Get tells them apart.
        Assert.Null(row.GetOrDefault("des"));
        Assert.Null(row.GetOrDefault("nothing"));
        Assert.Throws<KeyNotFoundException>(() => row.Get("nothing"));
        row.US = "Hello";
        // The read of CN above fixed the members by name, so the later change to the US field is
        // not seen here.
        Assert.Equal("Hi", (string?)row["US"]);
    }
}
