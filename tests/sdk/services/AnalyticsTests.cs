/*
 * Checks how vorn.mobClick turns event calls into host requests: the id is prefixed, the label is
 * made into text, and a call marked once-only is compared with a stored register before it is
 * sent. The main, Tenjin and Firebase channels share that register under different keys. In editor
 * mode the main channel counts events in a simulation map and nothing goes to the host. Each test
 * reads the outcome from the requests recorded by ServiceWorld or from its key-value store.
 */
using Vorn;

namespace VornSDK.Tests.Services;

public class AnalyticsTests
{
    /// <summary>
    /// The application name here is A. An id that already starts with "A_" is not prefixed twice,
    /// and the last argument of Event turns the prefix off.
    /// </summary>
    [Theory]
    [InlineData("Level_Start", false, "A_Level_Start")]
    [InlineData("A_Level_Start", false, "A_Level_Start")]
    [InlineData("Level_Start", true, "Level_Start")]
    public void Ids_get_the_application_name_unless_sent_bare(string id, bool bare, string sent)
    {
        using var world = new ServiceWorld();
        vorn.mobClick.Event(id, "x", false, bare);
        Assert.Equal([$"{sent} x"], world.Sent("UploadToGA"));
    }

    [Fact]
    public void Labels_default_to_a_dash_and_numbers_are_decimal_text()
    {
        using var world = new ServiceWorld();
        vorn.mobClick.Event("e", null, false, true);
        // Null and empty labels both become "-", so the host gets a label either way. An empty id,
        // two lines below, is logged and dropped.
        vorn.mobClick.Event("e", "", false, true);
        vorn.mobClick.Event("e", -5, false, true);
        vorn.mobClick.Event("", "lost", false, true);
        Assert.Equal(["e -", "e -", "e -5"], world.Sent("UploadToGA"));
        Assert.True(world.World.Logged("vorn.mobClick.Event sEventID IsNullOrEmpty"));
    }

    [Fact]
    public void Once_only_events_are_kept_per_id_label_and_channel_until_reset()
    {
        using var world = new ServiceWorld();
        var mobClick = vorn.mobClick;
        mobClick.Event("e", "a", true, true);
        mobClick.Event("e", "a", true, true);
        mobClick.Event("e", "b", true, true);
        mobClick.TenjinEvent("e", "a", true, true);
        mobClick.FirebaseEvent("e", "a", true, true);
        mobClick.FirebaseEvent("e", "a", true, true);
        Assert.Equal(["e a", "e b"], world.Sent("UploadToGA"));
        Assert.Single(world.Sent("TenjinEvent"));
        Assert.Single(world.Sent("FirebaseEvent"));
        // The key is id and label joined by "_", with a suffix for the Tenjin and Firebase
        // channels. The same event can therefore go out once on each channel without blocking the
        // others.
        Assert.Equal("""{"e_a":true,"e_b":true,"e_a_tenjin":true,"e_a_firebase":true}""", world.World.Store.GetString("A_debugMap"));

        // Clears the once-only register as well as the simulation map, so "e a" is sent again as
        // the third request.
        mobClick.ResetSimulation();
        mobClick.Event("e", "a", true, true);
        Assert.Equal(3, world.Sent("UploadToGA").Count());
        Assert.Equal("{}", world.World.Store.GetString("A_simulationMap"));
    }

    [Fact]
    public void The_register_survives_a_restart()
    {
        var store = Vorn.Engine.KeyValueStore.InMemory();
        // The first world is disposed before the second opens, and just the store is handed on.
        // The second world has its own request list, so an empty list shows that the repeat was
        // stopped by the stored register.
        using (var first = new ServiceWorld(store: store))
        {
            vorn.mobClick.Event("e", "a", true, true);
        }
        using var world = new ServiceWorld(store: store);
        vorn.mobClick.Event("e", "a", true, true);
        Assert.Empty(world.Sent("UploadToGA"));
    }

    /// <summary>
    /// The value is cut down to a multiple of the step and then capped: 37 with step 10 gives 30,
    /// and 250 gives the maximum of 100, written "lv_100" with a prefix. Negative values give 0,
    /// and so does a step of 0, which must not reach a division.
    /// </summary>
    [Theory]
    [InlineData(37, 10, 100, null, "30")]
    [InlineData(7, 10, 100, null, "0")]
    [InlineData(250, 10, 100, "lv", "lv_100")]
    [InlineData(-30, 10, 100, null, "0")]
    [InlineData(5, 0, 100, null, "0")]
    public void Grouped_values_are_cut_to_steps_and_capped(int value, int step, int max, string? prefix, string label)
    {
        using var world = new ServiceWorld();
        vorn.mobClick.EventGroup("g", value, step, max, prefix);
        Assert.Equal([$"A_g {label}"], world.Sent("UploadToGA"));
    }

    [Fact]
    public void Editor_mode_tallies_main_channel_events_and_sends_nothing()
    {
        using var world = new ServiceWorld(editor: true);
        var mobClick = vorn.mobClick;
        mobClick.Event("e", "a", false, true);
        mobClick.Event("e", "a", false, true);
        mobClick.Event("e", null, false, true);
        mobClick.TenjinEvent("t", "a", false, true);
        // The tally is held by id and then by label, with "-" for a missing label. The Tenjin
        // event leaves no entry.
        Assert.Equal(2, mobClick.GetSimulationMap()["e"]["a"]);
        Assert.Equal(1, mobClick.GetSimulationMap()["e"]["-"]);
        Assert.False(mobClick.GetSimulationMap().ContainsKey("t"));
        Assert.Empty(world.Host.Requests);
    }
}
