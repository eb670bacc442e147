/*
 * Writes a template that uses the short names ScrollPane and ScrollView, instantiates it, and
 * checks which component type each name produced. The two sit on different nodes, so a wrong match
 * shows up on either one.
 */
using Vorn.Engine;

namespace VornSDK.Tests.DebugPanel;

public sealed class TemplateNameTests
{
    [Fact]
    public void A_template_names_the_engine_scroll_pane_and_the_framework_list_each_by_its_own_short_name()
    {
        using var world = new OverlayWorld(assets => File.WriteAllText(Path.Combine(assets, "prefab", "scroll_probe.json"),
            """{ "name": "probe", "components": [ { "type": "UiRect" }, { "type": "ScrollPane", "Vertical": false } ], "children": [ { "name": "list", "components": [ { "type": "ScrollView", "enabled": false } ] } ] }"""));
        var node = world.Engine.Resources.Load<Template>("prefab/scroll_probe")!.Instantiate();
        Assert.False(node.GetComponent<ScrollPane>()!.Vertical);
        // The root asked only for the engine's pane, so the framework's list must be absent here.
        Assert.Null(node.GetComponent<Vorn.List.ScrollView>());
        Assert.NotNull(node.Find("list")!.GetComponent<Vorn.List.ScrollView>());
    }
}
