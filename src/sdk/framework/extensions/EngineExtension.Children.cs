using Vorn.Engine;

namespace Vorn;

public static partial class EngineExtension
{
    /// <summary>
    /// Destroys every child, last first: at the frame's end once start-up has completed, at once before that.
    /// </summary>
    public static void DestroyAllChildren(this Node node)
    {
        var deferred = vorn.bInitComplete;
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
