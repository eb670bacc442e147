using Vorn.Engine;

namespace Vorn.DebugPanel;

/// <summary>One row of the scene tree list, and one row of the node detail member list.</summary>
public class NodeTreeViewItemData : cfg.DataBase
{
    /// <summary>The object of an object row; none for a scene row and for member rows.</summary>
    public Node? go;

    /// <summary>Indentation: 0 for a scene row, 1 for a root object, parent depth + 1 below.</summary>
    public int iDepth;

    /// <summary>False hides the rows below this one.</summary>
    public bool bExpand = true;

    /// <summary>False draws the row dimmed.</summary>
    public bool bIsActive = true;

    /// <summary>The row's own text.</summary>
    public string sTitle = string.Empty;

    /// <summary>Direct children; above 0 the row shows an expand mark and its count.</summary>
    public int iChildCount;

    /// <summary>A member that is not public (member rows only).</summary>
    public bool bIsNonPublic;

    /// <summary>An empty row.</summary>
    public NodeTreeViewItemData()
    {
    }

    /// <summary>A scene row: the scene's name followed by "(Scene)", depth 0, one child per root object.</summary>
    public NodeTreeViewItemData(Scene scene, int iRootCount)
    {
        sTitle = scene.Name + "(Scene)";
        iDepth = 0;
        iChildCount = iRootCount;
    }

    /// <summary>An object row: its name ("Null" when empty), dimmed when not active in the hierarchy.</summary>
    public NodeTreeViewItemData(Node node, int depth, int childCount)
    {
        go = node;
        iDepth = depth;
        iChildCount = childCount;
        sTitle = string.IsNullOrEmpty(node.Name) ? "Null" : node.Name;
        bIsActive = node.ActiveInHierarchy;
    }

    /// <summary>A member row of the node detail list.</summary>
    public NodeTreeViewItemData(int depth, int childCount, string title, bool active, bool nonPublic)
    {
        iDepth = depth;
        iChildCount = childCount;
        sTitle = title;
        bIsActive = active;
        bIsNonPublic = nonPublic;
    }
}
