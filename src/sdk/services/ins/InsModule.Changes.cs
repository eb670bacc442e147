/*
 * Applies adds, cuts and deletions to the inventory. Each public method checks its request, leaves
 * the stacking, wallet routing or removal to expand, and reads the map of changed instances; an
 * empty map means nothing changed and raises no event. Single changes are saved before their
 * event, while the list adds raise one event per successful entry, merge the maps into a total for
 * the window and save once at the end.
 */
using cfg;
using VornParam;

namespace Vorn;

public partial class InsModule
{
    /// <inheritdoc />
    public bool AddByItemId(string? sItemId, double iCount, object? userData)
    {
        if (string.IsNullOrEmpty(sItemId))
        {
            return false;
        }
        // The returned row is ignored: the call only makes an unknown item fail before expand
        // touches any stack.
        ItemRow(sItemId);
        var map = expand.AddByItemId(sItemId, iCount, userData);
        if (map.Count > 0)
        {
            Save();
            RaiseAdd(map, sItemId, iCount, userData);
            return true;
        }
        vorn.log.Warning("vorn.ins AddByItemId iCount == 0 sItemId:{0},iCount:{1} , Can MaxCount", sItemId, iCount);
        return false;
    }

    /// <inheritdoc />
    public bool AddByItemList(List<ItemIdAndCount>? lItem, string? sWindowName, object? otherData, bool pauseCoveredUIForm)
    {
        if (lItem is null || lItem.Count == 0)
        {
            return false;
        }
        CheckItems(lItem);
        Dictionary<string, InsChangeInfo>? total = null;
        foreach (var entry in lItem)
        {
            var map = expand.AddByItemId(entry.itemId!, entry.count, pauseCoveredUIForm);
            if (map.Count == 0)
            {
                vorn.log.Warning("vorn.ins AddByItemList iCount == 0 sItemId:{0},iCount:{1} , Can MaxCount", entry.itemId, entry.count);
                continue;
            }
            // Raised before the merge, so handlers see this entry's own amounts; the first entry's
            // records become the total and may grow afterwards.
            RaiseAdd(map, entry.itemId, entry.count, pauseCoveredUIForm);
            total = Merge(total, map, true);
        }
        if (total is null)
        {
            vorn.log.Warning("vorn.ins AddByItemList iCount == 0 , Can MaxCount");
            return false;
        }
        Save();
        if (!string.IsNullOrEmpty(sWindowName))
        {
            vorn.window.ShowWindow(sWindowName, total, otherData, pauseCoveredUIForm);
        }
        return true;
    }

    /// <inheritdoc />
    public void AddByItemList(List<ItemIdAndCount>? lItem, Action funAction, string? sWindowName, object? otherData, bool pauseCoveredUIForm)
    {
        ArgumentNullException.ThrowIfNull(funAction);
        if (lItem is null || lItem.Count == 0)
        {
            return;
        }
        CheckItems(lItem);
        // Callbacks for money can arrive after this method has returned, so the entries and their
        // number are fixed here against later changes to the caller's list.
        var entries = lItem.ToArray();
        var reported = 0;
        Dictionary<string, InsChangeInfo>? total = null;
        foreach (var entry in entries)
        {
            expand.AddByItemId(entry.itemId!, entry.count, map =>
            {
                // Counted even when the map is empty; otherwise one entry that did not fit would
                // keep the total from being reached and funAction from running.
                reported++;
                if (map.Count == 0)
                {
                    vorn.log.Warning("vorn.ins AddByItemList iCount == 0 sItemId:{0},iCount:{1} , Can MaxCount", entry.itemId, entry.count);
                }
                else
                {
                    RaiseAdd(map, entry.itemId, entry.count, otherData);
                    total = Merge(total, map, false);
                }
                // Only the last callback goes on. With gold and two ordinary items, the ordinary
                // ones report during the loop, and the wallet's later commit as the third report
                // triggers the save, window and funAction.
                if (reported != entries.Length)
                {
                    return;
                }
                if (total is null)
                {
                    vorn.log.Warning("vorn.ins AddByItemList iCount == 0 , Can MaxCount");
                }
                else
                {
                    Save();
                    if (!string.IsNullOrEmpty(sWindowName))
                    {
                        vorn.window.ShowWindow(sWindowName, total, otherData, pauseCoveredUIForm);
                    }
                }
                funAction();
            }, otherData);
        }
    }

    /// <inheritdoc />
    public bool Delete(string? sId, object? userData)
    {
        // The cut stands last because it is the only condition that changes data; ins is fetched
        // before it, so the item id and count remain readable after removal.
        if (sId is null || IsSpecialItem(sId) || !Data.dInstance.TryGetValue(sId, out var ins) || !expand.Cut(sId, userData))
        {
            return false;
        }
        var map = new Dictionary<string, InsChangeInfo> { [sId] = InsChangeInfo.Create(sId, ins.itemId, ins.count, 0) };
        Save();
        RaiseCut(map, ins.itemId, 0 - ins.count, userData);
        return true;
    }

    /// <inheritdoc />
    public bool CutByItemId(string? sItemId, double iCount, object? userData)
    {
        if (string.IsNullOrEmpty(sItemId))
        {
            return false;
        }
        // Read before the check, whose shortfall reaction may run other code, so the log shows the
        // count the request met.
        var current = GetCanCutCount(sItemId);
        if (!CheckInsEnough(sItemId, iCount, null, userData))
        {
            vorn.log.Dev("vorn.ins CutByItemId count No Enough need: {0} cur count: {1}", iCount, current);
            return false;
        }
        // Each emptied stack goes through Delete, which saves and raises its own cut event with
        // amount 0. Cutting 7 from stacks of 5 and 10 deletes the first, leaves 8 in the second,
        // and then raises the event below with -7.
        var map = expand.CutByItemId(sItemId, iCount, userData);
        if (map.Count > 0)
        {
            Save();
            RaiseCut(map, sItemId, 0 - iCount, userData);
            return true;
        }
        vorn.log.Warning("vorn.ins CutByItemId iCount == 0 sItemId:{0},iCount:{1}", sItemId, iCount);
        return false;
    }

    // A list naming an unknown item is refused whole, before any entry is applied.
    private static void CheckItems(List<ItemIdAndCount> lItem)
    {
        foreach (var entry in lItem)
        {
            ItemRow(entry.itemId);
        }
    }

    // The first map becomes the total; later records add their change to the total's record of the same instance.
    private static Dictionary<string, InsChangeInfo> Merge(Dictionary<string, InsChangeInfo>? total, Dictionary<string, InsChangeInfo> map, bool keepSingles)
    {
        if (total is null)
        {
            // The first map is returned itself, not copied, so its changes must be listed here
            // before later ones are added.
            if (keepSingles)
            {
                foreach (var info in map.Values)
                {
                    info.list_change_count!.Add(info.changeCount);
                }
            }
            return map;
        }
        foreach (var (id, info) in map)
        {
            if (total.TryGetValue(id, out var kept))
            {
                // Adding 5 and then 3 to the same stack gives a changeCount of 8, with 5 and 3
                // kept as singles when asked for.
                kept.changeCount += info.changeCount;
                if (keepSingles)
                {
                    kept.list_change_count!.Add(info.changeCount);
                }
            }
            else
            {
                if (keepSingles)
                {
                    info.list_change_count!.Add(info.changeCount);
                }
                total[id] = info;
            }
        }
        return total;
    }
}
