/*
 * Checks how a config_base record is loaded from and saved to the key-value store, using a small
 * record type of its own. Clear drops the record held in memory but leaves the store alone, so the
 * next read of instance loads again from the key "A_sample_settings". That pair of steps is how
 * the tests tell saved values from those that lived only in memory.
 */
using Vorn;
using Vorn.Engine;

namespace VornSDK.Tests.Content;

[Serializable]
public sealed class sample_settings : config_base<sample_settings>
{
    public int iLevel = 1;
    public bool bSound = true;
}

public class ConfigBaseTests
{
    [Fact]
    public void A_first_record_has_its_defaults_and_stores_nothing()
    {
        using var world = new ContentWorld();
        sample_settings.instance.Clear();
        var record = sample_settings.instance;
        Assert.Equal((1, true, "sample_settings"), (record.iLevel, record.bSound, record.local_name));
        // Reading a record must not write it: the key appears only after Save.
        Assert.False(world.Store.HasKey("A_sample_settings"));
        Assert.Same(record, sample_settings.instance);
    }

    [Fact]
    public void A_saved_record_comes_back_and_an_unsaved_change_is_lost()
    {
        using var world = new ContentWorld();
        sample_settings.instance.Clear();
        sample_settings.instance.iLevel = 5;
        sample_settings.instance.Save();
        // The 9 is never saved, so Clear discards it and the reload gives the stored 5.
        sample_settings.instance.iLevel = 9;
        sample_settings.instance.Clear();
        Assert.Equal(5, sample_settings.instance.iLevel);
        Assert.Contains("\"local_name\":\"sample_settings\"", world.Store.GetString("A_sample_settings"));
    }

    [Fact]
    public void Missing_fields_keep_defaults_and_a_stored_name_never_moves_the_save()
    {
        using var world = new ContentWorld();
        // bSound is absent and keeps its initial true, while extra matches no field. The stored
        // local_name differs on purpose: were it used, Save would write to "A_elsewhere".
        world.Store.SetString("A_sample_settings", """{"iLevel":3,"extra":1,"local_name":"elsewhere"}""");
        sample_settings.instance.Clear();
        var record = sample_settings.instance;
        Assert.Equal((3, true), (record.iLevel, record.bSound));
        record.Save();
        Assert.False(world.Store.HasKey("A_elsewhere"));
        Assert.Contains("\"iLevel\":3", world.Store.GetString("A_sample_settings"));
        sample_settings.instance.Clear();
    }

    [Fact]
    public void A_new_run_in_the_same_process_reads_its_records_and_settings_afresh()
    {
        var store = KeyValueStore.InMemory();
        bool shipped;
        using (new ContentWorld(store))
        {
            // Left unsaved, so a 7 in the second world would mean the static record outlived the
            // first.
            sample_settings.instance.iLevel = 7;
            shipped = SDKConfig.instance.bNoShowSimulation;
            // Flipping the shipped value, whatever it is, ensures that a leftover change shows in
            // the second world.
            SDKConfig.instance.bNoShowSimulation = !shipped;
        }
        using var next = new ContentWorld(store);
        Assert.Equal(1, sample_settings.instance.iLevel);
        Assert.Equal(shipped, SDKConfig.instance.bNoShowSimulation);
    }
}
