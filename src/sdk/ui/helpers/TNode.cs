using Vorn.Engine;

namespace Vorn;

public static partial class vorn
{
    public static partial class ui
    {
        /// <summary>Walks and searches node trees and turns a node into a stand-alone overlay canvas.</summary>
        public static class TNode
        {
            /// <summary>The node (only when no list is given) and its descendants, depth first, skipping names that begin with a space.</summary>
            public static List<Node> GetAllChildren(Node node, List<Node>? lChildren, List<string>? lExclude)
            {
                if (lChildren is null)
                {
                    lChildren = [node];
                }
                return GetAllChildren(node, lChildren, " ", lExclude);
            }

            /// <summary>
            /// Appends the descendants depth first: a child whose first character is in <paramref name="lExclude"/>
            /// is skipped with its subtree; one whose first character is <paramref name="sExclude"/> is left out but
            /// its children are walked.
            /// </summary>
            public static List<Node> GetAllChildren(Node node, List<Node> lChildren, string? sExclude, List<string>? lExclude)
            {
                foreach (var child in node.Children)
                {
                    var first = child.Name.Length == 0 ? string.Empty : child.Name[..1];
                    if (lExclude is not null && lExclude.Contains(first))
                    {
                        continue;
                    }
                    if (first != sExclude)
                    {
                        lChildren.Add(child);
                    }
                    if (child.ChildCount > 0)
                    {
                        GetAllChildren(child, lChildren, sExclude, lExclude);
                    }
                }
                return lChildren;
            }

            /// <summary>The slash-separated names from below <paramref name="nodePar"/> (or the top of the tree) down to the node.</summary>
            public static string GetNodeChildPath(Node nodeChild, Node? nodePar)
            {
                var names = new List<string>();
                var reachesParent = nodePar is not null && nodeChild != nodePar && nodeChild.IsChildOf(nodePar);
                for (var node = nodeChild; node is not null && !(reachesParent && node == nodePar); node = node.Parent)
                {
                    names.Add(node.Name);
                }
                names.Reverse();
                return string.Join('/', names);
            }

            /// <summary>Appends the names from the top of the tree down to the node.</summary>
            public static List<string> GetNodePathList(Node transform, List<string>? list)
            {
                list ??= [];
                var start = list.Count;
                for (var node = transform; node is not null; node = node.Parent)
                {
                    list.Insert(start, node.Name);
                }
                return list;
            }

            /// <summary>The first node of that name, depth first with the node itself first; inactive ones only when asked.</summary>
            public static Node? FindChild(Node node, string sChildName, bool bIncludeInactive)
            {
                if (!bIncludeInactive && !node.ActiveInHierarchy)
                {
                    return null;
                }
                if (node.Name == sChildName)
                {
                    return node;
                }
                foreach (var child in node.Children)
                {
                    if (FindChild(child, sChildName, bIncludeInactive) is { } found)
                    {
                        return found;
                    }
                }
                return null;
            }

            /// <summary>The component T of <see cref="FindChild"/>'s node, or null.</summary>
            public static T? FindChildComponent<T>(Node node, string sChildName, bool bIncludeInactive)
                where T : class => FindChild(node, sChildName, bIncludeInactive)?.GetComponent<T>();

            /// <summary>The direct children in order; nodes are the only kind of child, so any other T gives an empty list.</summary>
            public static List<T> GetChildren<T>(Node node)
            {
                var list = new List<T>();
                if (typeof(T) == typeof(Node))
                {
                    foreach (var child in node.Children)
                    {
                        list.Add((T)(object)child);
                    }
                }
                return list;
            }

            /// <summary>
            /// Registers the node and its descendants by name: "$" hides a node and its subtree, "#" keeps the node
            /// under the text before it but hides its subtree, "@" hides only the node. The first node of a key wins.
            /// </summary>
            public static Dictionary<string, Node> StorageNodes(Node go, Dictionary<string, Node>? nodes, bool includeInactive)
            {
                nodes ??= [];
                Visit(go, go, hidden: false, nodes, includeInactive);
                return nodes;
            }

            private static void Visit(Node node, Node top, bool hidden, Dictionary<string, Node> nodes, bool includeInactive)
            {
                if (!includeInactive && !node.ActiveInHierarchy)
                {
                    return;
                }
                var name = node.Name;
                if (!name.Contains('$') && !name.Contains('@') && (node == top || !hidden))
                {
                    var pieces = name.Split(['#', '@'], StringSplitOptions.RemoveEmptyEntries);
                    var key = pieces.Length > 0 ? pieces[0] : string.Empty;
                    if (!nodes.TryAdd(key, node))
                    {
                        Log.Warning("含有同名节点，名称为:" + key);
                    }
                }
                var hideBelow = hidden || (node != top && (name.Contains('$') || name.Contains('#')));
                foreach (var child in node.Children)
                {
                    Visit(child, top, hideBelow, nodes, includeInactive);
                }
            }

            /// <summary>Makes the node an overlay canvas at a sorting order, with a canvas group and a scaler at the design size.</summary>
            public static void InternalCanvas(Node sceneObj, int sortingOrder, bool bSetRectArea)
            {
                var canvas = sceneObj.GetOrAddComponent<Canvas>();
                canvas.Mode = CanvasMode.Overlay;
                canvas.AdditionalChannels = 7;
                canvas.OverrideSorting = true;
                canvas.SortingOrder = sortingOrder;
                sceneObj.GetOrAddComponent<CanvasGroup>();
                if (bSetRectArea)
                {
                    (sceneObj.Rect ?? sceneObj.GetOrAddComponent<UiRect>()).Fill();
                }
                var scaler = sceneObj.GetOrAddComponent<CanvasScaler>();
                scaler.Mode = ScaleMode.ScaleWithScreenSize;
                scaler.ReferenceResolution = TAdapter.designSize;
                scaler.Match = ScreenMatch.Expand;
            }
        }
    }
}
