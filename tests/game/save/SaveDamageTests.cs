using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Vorn;
using Vorn.Engine;
using VornCannon.Game.Tests.Windows;

namespace VornCannon.Game.Tests.Save;

/// <summary>
/// Each stored key of a played save in turn replaced by a damaged value: the game still starts, and every other key
/// holds what an undamaged restart leaves in it.
/// </summary>
public sealed class SaveDamageTests
{
    private const string KeyList = "VornCannon_Vorn.LocalStorageCommonData";

    public static TheoryData<string> Damages => ["empty", "truncated", "wrong type", "garbage"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void Each_key_damaged_in_turn_leaves_a_game_that_starts_and_the_other_keys_intact(string damage)
    {
        var played = PlayedSave();
        // Progress, wallet, switches, the hint and the framework's own records: eleven keys.
        Assert.Equal(11, played.Count);
        Assert.Contains("\"iMyGold\":750", played["VornCannon_PayCommonData"], StringComparison.Ordinal);
        var clean = Restart(played);
        var faults = new List<string>();
        foreach (var key in played.Keys)
        {
            var after = Restart(played, key, damage);
            if (after.Problem is { } problem)
            {
                faults.Add($"{key}: {problem}");
                continue;
            }
            foreach (var other in played.Keys.Where(k => k != key))
            {
                if (other == KeyList)
                {
                    // The list of keys gains the damaged value's copy, and must still name every other key.
                    var listed = JsonNode.Parse(after.Values[KeyList])!.AsArray().Select(n => n!.GetValue<string>()).ToHashSet();
                    var missing = played.Keys.Where(k => k != key && !listed.Contains(k)).ToList();
                    if (missing.Count > 0)
                    {
                        faults.Add($"{key} {damage}: the key list lost {string.Join(", ", missing)}");
                    }
                }
                else if (Normal(after.Values.GetValueOrDefault(other)) != Normal(clean.Values.GetValueOrDefault(other)))
                {
                    faults.Add($"{key} {damage}: {other} became {after.Values.GetValueOrDefault(other)}, not {clean.Values.GetValueOrDefault(other)}");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The damage is done to the file, as another program or a bad disk would, with SQLite's own types.
    private static void Damage(string file, string key, string damage)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = damage switch
        {
            "empty" => "UPDATE store SET value = '' WHERE key = $k",
            "truncated" => "UPDATE store SET value = substr(value, 1, length(value) / 2) WHERE key = $k",
            // A number where a record was, a record where a number or a switch was.
            "wrong type" => "UPDATE store SET value = CASE WHEN value GLOB '[{[]*' THEN 12 ELSE '{\"a\":[1]}' END WHERE key = $k",
            _ => "UPDATE store SET value = randomblob(40) WHERE key = $k",
        };
        command.Parameters.AddWithValue("$k", key);
        Assert.Equal(1, command.ExecuteNonQuery());
    }

    // Start times are the clock's; everything else must match.
    private static string? Normal(string? value)
    {
        if (value is null || !value.TrimStart().StartsWith('{'))
        {
            return value;
        }
        var node = JsonNode.Parse(value)!.AsObject();
        node.Remove("iLoginTime");
        return node.ToJsonString();
    }

    private static Dictionary<string, string> PlayedSave()
    {
        var store = KeyValueStore.InMemory();
        using (var world = new WindowWorld(store))
        {
            world.World.Wait(1f);
            var level = config_level.instance;
            level.unlock_level = 3;
            level.cur_level = 3;
            level.cur_cannon_skin = 2;
            level.have_skin_shop_id += "2,102,";
            level.Save();
            vorn.pay.AddGold(250, null, true);
            vorn.audio.CloseSound();
            vorn.audio.CloseMusic();
            vorn.package.SetIsVibrate(false);
            vorn.ad.SetEnableAd(false);
            vorn.localStorage.SetObject(local_key.guide_index, 1, false);
            world.World.Wait(2f);
        }
        return store.Keys.ToDictionary(k => k, k => store.GetString(k));
    }

    private sealed record Outcome(Dictionary<string, string> Values, string? Problem);

    private static Outcome Restart(Dictionary<string, string> save, string? key = null, string? damage = null)
    {
        var folder = Directory.CreateTempSubdirectory("vorn-save-");
        var file = Path.Combine(folder.FullName, "save.db");
        try
        {
            using (var store = KeyValueStore.Open(file))
            {
                foreach (var (k, value) in save)
                {
                    store.SetString(k, value);
                }
            }
            if (key is not null)
            {
                Damage(file, key, damage!);
            }
            var problem = Play(file);
            using var after = KeyValueStore.Open(file);
            return new Outcome(after.Keys.ToDictionary(k => k, k => after.GetString(k)), problem);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // Starts the game on the file, lets it reach its first window and ends it; returns what went wrong, or null.
    private static string? Play(string file)
    {
        try
        {
            using var store = KeyValueStore.Open(file);
            using var world = new WindowWorld(store);
            world.World.RunUntil(() => WindowWorld.IsOpen("LayerGame") || WindowWorld.IsOpen("LayerMain"), 600);
            world.World.Wait(1f);
            return world.World.Problems.FirstOrDefault(p => p.Contains("Exception", StringComparison.Ordinal));
        }
        catch (Exception exception)
        {
            return exception.Message;
        }
    }
}
