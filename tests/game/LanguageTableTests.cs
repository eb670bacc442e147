/*
 * Compares the language table with itself, with the installed fonts, with the labels in the
 * templates and with the keys written in the source. The rows are parsed once and shared, while
 * the two template tests each load the prototypes through an engine of their own. Findings are
 * gathered in a list and asserted empty at the end, so one run reports them all instead of
 * stopping at the first.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Vorn;
using Vorn.Engine;

namespace VornCannon.Game.Tests;

/// <summary>Every text a player sees comes from the language table, in every language, and can be drawn.</summary>
public sealed partial class LanguageTableTests
{
    /// <summary>
    /// These codes are also the property names in the table's rows. US is the column the others are
    /// compared with.
    /// </summary>
    private static readonly string[] s_columns = ["CN", "TW", "US", "KR", "JP", "IT", "FR", "DE", "ES", "TR", "BR", "VN"];

    /// <summary>
    /// Parsed on first use and then shared by the tests. The elements read from their JsonDocument,
    /// so it has to stay undisposed as long as they are in use.
    /// </summary>
    private static readonly Lazy<List<JsonElement>> s_rows = new(() =>
        [.. JsonDocument.Parse(File.ReadAllText(Path.Combine(Repository.Assets, "config", "table", "tblanguage.json"))).RootElement.EnumerateArray()]);

    /// <summary>
    /// Being a set, this drops repeated ids, which is what lets the first test detect them by
    /// count.
    /// </summary>
    private static HashSet<string> Keys() => [.. s_rows.Value.Select(r => r.GetProperty("id").GetString()!)];

    /// <summary>
    /// A missing column and a JSON null both become an empty string, which the first test reports
    /// as a missing text.
    /// </summary>
    private static string Column(JsonElement row, string code) => row.TryGetProperty(code, out var text) ? text.GetString() ?? string.Empty : string.Empty;

    // Placeholders and line breaks, in order: "%s", "{n}", a stored backslash-n or a real line break.
    [GeneratedRegex(@"%s|\{\d\}|\\n|\n")]
    private static partial Regex Placeholders();

    /// <summary>
    /// Reduces a text to its placeholders in order: "Hi %s, {0}" gives "%s {0}". A real line break
    /// is written as backslash-n, so both spellings compare equal. Order counts, so a translation
    /// that swaps two different placeholders is reported.
    /// </summary>
    private static string Shape(string text) => string.Join(" ", Placeholders().Matches(text).Select(m => m.Value == "\n" ? "\\n" : m.Value));

    [Fact]
    public void Every_row_has_all_languages_with_the_placeholders_of_its_english_text()
    {
        var faults = new List<string>();
        foreach (var row in s_rows.Value)
        {
            var id = row.GetProperty("id").GetString();
            var english = Shape(Column(row, "US"));
            foreach (var code in s_columns)
            {
                var text = Column(row, code);
                // A lone "-" marks an empty cell, so it counts as no text.
                if (string.IsNullOrWhiteSpace(text) || text == "-")
                {
                    faults.Add($"{id}: no {code} text");
                }
                else if (code != "US" && Shape(text) != english)
                {
                    faults.Add($"{id}: {code} has [{Shape(text)}] where US has [{english}]");
                }
            }
        }
        // A repeated id makes the set smaller than the list of rows and fails here.
        Assert.Equal(s_rows.Value.Count, Keys().Count);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_character_of_every_text_has_an_installed_face()
    {
        // Walks runes and not chars, so a character outside the basic plane is looked up whole and
        // not as two surrogate halves. Distinct reports a character once per row, even when
        // several languages share it.
        var missing = s_rows.Value.SelectMany(row => s_columns.Select(code => (Id: row.GetProperty("id").GetString(), Text: Column(row, code))))
            .SelectMany(t => t.Text.EnumerateRunes().Where(r => !Rune.IsWhiteSpace(r) && FontLibrary.ForCharacter(r.Value) is null)
                .Select(r => $"{t.Id}: U+{r.Value.ToString("X4", CultureInfo.InvariantCulture)}"))
            .Distinct().ToList();
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void Every_language_bound_label_in_the_templates_and_the_start_scene_shows_a_key()
    {
        using var engine = new Engine(Repository.Assets);
        GameLayers.Setup(engine);
        var keys = Keys();
        var faults = new List<string>();
        foreach (var path in TemplatePaths())
        {
            // A template that can't be loaded ends the test with its path, since its labels
            // couldn't be checked at all.
            var root = engine.Resources.Load<Template>(path)?.Prototype ?? throw new FileNotFoundException(path);
            foreach (var bound in root.GetComponentsInChildren<LanguageLabel>(includeInactive: true))
            {
                // The text stored in a bound label is its key. Another kind of LanguageLabel gives
                // null here and is reported, so a new kind needs its own case.
                var text = bound switch
                {
                    LanguageComp plain => plain.TextComp()?.Text,
                    LanguageComRich rich => rich.TextComp()?.Text,
                    _ => null,
                };
                if (text is null || !keys.Contains(text))
                {
                    faults.Add($"{path} {bound.Node.Name}: \"{text}\" is no key");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_label_of_every_template_fits_its_box_with_drawable_characters_in_every_language()
    {
        using var engine = new Engine(Repository.Assets);
        GameLayers.Setup(engine);
        // Building the dictionary throws on a repeated id, so this test depends on the ids being
        // unique.
        var rows = s_rows.Value.ToDictionary(r => r.GetProperty("id").GetString()!);
        var faults = new List<string>();
        var checkedTexts = 0;
        foreach (var path in TemplatePaths())
        {
            var root = engine.Resources.Load<Template>(path)!.Prototype;
            // A window fills the canvas at its design size.
            if (root.Rect is { } rect && (path.StartsWith("prefab/window/", StringComparison.Ordinal) || path.StartsWith("prefab/module/", StringComparison.Ordinal)))
            {
                rect.SizeDelta = new Vector2(750f, 1624f);
            }
            foreach (var label in root.GetComponentsInChildren<TextGraphic>(includeInactive: true))
            {
                // A bound label shows its key's text in each language, its spaces made no-break spaces; any other
                // shows its own text.
                var own = label.Text;
                // A bound label whose key isn't in the table falls back to its own text here; the
                // missing key itself is reported by the test before this one.
                var texts = label.Node.GetComponent<LanguageLabel>() is not null && rows.TryGetValue(own, out var row)
                    ? s_columns.Select(code => (code, Column(row, code).Replace(" ", LanguageComp.sSpace, StringComparison.Ordinal)))
                    : [("as written", own)];
                foreach (var (code, text) in texts)
                {
                    checkedTexts++;
                    // The text has to be set before the overflow is measured, because the
                    // measurement takes only the label.
                    label.Text = text;
                    if (LabelFit.Overflow(label) is { } overflow)
                    {
                        faults.Add($"{path} {label.Node.Name} {code}: {overflow}");
                    }
                    faults.AddRange(text.EnumerateRunes().Where(r => !Rune.IsWhiteSpace(r) && FontLibrary.ForCharacter(r.Value) is null)
                        .Select(r => $"{path} {label.Node.Name} {code}: no face has U+{r.Value:X4}"));
                }
                // The label belongs to the loaded prototype and not to a copy, so its key is put
                // back once the languages have been tried.
                label.Text = own;
            }
        }
        // Without this floor, a wrong folder or a search that finds no labels would leave the
        // fault list empty and pass.
        Assert.True(checkedTexts > 500, $"only {checkedTexts} texts checked");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_key_the_code_asks_for_is_in_the_table()
    {
        var keys = Keys();
        var used = new List<(string Where, string Key)>();
        var src = Path.Combine(Repository.Assets, "..", "src");
        foreach (var file in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories).Where(f => !f.Contains("debugpanel", StringComparison.Ordinal)))
        {
            // Only a literal directly followed by a comma or a closing bracket is found:
            // language.Get("A") gives A, while "A" + x or a variable is passed over. Keys put
            // together at run time are therefore not covered.
            used.AddRange(KeyCalls().Matches(File.ReadAllText(file)).Select(m => (Path.GetFileName(file), m.Groups[1].Value)));
        }
        // The framework's own vocabulary and the dialog's default texts.
        used.AddRange(typeof(EnumLanguageKeyType).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Select(f => ("EnumLanguageKeyType", (string)f.GetValue(new EnumLanguageKeyType())!)));
        var dialog = new cfg.DialogNotifyInfo();
        used.AddRange([("DialogNotifyInfo", dialog.STitle), ("DialogNotifyInfo", dialog.SConfirmTxt), ("DialogNotifyInfo", dialog.SCancelTxt)]);
        // Item names and descriptions are keys too; "-" is an empty cell.
        var items = JsonDocument.Parse(File.ReadAllText(Path.Combine(Repository.Assets, "config", "table", "tbmoduleitem.json"))).RootElement;
        // A null cell is turned into "-" and dropped with the empty ones, while a row that lacks
        // the column altogether throws.
        used.AddRange(items.EnumerateArray().SelectMany(r => new[] { "nameLangId", "desLangId" }.Select(c => ("tbmoduleitem " + r.GetProperty("id"), r.GetProperty(c).GetString() ?? "-")))
            .Where(u => u.Item2 != "-"));

        // An empty list of used keys would have no missing ones, so one known key must be among
        // them.
        Assert.Contains(used, u => u.Key == "LEVEL");
        var faults = used.Where(u => !keys.Contains(u.Key)).Select(u => $"{u.Where}: {u.Key}").Distinct().ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // A key written where the code translates or shows it: language.Get("…"), ui.Tip("…"), ShowDialogNotify("…").
    [GeneratedRegex("""(?:language\.Get|ui\.Tip|ShowDialogNotify)\(\s*"([^"]+)"\s*[,)]""")]
    private static partial Regex KeyCalls();

    /// <summary>
    /// Turns assets/prefab/window/A.json into prefab/window/A, the form the resource loader and the
    /// folder checks above take. Forward slashes keep those prefix checks working on Windows, and
    /// the ordinal order keeps the fault list stable between runs.
    /// </summary>
    private static IEnumerable<string> TemplatePaths()
    {
        var assets = Repository.Assets;
        return new[] { "prefab", "scene" }.SelectMany(folder => Directory.EnumerateFiles(Path.Combine(assets, folder), "*.json", SearchOption.AllDirectories))
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(assets, f), null).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }
}
