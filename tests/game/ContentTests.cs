using System.Text.Json;
using Vorn.Engine;

namespace VornCannon.Game.Tests;

/// <summary>Reads all of the game's world content at once and reports every broken piece together.</summary>
public sealed class ContentTests
{
    private static JsonElement Table(string name) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(GameWorld.AssetsRoot(), "config", "table", name + ".json"))).RootElement;

    [Fact]
    public void Every_template_row_and_the_start_scene_read_without_fault()
    {
        using var engine = new Engine(GameWorld.AssetsRoot());
        GameLayers.Setup(engine);
        var faults = new List<string>();
        var paths = Table("tbprefab").EnumerateArray().Select(r => r.GetProperty("path").GetString()!).Append(GameEntry.StartScene);
        foreach (var path in paths)
        {
            try
            {
                _ = (engine.Resources.Load<Template>(path) ?? throw new FileNotFoundException(path)).Prototype;
            }
            catch (Exception exception)
            {
                faults.Add(path + ": " + exception.Message);
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Levels_use_existing_floors_and_neighbours_share_none()
    {
        var floors = Table("tbprefab").EnumerateArray().Select(r => r.GetProperty("id").GetString()!).Where(id => id.StartsWith("prefab_floor", StringComparison.Ordinal)).ToHashSet();
        var levels = Table("tblevel").EnumerateArray().ToList();
        var faults = new List<string>();
        HashSet<int>? before = null;
        foreach (var level in levels)
        {
            var id = level.GetProperty("id").GetInt32();
            var subs = level.GetProperty("sub_id").EnumerateArray().Select(e => e.GetInt32()).ToList();
            if (subs.Count != level.GetProperty("sub").GetInt32() || subs.Count is < 3 or > 5)
            {
                faults.Add($"level {id}: {subs.Count} floors");
            }
            faults.AddRange(subs.Where(s => !floors.Contains("prefab_floor" + s)).Select(s => $"level {id}: no floor {s}"));
            if (before is not null && subs.Any(before.Contains))
            {
                faults.Add($"level {id} shares a floor with the level before");
            }
            before = [.. subs];
        }
        Assert.True(levels.Count > 16, "the stage list draws random rows from 16 on");
        Assert.Equal(3, levels[^1].GetProperty("sub").GetInt32());
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
