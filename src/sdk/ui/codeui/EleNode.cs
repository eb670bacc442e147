using Vorn.Engine;

namespace Vorn.CodeUI;

/// <summary>One element of a code-built UI tree: a node name, its children and the styles that shape it.</summary>
public class EleNode
{
    /// <summary>Name of the node made for this element, and its path segment.</summary>
    public string sName;

    /// <summary>Child elements; absent entries are skipped.</summary>
    public EleNode?[]? lChild;

    /// <summary>Comma-separated keys of the style dictionary.</summary>
    public string? sStyle;

    /// <summary>The element's own style, applied before any keyed one.</summary>
    public EleStyle? defStyle;

    /// <summary>Free text for deferred operations.</summary>
    public string? stringParam;

    /// <summary>Free whole number for deferred operations.</summary>
    public int intParam;

    /// <summary>Free flag for deferred operations.</summary>
    public bool booleanParam;

    /// <summary>The node made for this element; set while building.</summary>
    public Node? go;

    /// <summary>An element whose style is looked up by the comma-separated keys in <paramref name="sStyle"/>.</summary>
    public EleNode(string sName, EleNode?[]? lChild, string? sStyle)
    {
        this.sName = sName;
        this.lChild = lChild;
        this.sStyle = sStyle;
    }

    /// <summary>An element with a style of its own.</summary>
    public EleNode(string sName, EleNode?[]? lChild, EleStyle? defStyle)
    {
        this.sName = sName;
        this.lChild = lChild;
        this.defStyle = defStyle;
    }

    /// <summary>Drops the children and the built node.</summary>
    public void Clear()
    {
        lChild = null;
        go = null;
    }
}
