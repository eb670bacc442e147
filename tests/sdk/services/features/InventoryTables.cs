/*
 * Supplies the item, instance and window rows that the inventory tests run on, and a probe window
 * that shows what it was opened with. Assets writes the rows over the shipped tables, and the
 * window row names InsProbe as its class, so the framework creates the window and hands it the
 * change map. The tests then read the result from the static fields of InsProbe.
 */
namespace VornSDK.Tests.Services.Features;

/// <summary>Item and initial-instance tables for the inventory tests.</summary>
internal static class InventoryTables
{
    /// <summary>
    /// insLimit caps the number of stacks and stackLimit the size of each, with -1 for no limit. A
    /// gem can reach 2 x 5 = 10, while an insLimit of 0 lets nothing in.
    /// </summary>
    public const string Items = """
        [
          { "id": "gold", "type": "gold", "nameLangId": "-", "insLimit": 1, "stackLimit": -1 },
          { "id": "diamond", "type": "diamond", "nameLangId": "-", "insLimit": 1, "stackLimit": -1 },
          { "id": "coin_bag", "type": "gold", "nameLangId": "-", "insLimit": 1, "stackLimit": -1 },
          { "id": "no_ads", "type": "closeAd", "nameLangId": "-", "insLimit": 1, "stackLimit": 1 },
          { "id": "gem", "type": "prop", "nameLangId": "NoEnough", "insLimit": 2, "stackLimit": 5 },
          { "id": "sword", "type": "prop", "nameLangId": "-", "insLimit": -1, "stackLimit": -1 },
          { "id": "locked", "type": "prop", "nameLangId": "-", "insLimit": 0, "stackLimit": 5 }
        ]
        """;

    /// <summary>
    /// A starts with 3 of 5 gems, which leaves room for 2 in that stack and 7 in total.
    /// </summary>
    public const string Instances = """
        [
          { "id": "sys_gold", "itemId": "gold", "count": 0 },
          { "id": "sys_closeAd", "itemId": "no_ads", "count": 0 },
          { "id": "A", "itemId": "gem", "count": 3 }
        ]
        """;

    /// <summary>A window that keeps the change map it is opened with.</summary>
    public const string ProbeRow = """{ "id": "InsProbe", "type": 0, "more": 0, "des": "test", "customClassName": "VornSDK.Tests.Services.Features.InsProbe", "order": 0, "path": "prefab/test/InsProbe" }""";

    /// <summary>
    /// The caller owns the returned folder and must dispose it after the world that uses it.
    /// </summary>
    public static FeatureAssets Assets(string instances = Instances) => new(
        ("config/table/tbmoduleitem.json", Items),
        ("config/table/tbmoduleins.json", instances),
        ("config/table/tbwindow.json", FeatureAssets.WindowRows(ProbeRow)),
        ("prefab/test/InsProbe.json", """{ "name": "InsProbe", "components": [ { "type": "UiRect" } ] }"""));
}

/// <summary>Keeps the records of the change map it is shown with, as "instance:change/current".</summary>
public sealed class InsProbe : Vorn.WindowLogic
{
    /// <summary>
    /// Static, so it keeps its value between tests; a test clears it before waiting for the window.
    /// </summary>
    public static string Shown = "";

    /// <summary>
    /// The single changes of the first record in the map, copied; null when there is no record or
    /// it has no such list.
    /// </summary>
    public static List<double>? Singles;

    protected internal override void OnShow(object? userData)
    {
        base.OnShow(userData);
        var map = (Dictionary<string, VornParam.InsChangeInfo>)userData!;
        Shown = string.Join(" ", map.Values.Select(i => $"{i.insId}:{i.changeCount}/{i.curCount}"));
        Singles = map.Values.FirstOrDefault()?.list_change_count?.ToList();
    }
}
