using Vorn.CodeUI;
using Vorn.Engine;

namespace Vorn.DebugPanel;

/// <summary>
/// Base of every piece of the debug panel. A part describes its screen in code as an element tree and path-keyed
/// styles; building turns them into nodes under the part's own node and then runs <see cref="ExOperation"/>.
/// </summary>
public abstract class DebugComp_Base : Behaviour, IPointerDownHandler
{
    /// <summary>Built by <see cref="InitLayout"/> or by a rebuild on activation; tab hosts build a page when false.</summary>
    public bool bLayoutInitialized;

    /// <summary>While true, activation builds nothing; <see cref="onClearChild"/> clears it.</summary>
    protected bool bInitEnd = true;

    /// <summary>Name of the root element, of the built node and, for a page, of its tab.</summary>
    public abstract string sName { get; }

    /// <summary>The root element of the part's tree.</summary>
    public abstract EleNode GetNode();

    /// <summary>The part's styles by element path, path + "/*" or bare key.</summary>
    public abstract Dictionary<string, EleStyle> GetStyles();

    /// <summary>Runs after the tree's nodes exist: looks controls up by path and wires their handlers.</summary>
    public virtual void ExOperation()
    {
    }

    /// <summary>Takes every press on the part, so that a tap on the panel's background never reaches the play behind.</summary>
    public void OnPointerDown(PointerEvent e)
    {
    }

    /// <summary>Creates a part under <paramref name="parent"/> and builds it at once, leaving <see cref="bLayoutInitialized"/> false.</summary>
    public static T Init<T>(Node parent)
        where T : DebugComp_Base, new()
    {
        var rect = Utils.CreateRectNode(string.Empty, parent);
        var part = rect.Node.GetOrAddComponent<T>();
        Build(part);
        return part;
    }

    /// <summary>Creates a part of <paramref name="type"/> under <paramref name="parent"/>, built only when <paramref name="bInitLayout"/>.</summary>
    public static DebugComp_Base Init(Node parent, Type type, bool bInitLayout)
    {
        if (!typeof(DebugComp_Base).IsAssignableFrom(type))
        {
            throw new ArgumentException("type must inherit from DebugComp_Base");
        }
        var rect = Utils.CreateRectNode(string.Empty, parent);
        var part = (DebugComp_Base)rect.Node.AddComponent(type);
        if (bInitLayout)
        {
            InitLayout(part);
        }
        return part;
    }

    /// <summary>Builds <paramref name="ins"/> and marks it built; it does not check whether it was built before.</summary>
    public static void InitLayout(DebugComp_Base ins)
    {
        Build(ins);
        ins.bLayoutInitialized = true;
    }

    /// <summary>Destroys every child node and marks the part for a rebuild when it is next activated.</summary>
    public void onClearChild()
    {
        for (var i = Node.ChildCount - 1; i >= 0; i--)
        {
            var child = Node.GetChild(i);
            // Detached at once, so a rebuild in the same frame finds only the new nodes by path.
            child.SetParent(null, keepWorldPose: false);
            child.Destroy();
        }
        bInitEnd = false;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (bInitEnd)
        {
            return;
        }
        Node.GetOrAddComponent<UiRect>();
        Build(this);
        bLayoutInitialized = true;
        bInitEnd = true;
    }

    private static void Build(DebugComp_Base part)
    {
        var root = part.GetNode();
        part.Node.Name = root.sName;
        Utils.GenerateExistNode(root, part.Node.Rect ?? part.Node.GetOrAddComponent<UiRect>(), part.GetStyles());
        part.ExOperation();
    }
}
