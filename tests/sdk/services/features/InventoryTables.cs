namespace VornSDK.Tests.Services.Features;

/// <summary>Item and initial-instance tables for the inventory tests.</summary>
internal static class InventoryTables
{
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

    public const string Instances = """
        [
          { "id": "sys_gold", "itemId": "gold", "count": 0 },
          { "id": "sys_closeAd", "itemId": "no_ads", "count": 0 },
          { "id": "A", "itemId": "gem", "count": 3 }
        ]
        """;

    public static FeatureAssets Assets(string instances = Instances) => new(
        ("config/table/tbmoduleitem.json", Items),
        ("config/table/tbmoduleins.json", instances));
}
