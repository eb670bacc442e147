/*
 * Checks the whole start-up and exit path through the framework's manager: tables in, start
 * counted, ad settings sent, and the orderly end. Host replies, the assets folder and editor mode
 * have to be set before Start, because start-up reads them. Later assertions look at the shared
 * vorn state, the store and the requests the scripted host recorded.
 */
using Vorn;

namespace VornSDK.Tests.Content;

public class StartupTests
{
    [Fact]
    public void Start_up_counts_the_start_and_waits_for_the_tables()
    {
        using var world = new ContentWorld();
        world.Start();
        Assert.True(vorn.bInitComplete);
        Assert.NotNull(vorn.config.dData);
        // The store is new and empty, so this is start number one.
        Assert.Equal(1, vorn.time.iEnterGameCount);
        Assert.True(world.Store.HasKey("A_TimeCommonData"));
    }

    [Fact]
    public void A_broken_table_holds_start_up_and_reports_once()
    {
        var raised = 0;
        void OnFatal(string _) => raised++;
        FatalError.Raised += OnFatal;
        try
        {
            using var world = new ContentWorld(assets: Directory.CreateTempSubdirectory("vorn-bad-").FullName);
            var tables = Path.Combine(world.Engine.Resources.Root, "config", "table");
            Directory.CreateDirectory(tables);
            File.WriteAllText(Path.Combine(tables, "tblevel.json"), "[{");
            world.Start();
            // More frames after the failure show that start-up stays held and the error is not
            // raised again.
            world.Frames(5);
            Assert.False(vorn.bInitComplete);
            Assert.Equal(1, raised);
            // The folder has only tblevel.json. tbimg is first in load order and has no file, so
            // it is the one reported.
            Assert.Contains("config/table/tbimg", FatalError.Message);
        }
        finally
        {
            // The event is static and would keep the handler after the test.
            FatalError.Raised -= OnFatal;
        }
    }

    [Fact]
    public void The_orderly_exit_runs_once_and_ends_the_manager_on_the_next_frame()
    {
        using var world = new ContentWorld();
        world.Start();
        var exits = 0;
        vorn.events.On(vorn.events.EventType.Game_Exit, _ => exits++);
        vorn.package.ExitGame();
        // The second call must not raise Game_Exit again.
        vorn.package.ExitGame();
        Assert.Equal(1, exits);
        Assert.False(vorn.bInitComplete);
        Assert.True(vorn.bExiting);
        world.Engine.Step(1f / 60);
        world.Engine.Step(1f / 60);
        Assert.Null(vorn.Manager);
    }

    [Fact]
    public void In_editor_mode_nothing_reaches_the_host()
    {
        using var world = new ContentWorld();
        world.Engine.App.IsEditor = true;
        // The folder above Assets gives the project name, Cannon, which also replaces A as the
        // prefix of stored keys.
        world.Engine.App.DataPath = "/work/projects/Cannon/Assets";
        world.Start();
        var package = vorn.package;
        Assert.Null(package.Post("PackageCommon", "GetVersionCode"));
        // Nothing is sent, so a typed call returns its type's default, here false.
        Assert.False(package.Post<bool>("PackageCommon", "IsDebugMode"));
        Assert.Null(package.GetVersion());
        Assert.Equal(world.Engine.App.Version, package.GetVersionName());
        Assert.True(package.IsDebugMode() && package.CheckPost("PackageCommon", "StopVibrator") && package.IsOrganicUser());
        Assert.Equal("Google", package.GetPlatformName());
        Assert.Equal("Cannon", package.GetCurrentName());
        Assert.Empty(world.Host.Requests);
        Assert.True(world.Store.HasKey("Cannon_TimeCommonData"));
    }

    [Theory]
    [InlineData("Topon", "Topon_APPID")]
    [InlineData("Google", "Max_INT")]
    public void Start_up_sends_the_ad_settings_of_the_platform(string platform, string field)
    {
        using var world = new ContentWorld();
        world.Host.Implemented.Add("GetPlatformName");
        world.Host.Replies["GetPlatformName"] = $"[\"{platform}\"]";
        world.Start();
        // Single also fails if the settings are sent twice.
        var request = world.Host.Requests.Single(r => (string)r["func"]! == "InitADKeyInfo");
        Assert.Contains($"\"{field}\"", (string)request["arg"]![0]!);
        // The settings go to the host only and must not show up in the log.
        Assert.DoesNotContain(world.Lines, l => l.Contains(field, StringComparison.Ordinal));
    }
}
