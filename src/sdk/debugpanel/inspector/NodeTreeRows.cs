using System.Text;

namespace Vorn.DebugPanel;

/// <summary>Row text, collapse filter and copy text shared by the scene tree and the node detail lists.</summary>
public static class NodeTreeRows
{
    /// <summary>The colour of a member that is not public in the node detail list.</summary>
    public const string NonPublicColour = "#ff707e";

    /// <summary>
    /// Tabs for the depth, the mark ("▽" expanded, "▷" collapsed, none without children), a no-break space, the title
    /// and "(count)" for a row with children; built in <paramref name="holder"/>, which is reused.
    /// </summary>
    public static string PlainText(NodeTreeViewItemData row, StringBuilder holder)
    {
        holder.Clear();
        holder.Append('\t', Math.Max(0, row.iDepth));
        var mark = row.iChildCount <= 0 ? string.Empty : row.bExpand ? "▽" : "▷";
        holder.Append(mark).Append('\u00a0').Append(row.sTitle);
        if (row.iChildCount > 0)
        {
            holder.Append('(').Append(row.iChildCount).Append(')');
        }
        return holder.ToString();
    }

    /// <summary>The tree's row text: <see cref="PlainText"/>, wrapped in grey when the object was inactive.</summary>
    public static string TreeText(NodeTreeViewItemData row, StringBuilder holder)
    {
        var text = PlainText(row, holder);
        return row.bIsActive ? text : "<color=#666666>" + text + "</color>";
    }

    /// <summary>
    /// The member list's row text: <see cref="PlainText"/> in "#ff707e" when not public, else "#ffffff", with "77"
    /// appended for an inactive source; plain white text is left untagged.
    /// </summary>
    public static string MemberText(NodeTreeViewItemData row, StringBuilder holder)
    {
        var text = PlainText(row, holder);
        var colour = row.bIsNonPublic ? NonPublicColour : "#ffffff";
        if (!row.bIsActive)
        {
            colour += "77";
        }
        return colour == "#ffffff" ? text : "<color=" + colour + ">" + text + "</color>";
    }

    /// <summary>
    /// The collapse filter, evaluated over the rows in order with <paramref name="helper"/> as running state: a row
    /// deeper than the last collapsed row is hidden; a shown expanded row ends the collapse; a shown collapsed row
    /// starts one at its depth.
    /// </summary>
    public static bool Filter(ref int helper, NodeTreeViewItemData row)
    {
        if (row.iDepth > helper)
        {
            return false;
        }
        if (row.bExpand)
        {
            helper = int.MaxValue;
        }
        else if (row.iDepth < helper)
        {
            helper = row.iDepth;
        }
        return true;
    }

    /// <summary>Every row as a line of depth tabs and its title, shown or hidden, in list order.</summary>
    public static string CopyText(IEnumerable<cfg.DataBase> rows, StringBuilder holder)
    {
        holder.Clear();
        foreach (var row in rows.OfType<NodeTreeViewItemData>())
        {
            holder.Append('\t', Math.Max(0, row.iDepth)).Append(row.sTitle).Append('\n');
        }
        return holder.ToString();
    }
}
