/*
 * Uses reflection to check the editor attributes on the framework's config and component fields.
 * One test compares a few known fields with exact values, one requires a label on the settings
 * assets' own public fields, and one scans the whole assembly that holds SDKConfig. The two broad
 * tests gather their findings in a list before asserting, so a failure names all the offending
 * fields at once. Label and Conditions hide the differences between the attribute types from them.
 */
using System.Reflection;
using Vorn.Comp;

namespace Vorn.Tests;

public sealed class EditorAnnotationTests
{
    private const BindingFlags Fields = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

    private static readonly Type[] s_settingsAssets =
    [
        typeof(SDKConfig), typeof(AdKeyConfig), typeof(ToponAdConfig), typeof(WechatConfig),
        typeof(ModuleOfflineConfig), typeof(ModuleDialTurnConfig), typeof(ModuleDialTurnConfig_info),
    ];

    /// <summary>
    /// A missing field and a missing attribute end in the same exception, which names both the
    /// field and the attribute expected.
    /// </summary>
    private static T Annotation<T>(Type type, string field)
        where T : Attribute =>
        type.GetField(field, Fields)?.GetCustomAttribute<T>() ?? throw new Xunit.Sdk.XunitException($"{type.Name}.{field} has no {typeof(T).Name}");

    [Fact]
    public void The_examples_carry_their_conditions_limits_tables_and_choices()
    {
        var delay = Annotation<CustomMoreAttribute>(typeof(ModuleOfflineConfig), nameof(ModuleOfflineConfig.bAutoOpen_delay_time));
        // The expected value is cast to object so that both tuples have the same type; the boxed
        // values are then compared by Equals.
        Assert.Equal((nameof(ModuleOfflineConfig.bAutoOpen), (object?)true), (delay.SAttributeName, delay.OAttributeVal));

        var refresh = Annotation<CustomRangeAttribute>(typeof(AdsWechatPartCustomAd), nameof(AdsWechatPartCustomAd.adIntervals));
        Assert.Equal((30f, 60f), (refresh.min, refresh.max));
        foreach (var field in new[] { nameof(AdsWechatPartCustomAd.bHorizontal), nameof(AdsWechatPartCustomAd.iGridCount) })
        {
            var oneRow = Annotation<CustomMoreAttribute>(typeof(AdsWechatPartCustomAd), field);
            Assert.Equal((nameof(AdsWechatPartCustomAd.type), (object?)CustomAdType.one_row), (oneRow.SAttributeName, oneRow.OAttributeVal));
        }

        Assert.Equal("prefab", Annotation<CustomTableAttribute>(typeof(ItemListShowComp), nameof(ItemListShowComp.sGoodsRenderPrefabId)).sTableName);
        Assert.Equal([RenderGridType.Img, RenderGridType.Prefab], Annotation<CustomStringListAttribute>(typeof(InsItemShowRender), nameof(InsItemShowRender.sType)).List!);
    }

    [Fact]
    public void Every_field_of_the_settings_assets_has_a_label()
    {
        var bare = s_settingsAssets
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(field => (type, field)))
            .Where(f => f.field.DeclaringType == f.type && Label(f.field) is null or "")
            .Select(f => $"{f.type.Name}.{f.field.Name}")
            .ToList();
        Assert.True(bare.Count == 0, "no label: " + string.Join(", ", bare));
    }

    // A condition names a field of its own record and a value that field can hold; a table is one the game ships.
    [Fact]
    public void Every_condition_names_a_field_of_its_record_and_every_table_exists()
    {
        var faults = new List<string>();
        foreach (var type in typeof(SDKConfig).Assembly.GetTypes())
        {
            // DeclaredOnly visits a field once, at the type that declares it. The search for the
            // condition's target below omits that flag, so the target may also be inherited.
            foreach (var field in type.GetFields(Fields | BindingFlags.DeclaredOnly))
            {
                foreach (var (name, value, table) in Conditions(field))
                {
                    var target = string.IsNullOrEmpty(name) ? null : type.GetField(name, Fields);
                    // An empty name means there is no condition. Otherwise the types must match
                    // exactly: an int value against a float field is a fault, and so is a null
                    // value.
                    if (!string.IsNullOrEmpty(name) && (target is null || value?.GetType() != target.FieldType))
                    {
                        faults.Add($"{type.Name}.{field.Name}: condition on {name} = {value}");
                    }
                    // The table name becomes part of a file name, so "prefab" needs
                    // config/table/tbprefab.json under the assets folder.
                    if (table is not null && !File.Exists(Path.Combine(Repository.Assets, "config", "table", "tb" + table + ".json")))
                    {
                        faults.Add($"{type.Name}.{field.Name}: no table {table}");
                    }
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The first attribute with a label that is not null wins. An empty string also ends the
    /// search, since ?? passes over null only.
    /// </summary>
    private static string? Label(FieldInfo field) =>
        field.GetCustomAttribute<CustomLabelAttribute>()?.SName ?? field.GetCustomAttribute<CustomMoreAttribute>()?.SLabelName
        ?? field.GetCustomAttribute<CustomRangeAttribute>()?.SLabelName ?? field.GetCustomAttribute<CustomTableAttribute>()?.sProCustomName
        ?? field.GetCustomAttribute<CustomDisableAttribute>()?.SName;

    /// <summary>
    /// A field with several of these attributes yields one entry for each. The first two kinds
    /// carry a null table, which skips the file check.
    /// </summary>
    private static IEnumerable<(string Name, object? Value, string? Table)> Conditions(FieldInfo field)
    {
        if (field.GetCustomAttribute<CustomMoreAttribute>() is { } more)
        {
            yield return (more.SAttributeName, more.OAttributeVal, null);
        }
        if (field.GetCustomAttribute<CustomRangeAttribute>() is { } range)
        {
            yield return (range.SAttributeName, range.OAttributeVal, null);
        }
        if (field.GetCustomAttribute<CustomTableAttribute>() is { } table)
        {
            yield return (table.sAttributeName, table.oAttributeVal, table.sTableName);
        }
    }
}
