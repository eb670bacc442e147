using System.Diagnostics;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace VornCannon.Desktop.Tests.Window;

/// <summary>
/// The real program killed with SIGKILL at random moments while the player buys a skin and collects a video's gold:
/// the save always opens, the purchase is whole or absent, and only gold still flying to the counter may be lost.
/// </summary>
[Trait("Category", "RealWindow")]
[Collection(Name)]
public sealed class KillTests(OwnXDisplay own) : IClassFixture<OwnXDisplay>, IDisposable
{
    // The real program runs in processes of its own, on a display of its own, so the other tests go on beside it.
    private const string Name = "Killed program";

    private const int Gold = 100_000;
    private const int Cost = 250;   // cannon 2
    private const int Video = 1000; // the shop's video reward

    private readonly XDisplay _display = own.Display;

    private readonly string _data = Directory.CreateTempSubdirectory("vorn-kill-").FullName;

    private string SaveFile => Path.Combine(_data, "save.db");

    private string LogFile => Path.Combine(_data, "game.log");

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void Killed_thirty_times_around_buying_and_collecting_the_save_opens_and_holds_a_whole_purchase_or_none()
    {
        var random = new Random(20261229);
        var faults = new List<string>();
        var outcomes = new HashSet<string>();
        void Play(string round, TimeSpan killAfter)
        {
            WritePlayedSave();
            var outcome = Round(killAfter);
            outcomes.Add(outcome.Split(':')[0]);
            if (outcome.StartsWith("fault", StringComparison.Ordinal))
            {
                faults.Add($"{round}, killed after {killAfter.TotalSeconds:0.00} s: {outcome}");
            }
        }
        // From the shop's opening to the end of the gold's flight: buy, video, three-second card, counter.
        for (var round = 0; round < 30; round++)
        {
            Play($"round {round}", TimeSpan.FromSeconds(random.NextDouble() * 6.5));
        }
        // The moments must fall before the purchase, after it and after the gold landed, or the test proved nothing.
        // A slow machine can leave a phase unhit; then later moments are aimed at it, each round later than the last.
        for (var extra = 1; extra <= 5 && outcomes.Count < 3; extra++)
        {
            var seconds = !outcomes.Contains("before") ? 0.1 : !outcomes.Contains("bought") ? 1.5 + extra * 0.5 : 6.5 + extra * 1.5;
            Play($"extra round {extra}", TimeSpan.FromSeconds(seconds));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Equal(["before", "bought", "collected"], outcomes.Order());
    }

    private string Round(TimeSpan killAfter)
    {
        File.Delete(LogFile);
        using (var game = GameProcess.Start(["--data-dir", _data, "--size", "450x975", "--input-trace"], new Dictionary<string, string?> { ["DISPLAY"] = _display.Name }))
        {
            var window = X11.FindWindow(_display.Name, "Vorn Cannon");
            Wait.Until(() => Wait.ReadShared(LogFile).Contains("C_Window_Open LayerMain"), TimeSpan.FromSeconds(30), () => $"no menu:\n{Wait.ReadShared(LogFile)}{game.StandardError}");
            ClickOn(window, 60, 585, "LayerMain/btn_shop", () => false); // the shop, beside the start button
            Wait.Until(() => Wait.ReadShared(LogFile).Contains("C_Window_Open LayerShop"), TimeSpan.FromSeconds(30), () => $"no shop:\n{Wait.ReadShared(LogFile)}");
            using var killer = Task.Run(() =>
            {
                Thread.Sleep(killAfter);
                Process.GetProcessById(game.Id).Kill(); // SIGKILL
            });
            foreach (var (x, y, control) in Script)
            {
                if (!ClickOn(window, x, y, control, () => killer.IsCompleted))
                {
                    break;
                }
            }
            killer.Wait();
            game.WaitForExit(TimeSpan.FromSeconds(30));
        }
        return Check();
    }

    // Where the shop's controls are in a 450 × 975 window, and the control the game must have there to take the click.
    private static readonly (int X, int Y, string Control)[] Script =
    [
        (226, 340, "LayerShop/pages/Viewport/Content/Screen0/template_shop_render"), // cannon 2
        (166, 766, "LayerShop/node_content/btn_money"),                              // buy it for 250
        (225, 598, "LayerNewItem/btn_again"),                                        // away with the new-cannon pop-up
        (326, 766, "LayerShop/btn_ad"),                                              // a video for 1000 gold
    ];

    private string Check()
    {
        if (Directory.GetFiles(_data, "save.db.damaged-*").Length > 0)
        {
            return "fault: the save did not open and was set aside";
        }
        using var store = KeyValueStore.Open(SaveFile);
        var level = JsonNode.Parse(store.GetString("VornCannon_config_level"))!;
        var owned = level["have_skin_shop_id"]!.GetValue<string>().Split(',').Contains("2");
        var gold = JsonNode.Parse(store.GetString("VornCannon_PayCommonData"))!["iMyGold"]!.GetValue<double>();
        var paid = owned ? Gold - Cost : Gold;
        if (gold != paid && gold != paid + Video)
        {
            return $"fault: cannon 2 {(owned ? "owned" : "not owned")} with {gold} gold";
        }
        return (gold == paid + Video ? "collected" : owned ? "bought" : "before") + $": {gold}";
    }

    private void WritePlayedSave()
    {
        SqliteConnection.ClearAllPools();
        foreach (var file in Directory.GetFiles(_data))
        {
            File.Delete(file);
        }
        using var store = KeyValueStore.Open(SaveFile);
        // Level 20 reached, every shop page unlocked, only the two starters owned, the aiming hint seen.
        store.SetString("VornCannon_config_level", """{"cur_level":20,"iMaxLevel":0,"unlock_level":20,"cur_bullet_skin":101,"cur_cannon_skin":1,"have_skin_shop_id":"101,1,","guide":0,"bFirst_entry":false,"local_name":"config_level"}""");
        store.SetString("VornCannon_PayCommonData", $$"""{"iMyDiamond":0,"iMyGold":{{Gold}},"iMyOtherMoney":0}""");
        store.SetString("VornCannon_guide_index", "1");
    }

    // Points at a control and clicks once the game's trace says the control lies under the pointer with nothing over
    // it; false, without a click, when the program was killed first.
    private bool ClickOn(ulong window, int x, int y, string control, Func<bool> killed)
    {
        Xdotool("mousemove", "--window", window.ToString(), x.ToString(), y.ToString());
        Wait.Until(() => killed() || LastOver().EndsWith("/" + control, StringComparison.Ordinal), TimeSpan.FromSeconds(30), () => $"{control} never under the pointer:\n{Wait.ReadShared(LogFile)}");
        if (killed())
        {
            return false;
        }
        Xdotool("click", "1");
        return true;
    }

    private string LastOver() =>
        Wait.ReadShared(LogFile).Split('\n').LastOrDefault(l => l.Contains("[info] input over ", StringComparison.Ordinal))?.TrimEnd() ?? string.Empty;

    // A call that may meet a program already killed: its failure is no fault.
    private void Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool", args) { RedirectStandardError = true };
        info.Environment["DISPLAY"] = _display.Name;
        using var process = Process.Start(info)!;
        process.WaitForExit(10_000);
    }
}
