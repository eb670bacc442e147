/*
 * Turns the JSON of one template into a node tree under the inactive prototype holder. Build runs
 * BuildNode, which calls itself for child entries, and then ResolveReferences. The ValueReader is
 * shared by the whole build: filling fields leaves node and component references in its
 * PendingRefs, and they are set only when the tree is complete. Faults in the template are thrown
 * as AssetException with the template path and the place in the tree.
 */
using System.Numerics;
using System.Text.Json;

namespace Vorn.Engine;

/// <summary>
/// Builds a prototype tree from template JSON. A node is an object with optional "name", "active", "layer", "tag",
/// "at" (local position), "turn" (local Euler angles), "scale", "model" (a model built into the node: its top node's
/// renderer, clips and children; a child entry named like one of the model's nodes adds to that node), "components"
/// (objects with "type", optional "enabled" and the component's fields) and "children". A node with "use" is a copy
/// of another template, to which the node's own members apply; "set" changes fields inside it:
/// {"child/path:Type.field": value}.
/// </summary>
internal sealed class TemplateReader(Resources resources, string path)
{
    /// <summary>
    /// BuildNode rejects a key that is not listed here, so a new node member has to be added to
    /// this set as well as read.
    /// </summary>
    private static readonly HashSet<string> s_nodeKeys = ["name", "active", "layer", "tag", "at", "turn", "scale", "model", "components", "children", "use", "set"];
    private readonly ValueReader _values = new(resources, path);
    /// <summary>
    /// Nodes that a child entry may add to instead of making a new one; filled by MarkModelNodes
    /// and read by FindModelChild.
    /// </summary>
    private readonly HashSet<Node> _modelNodes = [];

    public Node Build(JsonElement json)
    {
        var holder = resources.PrototypeHolder;
        var root = BuildNode(json, holder, string.Empty);
        // Waits for the whole tree, so a reference may point to a node that comes later in the
        // JSON.
        ResolveReferences(root);
        return root;
    }

    /// <summary>
    /// Makes or finds the node, then applies its own members, model, components, children and
    /// "set", in that order. "set" comes last so that it can reach the components and children just
    /// added. The node is already attached to its parent on return, so the recursive call ignores
    /// the result.
    /// </summary>
    private Node BuildNode(JsonElement json, Node parent, string place)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            throw new AssetException(path, Place(place), "a node must be a JSON object");
        }
        Node node;
        var name = json.TryGetProperty("name", out var nameJson) ? nameJson.GetString() ?? "Node" : null;
        if (json.TryGetProperty("use", out var use))
        {
            var usedPath = use.GetString() ?? string.Empty;
            // Load gives null for a file it could not parse as well as for a missing one. The used
            // tree itself is built when Prototype is first read below, so its own errors surface
            // there.
            var used = resources.Load<Template>(usedPath) ?? throw new AssetException(path, Place(place), $"missing template '{usedPath}'");
            node = used.Prototype.Clone(parent, name ?? used.Prototype.Name);
            // Set before ApplyNodeMembers, so an "active" member on this entry overrides the used
            // template's flag.
            node.SetActiveQuietly(used.Prototype.ActiveSelf);
        }
        else if (name is not null && FindModelChild(parent, name) is { } modelChild)
        {
            node = modelChild;
        }
        else
        {
            node = new Node(name ?? "Node", parent.Engine);
            // The node is inactive while it joins its parent, and the flag is restored quietly
            // afterwards.
            node.SetActiveQuietly(false);
            node.SetParent(parent, keepWorldPose: false);
            node.SetActiveQuietly(true);
        }
        // Path used in error messages only: a child "Handle" of the root "Door" gives
        // "Door/Handle".
        var here = place.Length == 0 ? node.Name : $"{place}/{node.Name}";
        foreach (var member in json.EnumerateObject())
        {
            if (!s_nodeKeys.Contains(member.Name))
            {
                throw new AssetException(path, Place(here), $"unknown node member '{member.Name}'");
            }
        }
        ApplyNodeMembers(node, json, here);
        if (json.TryGetProperty("model", out var modelJson))
        {
            var modelPath = modelJson.GetString() ?? string.Empty;
            var model = resources.Load<Model>(modelPath) ?? throw new AssetException(path, Place(here), $"missing model '{modelPath}'");
            model.InstantiateInto(node);
            // Must run before the children are read: with a model node "Wheel", a child entry
            // named "Wheel" then adds to it rather than making a second one.
            MarkModelNodes(node);
        }
        if (json.TryGetProperty("components", out var components))
        {
            foreach (var componentJson in components.EnumerateArray())
            {
                AddComponent(node, componentJson, here);
            }
        }
        if (json.TryGetProperty("children", out var children))
        {
            foreach (var childJson in children.EnumerateArray())
            {
                BuildNode(childJson, node, here);
            }
        }
        if (json.TryGetProperty("set", out var set))
        {
            ApplySets(node, set, here);
        }
        return node;
    }

    /// <summary>
    /// Marks all descendants but not the node itself.
    /// </summary>
    private void MarkModelNodes(Node node)
    {
        foreach (var child in node.Children)
        {
            _modelNodes.Add(child);
            MarkModelNodes(child);
        }
    }

    /// <summary>
    /// Looks at direct children only; when two share the name, the first one wins.
    /// </summary>
    private Node? FindModelChild(Node parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.Name == name && _modelNodes.Contains(child))
            {
                return child;
            }
        }
        return null;
    }

    private void ApplyNodeMembers(Node node, JsonElement json, string here)
    {
        if (json.TryGetProperty("active", out var active))
        {
            node.SetActiveQuietly(active.GetBoolean());
        }
        if (json.TryGetProperty("layer", out var layer))
        {
            // A number is taken as the layer index without a lookup; a string goes through
            // NameToLayer, where a negative result means the name is unknown.
            node.Layer = layer.ValueKind == JsonValueKind.Number ? layer.GetInt32() : node.Engine.Layers.NameToLayer(layer.GetString() ?? string.Empty) is var index and >= 0 ? index
                : throw new AssetException(path, Place(here), $"unknown layer '{layer.GetString()}'");
        }
        if (json.TryGetProperty("tag", out var tag))
        {
            node.Tag = tag.GetString() ?? node.Tag;
        }
        if (json.TryGetProperty("at", out var at))
        {
            node.LocalPosition = (Vector3)_values.Read(at, typeof(Vector3), $"{Place(here)}.at")!;
        }
        if (json.TryGetProperty("turn", out var turn))
        {
            node.LocalEuler = (Vector3)_values.Read(turn, typeof(Vector3), $"{Place(here)}.turn")!;
        }
        if (json.TryGetProperty("scale", out var scale))
        {
            // A single number scales all axes alike: 2 gives (2, 2, 2).
            node.LocalScale = scale.ValueKind == JsonValueKind.Number ? new Vector3(scale.GetSingle()) : (Vector3)_values.Read(scale, typeof(Vector3), $"{Place(here)}.scale")!;
        }
    }

    private void AddComponent(Node node, JsonElement json, string here)
    {
        var typeName = json.TryGetProperty("type", out var typeJson) ? typeJson.GetString() ?? string.Empty : string.Empty;
        var types = TypeIndex.Components(typeName);
        // The name must match exactly one type; an ambiguous one is refused rather than guessed.
        var type = types.Count switch
        {
            0 => throw new AssetException(path, Place(here), $"unknown component '{typeName}'"),
            1 => types[0],
            _ => throw new AssetException(path, Place(here), $"component name '{typeName}' is shared by {string.Join(" and ", types.Select(t => t.FullName))}: write the full name"),
        };
        var component = node.AddComponent(type);
        if (json.TryGetProperty("enabled", out var enabled))
        {
            component.SetEnabledQuietly(enabled.GetBoolean());
        }
        // The predicate names the two keys already handled above, which are not fields to fill.
        _values.Fill(component, json, $"{Place(here)}:{type.Name}", static key => key is "type" or "enabled");
    }

    private void ApplySets(Node node, JsonElement set, string here)
    {
        foreach (var entry in set.EnumerateObject())
        {
            // "child/path:Type.field"
            var colon = entry.Name.LastIndexOf(':');
            // The last colon ends the path and the first dot after it ends the type:
            // "arm/hand:Light.Color" has them at 8 and 14, giving "arm/hand", "Light" and "Color".
            // Math.Max keeps the start index valid when there is no colon, which the next check
            // rejects.
            var dot = entry.Name.IndexOf('.', Math.Max(colon, 0));
            if (colon < 0 || dot < 0)
            {
                throw new AssetException(path, Place(here), $"'set' key '{entry.Name}' must be \"path:Type.field\"");
            }
            var targetPath = entry.Name[..colon];
            var typeName = entry.Name[(colon + 1)..dot];
            var field = entry.Name[(dot + 1)..];
            var target = targetPath.Length == 0 ? node : node.Find(targetPath) ?? throw new AssetException(path, Place(here), $"no node '{targetPath}'");
            // Compares the simple name of the component's own class, so a base class name does not
            // match; the first match is taken.
            var component = target.Components.FirstOrDefault(c => c.GetType().Name == typeName) ?? throw new AssetException(path, Place(here), $"node '{targetPath}' has no {typeName}");
            // Wraps the value as a one-member object, such as {"Range":5}, so that Fill can treat
            // it like a component's JSON.
            using var document = JsonDocument.Parse($"{{\"{field}\":{entry.Value.GetRawText()}}}");
            _values.Fill(component, document.RootElement.Clone(), $"{Place(here)}:{entry.Name}", null);
        }
    }

    /// <summary>
    /// Paths are followed from the root of this tree, not from the node holding the reference; an
    /// empty path or "." means the root itself. A type other than Node is looked up as a component
    /// on the node found.
    /// </summary>
    private void ResolveReferences(Node root)
    {
        foreach (var (set, type, refPath, place) in _values.PendingRefs)
        {
            if (refPath == "\0null")
            {
                set(null);
                continue;
            }
            var node = refPath is "" or "." ? root : root.Find(refPath) ?? throw new AssetException(path, place, $"no node at '{refPath}'");
            if (type == typeof(Node))
            {
                set(node);
                continue;
            }
            var component = node.GetComponent(type) ?? throw new AssetException(path, place, $"node '{refPath}' has no {type.Name}");
            set(component);
        }
        _values.PendingRefs.Clear();
    }

    private static string Place(string here) => here.Length == 0 ? "root" : $"node '{here}'";
}
