/*
 * Checks the storage module, which saves values as JSON text under prefixed keys and keeps a
 * registry, itself a stored JSON array, of the keys it wrote. Removal goes by that registry, so a
 * key missing from it stays in the store. Text that can't be decoded is copied to a key ending in
 * .damaged, and the caller gets the default. The tests write through the module and look at the
 * raw store, or the other way round.
 */
using Vorn;

namespace VornSDK.Tests.Content;

[Serializable]
public sealed class SampleRecord
{
    public int level = 1;
    public string name = "x";
    public List<int> marks = [];
}

public class LocalStorageTests
{
    /// <summary>
    /// The registry's own stored key, which is also the first entry in its list.
    /// </summary>
    private const string Registry = "A_Vorn.LocalStorageCommonData";

    [Fact]
    public void A_first_write_registers_the_key_before_the_value()
    {
        using var world = new ContentWorld();
        vorn.localStorage.SetObject("x", 5, false);
        Assert.Equal("5", world.Store.GetString("A_x"));
        // The list is stored ahead of the value, because a value that is stored but not listed
        // would be passed over by Remove and RemoveAll.
        Assert.Equal([Registry, "A_x"], world.Store.Keys);
        Assert.Equal($"""["{Registry}","A_x"]""", world.Store.GetString(Registry));
    }

    [Fact]
    public void Values_read_back_as_their_type_or_the_default()
    {
        using var world = new ContentWorld();
        var storage = vorn.localStorage;
        storage.SetObject("off", false, false);
        storage.SetObject("record", new SampleRecord { level = 7, name = "名", marks = [1, 2] }, false);
        Assert.True(storage.GetObject<bool>("absent", true, false));
        // A stored false must win over a default of true, which shows that presence counts and not
        // the value.
        Assert.False(storage.GetObject<bool>("off", true, false));
        Assert.Equal(0, storage.GetObject<int>("absent", null, false));
        // With a null default an absent string reads as empty, an int as 0 and a class as null.
        Assert.Equal(string.Empty, storage.GetObject<string>("absent", null, false));
        Assert.Null(storage.GetObject<SampleRecord>("absent", null, false));
        var record = storage.GetObject<SampleRecord>("record", null, false)!;
        Assert.Equal((7, "名"), (record.level, record.name));
        Assert.Equal([1, 2], record.marks);
        Assert.Contains("名", world.Store.GetString("A_record"));
    }

    [Fact]
    public void Nothing_is_stored_as_empty_text_with_a_warning_and_reads_as_the_default()
    {
        using var world = new ContentWorld();
        vorn.localStorage.SetObject("gone", null, false);
        Assert.True(world.Logged("LocalStorage:SetObject:key:gone---json==---oObj=="));
        // The second argument would come back if the key were missing, so this tells an empty
        // entry from no entry.
        Assert.Equal(string.Empty, world.Store.GetString("A_gone", "unset"));
        Assert.Equal(3, vorn.localStorage.GetObject<int>("gone", 3, false));
    }

    /// <summary>
    /// The second text is a number, but lies above the int limit of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("not a number")]
    [InlineData("99999999999")]
    public void An_undecodable_value_is_logged_backed_up_and_reads_as_the_default(string bad)
    {
        using var world = new ContentWorld();
        world.Store.SetString("A_count", bad);
        Assert.Equal(4, vorn.localStorage.GetObject<int>("count", 4, false));
        Assert.Equal(bad, world.Store.GetString("A_count.damaged"));
        Assert.True(world.Logged("LocalStorage:GetObject:key:count"));
    }

    [Fact]
    public void A_damaged_record_reads_as_the_default()
    {
        using var world = new ContentWorld();
        world.Store.SetString("A_record", "{\"level\":\"seven\"");
        Assert.Null(vorn.localStorage.GetObject<SampleRecord>("record", null, false));
        Assert.Equal("{\"level\":\"seven\"", world.Store.GetString("A_record.damaged"));
    }

    [Fact]
    public void A_damaged_key_list_is_rebuilt_from_the_store()
    {
        var store = Vorn.Engine.KeyValueStore.InMemory();
        store.SetString("A_kept", "1");
        store.SetString("B_other", "2");
        store.SetString(Registry, "[\"A_kept\"");
        using var world = new ContentWorld(store);
        var storage = Vorn.ModuleEntry.GetModuleInternal<LocalStorageCommon>();
        // The rebuilt list takes the stored keys that begin with A_, so B_other stays out, while
        // the backup of the damaged list is included because it carries the same prefix.
        Assert.Equal([Registry, "A_kept", "A_Vorn.LocalStorageCommonData.damaged"], storage.lLocalStorageKeys);
        storage.Remove("kept");
        Assert.False(store.HasKey("A_kept"));
        Assert.True(store.HasKey("B_other"));
    }

    [Fact]
    public void Only_registered_keys_are_removed()
    {
        using var world = new ContentWorld();
        var storage = Vorn.ModuleEntry.GetModuleInternal<LocalStorageCommon>();
        // Written past the module and so never registered: both Remove and RemoveAll leave it.
        world.Store.SetString("A_direct", "1");
        storage.SetObject("a", 1, false);
        storage.SetObject("b", 2, false);
        storage.Remove("direct");
        Assert.True(world.Store.HasKey("A_direct"));
        Assert.DoesNotContain("A_direct", storage.lLocalStorageKeys);

        storage.RemoveAll();
        Assert.Equal(["A_direct", Registry], world.Store.Keys.Order());
        // RemoveAll spares the registry, which shrinks to its own key.
        Assert.Equal($"""["{Registry}"]""", world.Store.GetString(Registry));
    }

    [Fact]
    public void A_json_value_is_read_or_none()
    {
        using var world = new ContentWorld();
        world.Store.SetString("A_plain", "plain words");
        vorn.localStorage.SetObject("rec", new SampleRecord(), false);
        // Asking for typeof(object) gives a JSON value read by member name; the 1 is
        // SampleRecord's initial level. Text that isn't JSON gives null, as an absent key does.
        Assert.Equal(1, (int)vorn.localStorage.GetObject(typeof(object), "rec", null, false)!["level"]!);
        Assert.Null(vorn.localStorage.GetObject(typeof(object), "plain", null, false));
        Assert.Null(vorn.localStorage.GetObject(typeof(object), "absent", null, false));
    }
}
