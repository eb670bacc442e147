using System.Reflection;
using Vorn.Engine;

namespace Vorn;

/// <summary>
/// Binds a node's descendants by name: each to the field of that name and, through the button module, to a handler
/// "onClick_" + name. A descendant named "_…" is skipped but its children are bound; "$…" skips its whole subtree.
/// </summary>
public static partial class NodeClassExtension
{
    private const string CloneSuffix = "(Clone)";
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Binds the instance's node and descendants; returns the node cache, created when missing and emptied first.</summary>
    public static Dictionary<string, Node> BindClassInstance(Component instance, bool isCheckNodeName, Dictionary<string, Node>? lCacheNode)
    {
        var cache = lCacheNode ?? [];
        cache.Clear();
        var type = instance.GetType();
        var nodes = new List<Node> { instance.Node };
        CollectDescendants(instance.Node, nodes);
        foreach (var node in nodes)
        {
            var bindName = node.Name.Replace(CloneSuffix, string.Empty, StringComparison.Ordinal);
            cache[bindName] = node;
            BindNode(node, type, instance, null, bindName);
            BindButton(node, type, instance, bindName);
        }
        foreach (var field in FieldsUpToBaseNode(type))
        {
            if (!field.IsPublic || !IsNodeType(field.FieldType) || NodeOf(field.GetValue(instance)) is not { } assigned)
            {
                continue;
            }
            if (assigned.Name.StartsWith('_') || assigned.Name.StartsWith('$'))
            {
                continue;
            }
            if (cache.TryGetValue(field.Name, out var cached) && cached != assigned)
            {
                vorn.log.Warning("节点名字和序列化名字相同，但是值不一样，请确认是否正确，若确定，请忽略该提示。属性名字:" + field.Name + "  节点名字:" + assigned.Name);
            }
            cache[field.Name] = assigned;
            BindButton(assigned, type, instance, field.Name);
        }
        return cache;
    }

    /// <summary>Binds one node to the instance's field named <paramref name="sChildName"/> (empty: the node's own name).</summary>
    public static void BindNode(Node node, Type type, object instance, object? ilInstance, string? sChildName)
    {
        var name = string.IsNullOrEmpty(sChildName) ? node.Name : sChildName;
        var field = FieldsUpToBaseNode(type).FirstOrDefault(f => f.Name == name);
        if (field is null)
        {
            return;
        }
        if (!IsNodeType(field.FieldType))
        {
            vorn.log.Error(string.Format("属性跟节点同名了,节点名：{0}", name));
            return;
        }
        if (NodeOf(field.GetValue(instance)) is not null)
        {
            vorn.log.Debug(string.Format("节点已经赋值了(可能序列化了，在编辑器里设置了),节点名：{0}", name));
            return;
        }
        field.SetValue(instance, field.FieldType == typeof(Node) ? node : node.GetComponent(field.FieldType));
    }

    /// <summary>The slash-separated path of the instance's node below <paramref name="nodePar"/> (or from the top of its tree).</summary>
    public static string GetNodePath(Component instance, Node? nodePar)
    {
        var names = new List<string>();
        for (var node = instance.Node; node is not null && node != nodePar; node = node.Parent)
        {
            names.Add(node.Name);
        }
        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>Binds a node's button or toggle to the instance's "onClick_" + name handler; the button module fills it in.</summary>
    static partial void BindButton(Node node, Type type, object instance, string bindName);

    private static void CollectDescendants(Node parent, List<Node> nodes)
    {
        foreach (var child in parent.Children)
        {
            if (child.Name.StartsWith('$'))
            {
                continue;
            }
            if (!child.Name.StartsWith('_'))
            {
                nodes.Add(child);
            }
            CollectDescendants(child, nodes);
        }
    }

    private static IEnumerable<FieldInfo> FieldsUpToBaseNode(Type type)
    {
        for (var level = type; level is not null && level != typeof(BaseNode) && level != typeof(object); level = level.BaseType)
        {
            foreach (var field in level.GetFields(InstanceFields))
            {
                yield return field;
            }
        }
    }

    private static bool IsNodeType(Type type) => type == typeof(Node) || typeof(Component).IsAssignableFrom(type);

    // The live node that a field value stands for: a node itself or a component's node.
    private static Node? NodeOf(object? value) => value switch
    {
        Node { IsAlive: true } node => node,
        Component { IsAlive: true } component => component.Node,
        _ => null,
    };
}
