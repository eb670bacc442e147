using System.Numerics;
using Vorn.Engine;

namespace Vorn.List;

/// <summary>Idle item nodes of one template; every node, idle or in use, is a child of the parent.</summary>
public class ScrollNodePool
{
    /// <summary>Idle nodes, deactivated.</summary>
    public List<ScrollViewNodeBase> lItemNodePool = [];

    /// <summary>The template.</summary>
    public UiRect? sourceNode;

    /// <summary>Where new nodes are made.</summary>
    public Node? createParentNode;

    /// <summary>A pool of <paramref name="size"/> nodes made ahead.</summary>
    public ScrollNodePool(UiRect sourceNode, Node parent, int size)
    {
        this.sourceNode = sourceNode;
        createParentNode = parent;
        for (var i = 0; i < size; i++)
        {
            Take(CreateItemNode<ScrollViewNodeBase>());
        }
    }

    /// <summary>The last idle node, or a new one, sized to the template and activated.</summary>
    public T Get<T>()
        where T : ScrollViewNodeBase
    {
        T node;
        if (lItemNodePool.Count > 0)
        {
            node = (T)lItemNodePool[^1];
            lItemNodePool.RemoveAt(lItemNodePool.Count - 1);
        }
        else
        {
            node = CreateItemNode<T>();
        }
        node.rect!.SizeDelta = sourceNode!.Size;
        node.Node.SetActive(true);
        return node;
    }

    /// <summary>A new node cloned from the template, anchored and pivoted at its top-left corner.</summary>
    public T CreateItemNode<T>()
        where T : ScrollViewNodeBase
    {
        var source = sourceNode!;
        var clone = source.Node.Clone(createParentNode);
        clone.LocalPosition = Vector3.Zero;
        clone.LocalRotation = Quaternion.Identity;
        if (clone.GetComponent<ScrollViewNodeBase>() is null)
        {
            clone.AddComponent<ScrollViewNodeBase>();
        }
        var rect = clone.GetOrAddComponent<UiRect>();
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        clone.LocalScale = Vector3.One;
        rect.AnchoredPosition = Vector2.Zero;
        var node = clone.GetComponent<T>() ?? (T)clone.AddComponent(typeof(T));
        node.sNodeName = source.Node.Name;
        node.Init();
        return node;
    }

    /// <summary>Recycles a node in use, deactivates it and makes it idle; an idle node is left alone.</summary>
    public void Take<T>(T node)
        where T : ScrollViewNodeBase
    {
        if (lItemNodePool.Contains(node))
        {
            return;
        }
        node.Recycle();
        node.Node.SetActive(false);
        lItemNodePool.Add(node);
    }

    /// <summary>Forgets the idle nodes, the template and the parent; nodes are not destroyed.</summary>
    public void Clear()
    {
        lItemNodePool.Clear();
        sourceNode = null;
        createParentNode = null;
    }
}
