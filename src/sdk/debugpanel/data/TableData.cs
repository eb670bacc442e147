using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vorn.Engine;

namespace Vorn.DebugPanel;

/// <summary>
/// What the table viewer reads from a table object: a configuration table (a public <c>DataMap</c> from id to row)
/// or the pseudo-table "LoadConfig", a JSON object from settings asset name to the asset's JSON.
/// </summary>
public static class TableData
{
    /// <summary>The name of the pseudo-table made from the settings assets.</summary>
    public const string LoadConfigName = "LoadConfig";

    /// <summary>The ids of a table in its order, as text (whole numbers as decimal digits).</summary>
    public static List<string> Ids(object table)
    {
        if (DataMap(table) is { } map)
        {
            return map.Keys.Cast<object>().Select(key => Convert.ToString(key, CultureInfo.InvariantCulture) ?? string.Empty).ToList();
        }
        return table is JsonObject json ? json.Select(member => member.Key).ToList() : [];
    }

    /// <summary>
    /// The row of an id as indented JSON with "\uXXXX" codes decoded; empty when the table has no such row.
    /// The whole table is written and read back each time, so every id is a member name in text form.
    /// </summary>
    public static string RowText(object table, string id)
    {
        var json = table as JsonObject;
        if (json is null && DataMap(table) is { } map)
        {
            json = JsonNode.Parse(JsonSerializer.Serialize(map, map.GetType(), VornJson.Options))?.AsObject();
        }
        if (json is null || !json.TryGetPropertyValue(id, out var row))
        {
            return string.Empty;
        }
        return EscapeText.DecodeUnicode(PanelJson.Indented(row));
    }

    /// <summary>The settings assets under "config/": every file whose name is a settings asset class.</summary>
    public static List<SettingsAsset> LoadSettingsAssets(Resources resources)
    {
        var assets = new List<SettingsAsset>();
        foreach (var path in AssetFiles.Paths(resources, "config"))
        {
            var name = path[(path.LastIndexOf('/') + 1)..];
            if (TAssembly.GetType(name) is { IsAbstract: false } type && typeof(SettingsAsset).IsAssignableFrom(type)
                && resources.Load(path, type) is SettingsAsset asset)
            {
                assets.Add(asset);
            }
        }
        return assets;
    }

    /// <summary>The pseudo-table: each asset's field JSON under its name, keys and secrets masked.</summary>
    public static JsonObject LoadConfig(IEnumerable<SettingsAsset> assets)
    {
        var result = new JsonObject();
        foreach (var asset in assets)
        {
            var node = JsonNode.Parse(FieldJson.Of(asset));
            SecretMask.MaskTree(node);
            var name = asset.AssetPath.Length > 0 ? asset.AssetPath[(asset.AssetPath.LastIndexOf('/') + 1)..] : asset.GetType().Name;
            result[name] = node;
        }
        return result;
    }

    private static IDictionary? DataMap(object table) =>
        table.GetType().GetProperty("DataMap")?.GetValue(table) as IDictionary;
}
