using Vorn.Engine;

namespace Vorn.DebugPanel;

/// <summary>Finds a node by a slash-separated path of names where several siblings may share a name.</summary>
internal static class PanelPath
{
    /// <summary>
    /// The node at <paramref name="path"/> below <paramref name="root"/>, trying every child of a matching name at
    /// each step, in child order; null when no branch has the whole path.
    /// </summary>
    public static Node? Find(Node root, string path) => Find(root, path.Split('/', StringSplitOptions.RemoveEmptyEntries), 0);

    /// <summary>The component T of the node at <paramref name="path"/>, or null.</summary>
    public static T? Find<T>(Node root, string path)
        where T : Component => Find(root, path)?.GetComponent<T>();

    private static Node? Find(Node node, string[] parts, int index)
    {
        if (index == parts.Length)
        {
            return node;
        }
        foreach (var child in node.Children)
        {
            if (child.Name == parts[index] && Find(child, parts, index + 1) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
