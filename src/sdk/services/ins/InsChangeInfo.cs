using Vorn;

namespace VornParam;

/// <summary>One instance's change in an inventory change map; pooled.</summary>
public class InsChangeInfo : IReference
{
    /// <summary>The instance changed.</summary>
    public string? insId;

    /// <summary>Its item.</summary>
    public string? itemId;

    /// <summary>The amount added to the instance (0 for a cut stack, its count for a deletion).</summary>
    public double changeCount;

    /// <summary>The instance's count after the change.</summary>
    public double curCount;

    /// <summary>The single changes merged into this record by a list add.</summary>
    public List<double>? list_change_count;

    /// <summary>Takes a record from the reference pool and fills it.</summary>
    public static InsChangeInfo Create(string? sInsId, string? sItemId, double iChangeCount, double iCurCount)
    {
        var info = ReferencePool.Acquire<InsChangeInfo>();
        info.insId = sInsId;
        info.itemId = sItemId;
        info.changeCount = iChangeCount;
        info.curCount = iCurCount;
        info.list_change_count ??= [];
        info.list_change_count.Clear();
        return info;
    }

    /// <inheritdoc />
    public void Clear()
    {
        insId = null;
        changeCount = 0;
        curCount = 0;
        list_change_count?.Clear();
    }
}
