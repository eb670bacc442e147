using VornParam;

namespace Vorn;

/// <summary>The argument of the inventory's add and cut events; pooled, so handlers must not keep it.</summary>
public class InsChangeEventArgs : TEventArgs
{
    /// <summary>Instance id to change record, in the order changed.</summary>
    public Dictionary<string, InsChangeInfo>? dChangeInsInfo;

    /// <summary>The item added or cut.</summary>
    public string? itemId;

    /// <summary>The amount: positive for an add, negative for a cut or a deletion.</summary>
    public double count;

    /// <summary>The caller's value.</summary>
    public object? userData;

    /// <summary>Takes an argument from the reference pool and fills it.</summary>
    public static InsChangeEventArgs Create(Dictionary<string, InsChangeInfo>? dChangeInsInfo, string? itemId, double count, object? userData)
    {
        var e = ReferencePool.Acquire<InsChangeEventArgs>();
        e.dChangeInsInfo = dChangeInsInfo;
        e.itemId = itemId;
        e.count = count;
        e.userData = userData;
        e.setParam(dChangeInsInfo, itemId, userData, null, null);
        return e;
    }

    /// <inheritdoc />
    public override void Clear()
    {
        base.Clear();
        dChangeInsInfo = null;
        itemId = null;
        count = 0;
        userData = null;
    }

    /// <summary>The ids of instances the change created (change equals count), in map order; null for no changes.</summary>
    public List<string>? GetAddInsList()
    {
        if (dChangeInsInfo is null || dChangeInsInfo.Count == 0)
        {
            return null;
        }
        var list = new List<string>();
        foreach (var (id, info) in dChangeInsInfo)
        {
            if (info.changeCount == info.curCount)
            {
                list.Add(id);
            }
        }
        return list;
    }

    /// <summary>The item ids of those new instances, each once, in order of first appearance; null for no changes.</summary>
    public List<string>? GetAddItemIdList()
    {
        if (dChangeInsInfo is null || dChangeInsInfo.Count == 0)
        {
            return null;
        }
        var list = new List<string>();
        foreach (var info in dChangeInsInfo.Values)
        {
            if (info.changeCount == info.curCount && info.itemId is { } item && !list.Contains(item))
            {
                list.Add(item);
            }
        }
        return list;
    }

    /// <summary>The ids of instances left at 0, in map order; null for no changes.</summary>
    public List<string>? GetDestroyList()
    {
        if (dChangeInsInfo is null || dChangeInsInfo.Count == 0)
        {
            return null;
        }
        var list = new List<string>();
        foreach (var (id, info) in dChangeInsInfo)
        {
            if (info.curCount == 0)
            {
                list.Add(id);
            }
        }
        return list;
    }
}
