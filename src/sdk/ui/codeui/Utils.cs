using System.Numerics;
using Vorn.Engine;

namespace Vorn.CodeUI;

/// <summary>Builds code-described UI trees: one rectangle node per element, styles by path, then deferred operations.</summary>
public static class Utils
{
    /// <summary>Builds the elements and their subtrees under <paramref name="parent"/>, whose path is <paramref name="nodeLayer"/>.</summary>
    public static void GenerateNodes(EleNode?[]? nodes, Dictionary<string, EleStyle>? dStyles, Node parent, string? nodeLayer)
    {
        var deferred = new Deferred();
        GenerateNodesInternal(nodes, dStyles, parent, nodeLayer ?? string.Empty, deferred);
        ApplyStyleOperations(deferred);
    }

    /// <summary>Binds the element to an existing rectangle (its root key is its name) and builds its children below it.</summary>
    public static void GenerateExistNode(EleNode node, UiRect rect, Dictionary<string, EleStyle>? dStyles)
    {
        var deferred = new Deferred();
        node.go = rect.Node;
        ApplyStyles(node, rect, dStyles, string.Empty, deferred);
        GenerateNodesInternal(node.lChild, dStyles, rect.Node, node.sName, deferred);
        ApplyStyleOperations(deferred);
    }

    /// <summary>A new node with a rectangle under the parent, keeping its local placement.</summary>
    public static UiRect CreateRectNode(string name, Node? parent)
    {
        var node = new Node(name, parent?.Engine ?? Engine.Engine.Current);
        var rect = node.AddComponent<UiRect>();
        node.SetParent(parent, keepWorldPose: false);
        return rect;
    }

    /// <summary>Stretches the rectangle over its parent with zero offsets.</summary>
    public static UiRect AnchoredFillUp(UiRect rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        return rect;
    }

    /// <summary>
    /// Sets up a text: built-in font, content, alignment, pointer hits, colour, size and best fit. The colour is kept
    /// in 8-bit channels: each float channel is clamped to 0..1, scaled to 255 and rounded half to even.
    /// </summary>
    public static T InitTextComp<T>(T text, Color color, string? content, TextAnchor alignment, bool bestFit, int size, bool bRayCast)
        where T : TextGraphic
    {
        text.Font = Font.Default;
        text.Text = content ?? string.Empty;
        text.Alignment = alignment;
        text.RaycastTarget = bRayCast;
        text.Color = EightBit(color);
        text.FontSize = size;
        text.BestFit = bestFit;
        if (bestFit)
        {
            text.MinFontSize = 1;
            text.MaxFontSize = size;
        }
        return text;
    }

    /// <summary>A colour from bytes.</summary>
    public static Color Rgba(byte r, byte g, byte b, byte a) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    private static Color EightBit(Color c) => Rgba(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    // NaN clamps to nothing, so it is taken as 0.
    private static byte Byte(float channel) =>
        float.IsNaN(channel) ? (byte)0 : (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f, MidpointRounding.ToEven);

    private static void GenerateNodesInternal(EleNode?[]? nodes, Dictionary<string, EleStyle>? dStyles, Node parent, string path, Deferred deferred)
    {
        if (nodes is null)
        {
            return;
        }
        foreach (var node in nodes)
        {
            if (node is null)
            {
                continue;
            }
            var rect = CreateRectNode(node.sName, parent);
            node.go = rect.Node;
            ApplyStyles(node, rect, dStyles, path, deferred);
            GenerateNodesInternal(node.lChild, dStyles, rect.Node, path.Length == 0 ? node.sName : path + "/" + node.sName, deferred);
        }
    }

    private static void ApplyStyles(EleNode node, UiRect rect, Dictionary<string, EleStyle>? dStyles, string path, Deferred deferred)
    {
        if (node.defStyle is { } own)
        {
            ApplyCommonStyle(own, node, rect, deferred);
        }
        if (dStyles is null || dStyles.Count == 0)
        {
            return;
        }
        if (!string.IsNullOrEmpty(node.sStyle))
        {
            foreach (var key in node.sStyle.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                if (dStyles.TryGetValue(key, out var keyed))
                {
                    ApplyCommonStyle(keyed, node, rect, deferred);
                }
            }
        }
        if (dStyles.TryGetValue((path + "/*").TrimStart('/'), out var any))
        {
            ApplyCommonStyle(any, node, rect, deferred);
        }
        if (dStyles.TryGetValue((path + "/" + node.sName).TrimStart('/'), out var exact))
        {
            ApplyCommonStyle(exact, node, rect, deferred);
        }
    }

    private static void ApplyCommonStyle(EleStyle style, EleNode node, UiRect rect, Deferred deferred)
    {
        if (style.bFillUp)
        {
            AnchoredFillUp(rect);
        }
        else
        {
            rect.AnchoredPosition = style.position;
            rect.SizeDelta = style.size;
        }
        rect.Pivot = style.pivot;
        if (style.styleEx is { } ex)
        {
            rect.AnchorMax = ex.anchorMax;
            rect.AnchorMin = ex.anchorMin;
            rect.OffsetMax = ex.offsetMax;
            rect.OffsetMin = ex.offsetMin;
        }
        if (style.lComps is { } comps)
        {
            foreach (var type in comps)
            {
                if (rect.Node.GetComponent(type) is null)
                {
                    rect.Node.AddComponent(type);
                }
            }
        }
        if (style.exOperation is not null)
        {
            deferred.Add(style, node);
        }
    }

    // Runs each style's operation once per element that used it, styles in the order first applied; then forgets them.
    private static void ApplyStyleOperations(Deferred deferred) => deferred.Run();

    // Styles in the order each was first applied, with the elements that used them.
    private sealed class Deferred
    {
        private readonly List<(EleStyle Style, List<EleNode> Nodes)> _entries = [];

        public void Add(EleStyle style, EleNode node)
        {
            foreach (var entry in _entries)
            {
                if (ReferenceEquals(entry.Style, style))
                {
                    entry.Nodes.Add(node);
                    return;
                }
            }
            _entries.Add((style, [node]));
        }

        public void Run()
        {
            foreach (var (style, nodes) in _entries)
            {
                foreach (var node in nodes)
                {
                    style.exOperation!(node);
                }
            }
            _entries.Clear();
        }
    }
}
