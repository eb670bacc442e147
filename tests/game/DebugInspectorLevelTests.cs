/*
 * Starts a level, lists its live nodes in the debug tree and opens the detail overlay on each in
 * turn, with non-public members and component info switched on.
 */
using Vorn;
using Vorn.DebugPanel;
using Vorn.Engine;

namespace VornCannon.Game.Tests;

public sealed class DebugInspectorLevelTests
{
    [Fact]
    public void The_detail_overlay_opens_for_every_node_of_a_running_level_in_both_views()
    {
        using var world = new GameWorld();
        map_manager.instance.create_level(false);
        // Waits until the map and its three floors exist, so that the tree is filled from a
        // complete level.
        world.RunUntil(() => prefab_map.instance is { } map && map.Node.GetComponentsInChildren<prefab_floor>().Count == 3);
        var debug = ModuleEntry.GetModuleInternal<DebugModule>();
        debug.ActiveWindow = true;
        var tree = DebugComp_Base.Init<DebugPageNodeTreeView>(debug.mainCanGo);
        tree.bIncludePersistentScene = true;
        world.Frame(2);
        tree.UpdateTreeViewNodes();
        var rows = tree.scrollDataHandle!.lAllItemData.Cast<NodeTreeViewItemData>().Where(r => r.go is { IsAlive: true }).ToList();
        Assert.Contains(rows, r => r.go!.GetComponent<prefab_floor>() is not null);

        var listed = 0;
        var opened = 0;
        // The filter runs again as the loop goes, because the frames below may destroy nodes
        // listed earlier.
        foreach (var row in rows.Where(r => r.go!.IsAlive))
        {
            tree.OnNodeImgPointerClick(null!, row);
            var info = tree.page_nodeInfo!;
            info.UpdateTreeViewNodes();
            info.OnToggleShowNonPublic(true);
            info.toggle_nodeCompInfo!.IsOn = true;
            listed += info.scrollDataHandle!.lAllItemData.Count;
            if (++opened % 20 == 0)
            {
                world.Frame();
            }
        }
        // Needs more than one entry per node on average, so overlays that open empty cannot pass.
        Assert.True(listed > rows.Count);
        world.AssertClean();
    }
}
