using Vorn.Engine;

namespace VornSDK.Tests.DebugPanel;

public sealed class TemplateNameTests
{
    [Fact]
    public void A_template_naming_an_engine_component_that_the_framework_list_shares_gets_the_engine_one()
    {
        using var world = new OverlayWorld(assets => File.WriteAllText(Path.Combine(assets, "prefab", "scroll_probe.json"),
            """{ "name": "probe", "components": [ { "type": "UiRect" }, { "type": "ScrollView", "Vertical": false } ] }"""));
        var node = world.Engine.Resources.Load<Template>("prefab/scroll_probe")!.Instantiate();
        Assert.False(node.GetComponent<ScrollView>()!.Vertical);
        Assert.Null(node.GetComponent<Vorn.List.ScrollView>());
    }
}
