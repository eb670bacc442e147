using System.Globalization;
using System.Numerics;
using Vorn.Engine;

namespace Vorn.List;

public partial class ScrollView
{
    /// <summary>A node of the pool of that template name, or none when there is no such pool.</summary>
    public T? Get<T>(string name)
        where T : ScrollViewNodeBase =>
        dItemNodePools is not null && dItemNodePools.TryGetValue(name, out var pool) ? pool.Get<T>() : null;

    /// <summary>A node from the pool of the template chosen for an item.</summary>
    public T? GetItemNodeSampleFromPoolByData<T>(cfg.DataBase itemData, int index)
        where T : ScrollViewNodeBase =>
        Get<T>(getNodeTypeByData(itemData, index));

    /// <summary>Returns a node to the pool its template names.</summary>
    public void Take(ScrollViewNodeBase node)
    {
        if (dItemNodePools is null || !dItemNodePools.TryGetValue(node.sNodeName, out var pool))
        {
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "pool take item failed. the pool of type : {0} need to be created first", node.GetType().Name));
        }
        pool.Take(node);
    }

    /// <summary>Makes the pool of a template, filed under its object name (a second template of that name throws).</summary>
    public void CreatePool(UiRect sourceObj, Node parent)
    {
        if (sourceObj.Node.ActiveSelf && sourceObj.Node.InScene())
        {
            sourceObj.Node.SetActive(false);
        }
        var pool = new ScrollNodePool(sourceObj, parent, 0);
        dItemNodePools!.Add(sourceObj.Node.Name, pool);
        dNodeRectInfo!.Add(sourceObj.Node.Name, sourceObj);
    }

    /// <summary>Places a node at an item's slot with the slot's size and gives it the item.</summary>
    internal void PlaceNode(ScrollViewNodeBase node, cfg.DataBase item, int index)
    {
        var slot = lNodeItemPos[index];
        var nodeRect = node.rect!;
        nodeRect.AnchoredPosition = new Vector2(slot.X, slot.Y);
        nodeRect.SizeDelta = new Vector2(slot.Width, slot.Height);
        SetItemNodeAtIndex(node, item, index);
    }

    /// <summary>Gives a node an item at an index: its show hook, its index, its name and the update callback.</summary>
    public void SetItemNodeAtIndex(ScrollViewNodeBase node, cfg.DataBase itemData, int index)
    {
        if (ReferenceEquals(node.itemData, itemData))
        {
            return;
        }
        node.itemData = itemData;
        node.iCurListIndex = index;
        node.Node.Name = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        UpdateNodeDataAndIndexCallBack?.Invoke(node, itemData);
    }

    // Every item uses the first template.
    private string getNodeTypeByData(cfg.DataBase itemData, int index)
    {
        if (config?.lItemNodeSamples is not { Length: > 0 } samples)
        {
            Log.Error("没有配置滚动节点模板类型！" + config);
            return string.Empty;
        }
        return samples[0]!.Node.Name;
    }
}
