/*
 * Checks how BaseConfigAsset finds its asset, falls back to a default object and keeps one
 * instance per config type. The two sample types differ in their name prefix, which decides
 * whether the older path has a folder of its own.
 */
namespace Vorn.Tests;

public sealed class SampleConfig : BaseConfigAsset<SampleConfig>
{
    public int iValue = 3;
}

public sealed class ModuleSampleConfig : BaseConfigAsset<ModuleSampleConfig>
{
    public string sName = "default";
}

public sealed class ConfigAssetTests : IDisposable
{
    private readonly TestFramework _framework = new();

    public ConfigAssetTests()
    {
        // The instances are static and outlive a test, so they are cleared both before and after
        // each one.
        SampleConfig.Clear();
        ModuleSampleConfig.Clear();
    }

    public void Dispose()
    {
        SampleConfig.Clear();
        ModuleSampleConfig.Clear();
        _framework.Dispose();
    }

    [Fact]
    public void A_missing_asset_gives_one_default_object_until_the_asset_can_be_loaded()
    {
        var fallback = SampleConfig.instance;
        Assert.Equal(3, fallback.iValue);
        Assert.Same(fallback, SampleConfig.instance);

        _framework.WriteAsset("config/SampleConfig.json", "{ \"iValue\": 8 }");
        // The fallback is not final: once the file exists the next read loads it, giving 8 in
        // place of the default 3.
        var loaded = SampleConfig.instance;

        Assert.Equal(8, loaded.iValue);
        Assert.Same(loaded, SampleConfig.instance);
    }

    [Fact]
    public void A_module_asset_is_also_found_under_its_older_path()
    {
        Assert.Equal("config/ModuleSampleConfig", ModuleSampleConfig.getPath());
        Assert.Equal("config/moduleSample/ModuleSampleConfig", ModuleSampleConfig.getPathOld());
        // Without the Module prefix the older path is the same as the current one.
        Assert.Equal("config/SampleConfig", SampleConfig.getPathOld());
        _framework.WriteAsset("config/moduleSample/ModuleSampleConfig.json", "{ \"sName\": \"old\" }");

        Assert.Equal("old", ModuleSampleConfig.instance.sName);
    }

    [Fact]
    public void Clear_forgets_the_instance()
    {
        var first = SampleConfig.instance;
        SampleConfig.Clear();
        Assert.NotSame(first, SampleConfig.instance);
    }
}
