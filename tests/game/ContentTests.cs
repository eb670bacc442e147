/*
 * Holds the game's JSON tables, templates, floor files and source text against one another, so
 * that an id, path or class name pointing at nothing fails here. Each test reads what it needs
 * from disk, gathers its faults in a list of its own and asserts at the end that the list is
 * empty; no state passes between tests. The first test starts an engine to load templates, while
 * the others work from parsed JSON, type lookups and raw file text.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Vorn.Engine;

namespace VornCannon.Game.Tests;

/// <summary>Reads all of the game's world content at once and reports every broken piece together.</summary>
public sealed class ContentTests
{
    /// <summary>
    /// The returned element keeps its parsed document alive, so rows can still be walked after this
    /// returns. A missing or malformed table throws, which ends the calling test at once.
    /// </summary>
    private static JsonElement Table(string name) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(Repository.Assets, "config", "table", name + ".json"))).RootElement;

    [Fact]
    public void Every_template_row_and_the_start_scene_read_without_fault()
    {
        using var engine = new Engine(Repository.Assets);
        GameLayers.Setup(engine);
        var faults = new List<string>();
        // The start scene's path comes from the code, not from a prefab row, so it is added by
        // hand to be read the same way.
        var paths = Table("tbprefab").EnumerateArray().Select(r => r.GetProperty("path").GetString()!).Append(GameEntry.StartScene);
        foreach (var path in paths)
        {
            try
            {
                // A null result becomes an exception so that it lands in the same list as a load
                // that throws. Prototype is read as well, so a template that loads but fails there
                // is also reported.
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
        // Holds whole ids such as "prefab_floor7", which is what a level's floor number 7 is
        // turned into for the lookup below.
        var floors = Table("tbprefab").EnumerateArray().Select(r => r.GetProperty("id").GetString()!).Where(id => id.StartsWith("prefab_floor", StringComparison.Ordinal)).ToHashSet();
        var levels = Table("tblevel").EnumerateArray().ToList();
        var faults = new List<string>();
        HashSet<int>? before = null;
        foreach (var level in levels)
        {
            var id = level.GetProperty("id").GetInt32();
            var subs = level.GetProperty("sub_id").EnumerateArray().Select(e => e.GetInt32()).ToList();
            // A row states its floor count twice, as sub and as the length of sub_id. Both must
            // agree and lie between 3 and 5: sub 4 with three ids is a fault although three floors
            // are allowed.
            if (subs.Count != level.GetProperty("sub").GetInt32() || subs.Count is < 3 or > 5)
            {
                faults.Add($"level {id}: {subs.Count} floors");
            }
            faults.AddRange(subs.Where(s => !floors.Contains("prefab_floor" + s)).Select(s => $"level {id}: no floor {s}"));
            if (before is not null && subs.Any(before.Contains))
            {
                faults.Add($"level {id} shares a floor with the level before");
            }
            // Replaced rather than added to, so a level is compared with the row just above it;
            // the third row may use the first row's floors again.
            before = [.. subs];
        }
        Assert.True(levels.Count > 16, "the stage list draws random rows from 16 on");
        // Like the row count check above, this stops the test before the gathered faults are
        // shown.
        Assert.Equal(3, levels[^1].GetProperty("sub").GetInt32());
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Table_rows_point_at_files_classes_and_each_other()
    {
        var assets = Repository.Assets;
        var faults = new List<string>();
        foreach (var row in Table("tbprefab").EnumerateArray())
        {
            var id = row.GetProperty("id").GetString()!;
            // Paths in the table carry no extension.
            if (!File.Exists(Path.Combine(assets, row.GetProperty("path").GetString()! + ".json")))
            {
                faults.Add($"prefab {id}: no file");
            }
            // GetType wants the full name, namespace included, and gives null for an unknown one;
            // a class in either assembly will do.
            if (!new[] { typeof(prefab_floor).Assembly, typeof(Vorn.Entity).Assembly }.Any(a => a.GetType(row.GetProperty("customClassName").GetString()!) is not null))
            {
                faults.Add($"prefab {id}: no class {row.GetProperty("customClassName").GetString()}");
            }
        }
        // Two rows with the same id make ToDictionary throw, so a duplicate fails the test at
        // once.
        var shop = Table("tbshop").EnumerateArray().ToDictionary(r => r.GetProperty("id").GetInt32());
        var game = JsonDocument.Parse(File.ReadAllText(Path.Combine(assets, "config", "config_game.json"))).RootElement;
        var perPage = game.GetProperty("cannon_count").GetInt32();
        var floorCount = game.GetProperty("floor_count").GetInt32();
        // Skins come in two runs of equal length: with a cannon_count of 9 the ids are 1 to 9 and
        // 101 to 109. The next two checks make the shop's ids exactly this set.
        var pages = Enumerable.Range(1, perPage).Concat(Enumerable.Range(101, perPage)).ToHashSet();
        faults.AddRange(pages.Where(id => !shop.ContainsKey(id)).Select(id => $"shop: no row for skin {id}"));
        faults.AddRange(shop.Keys.Where(id => !pages.Contains(id)).Select(id => $"shop: skin {id} is on no page"));
        // Type 1 and an id below 100 must go together. Skin 103 with type 1 compares true with
        // false and is a fault, as is skin 3 with another type.
        faults.AddRange(shop.Values.Where(r => (r.GetProperty("type").GetInt32() == 1) != (r.GetProperty("id").GetInt32() < 100)).Select(r => $"shop: skin {r.GetProperty("id").GetInt32()} has the other page's type"));
        var images = Table("tbimg").EnumerateArray().Select(r => r.GetProperty("id").GetString()!).ToHashSet();
        faults.AddRange(shop.Keys.Select(skin_id.Picture).Where(p => !images.Contains(p)).Select(p => $"shop: no picture {p}"));

        var levels = Table("tblevel").EnumerateArray().ToList();
        foreach (var level in levels)
        {
            // Zero or less is taken as no reward and is not looked up.
            var reward = level.GetProperty("reward_cannon").GetInt32();
            if (reward > 0 && !shop.ContainsKey(reward))
            {
                faults.Add($"level {level.GetProperty("id").GetInt32()}: reward skin {reward} is not in the shop");
            }
        }
        var floors = Directory.GetFiles(Path.Combine(assets, "prefab", "floor"), "prefab_floor*.json").Length;
        if (floors != floorCount)
        {
            faults.Add($"{floors} floor templates, but the floor bag holds {floorCount}");
        }
        // The reverse of the check in the levels test: there each number in a row needs a
        // template, here each number up to floor_count needs a row that draws it.
        var drawn = levels.SelectMany(l => l.GetProperty("sub_id").EnumerateArray().Select(e => e.GetInt32())).ToHashSet();
        faults.AddRange(Enumerable.Range(1, floorCount).Where(n => !drawn.Contains(n)).Select(n => $"floor {n} is in no level row"));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_asset_is_used_by_a_template_a_table_or_the_code()
    {
        var assets = Repository.Assets;
        var src = Path.GetFullPath(Path.Combine(assets, "..", "src"));
        // Each text is read once and kept, because it is searched again for asset after asset.
        // Build folders are left out, so a mention in generated source does not count as use.
        var readers = Directory.EnumerateFiles(assets, "*.json", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories).Where(f => !f.Contains("/bin/", StringComparison.Ordinal) && !f.Contains("/obj/", StringComparison.Ordinal)))
            .ToDictionary(f => f, File.ReadAllText);
        // Settings are loaded by the name of their class.
        var classes = new[] { typeof(prefab_floor).Assembly, typeof(Vorn.Entity).Assembly }.SelectMany(a => a.GetTypes()).Select(t => t.Name).ToHashSet();
        // The framework's ready-made gold counter and sound switch, for windows that want them.
        string[] kit = ["prefab/module/common/LayoutCoinAndDiamond", "prefab/module/common/LayoutMainSDK"];
        var faults = new List<string>();
        foreach (var file in Directory.EnumerateFiles(assets, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // The extension goes and separators become forward slashes, so that the path has the
            // form templates and code write it in.
            var path = Path.ChangeExtension(Path.GetRelativePath(assets, file), null).Replace('\\', '/');
            var name = Path.GetFileName(path);
            // A picture's nine-slice sidecar goes with the picture.
            if (path.StartsWith("image/", StringComparison.Ordinal) && file.EndsWith(".json", StringComparison.Ordinal))
            {
                continue;
            }
            // Named by its path ("image/ui/panel"), or a table or settings file by its name ("tbshop").
            var byPath = new Regex(Regex.Escape(path) + @"(?![\w])");
            // The quotes make the match exact: "tbshop" is not found inside a longer name.
            var byName = "\"" + name + "\"";
            var named = path.StartsWith("config/", StringComparison.Ordinal) && (classes.Contains(name) || readers.Any(r => r.Key.EndsWith(".cs", StringComparison.Ordinal) && r.Value.Contains(byName, StringComparison.Ordinal)));
            // A file that mentions its own path does not count as its own user. The pattern's
            // lookahead keeps "image/ui/panel" from being found in "image/ui/panel2".
            if (!named && !kit.Contains(path) && !readers.Any(r => r.Key != file && byPath.IsMatch(r.Value)))
            {
                faults.Add(path + " is used by nothing");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
