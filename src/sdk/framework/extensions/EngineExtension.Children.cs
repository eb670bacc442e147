using Vorn.Engine;

namespace Vorn;

public static partial class EngineExtension
{
    /// <summary>
    /// Destroys every child, last first. Once start-up has completed, the pooled entities below the node are hidden
    /// and recycled first and the children go at the frame's end; before that they go at once.
    /// </summary>
    public static void DestroyAllChildren(this Node node)
    {
        var deferred = vorn.bInitComplete;
        if (deferred)
        {
            var prefab = vorn.prefab;
            prefab.HideEntityBySceneObj(node, null);
            prefab.ReleaseSceneObject(node);
        }
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var child = node.GetChild(i);
            if (deferred)
            {
                child.Destroy();
            }
            else
            {
                child.DestroyImmediate();
            }
        }
    }
}
