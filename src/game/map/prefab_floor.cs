using System.Collections;
using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// One floor of a level: its items must all be down before it counts as cleared. The current floor outlines its
/// items and sends the cannon to its <c>cannon_position</c>; floor 3 also carries the reward chest.
/// </summary>
public sealed class prefab_floor : Entity
{
    /// <summary>Parent of the floor's items.</summary>
    public Node? item_content;

    /// <summary>Where the cannon stands on this floor.</summary>
    public Node? cannon_position;

    /// <summary>The floor's items, collected at its first show.</summary>
    [NonSerialized]
    public iPrefab_item[]? list_item;

    /// <summary>Seconds since the last clearance test.</summary>
    [NonSerialized]
    public float interval_time;

    /// <summary>1-based index of the floor in the level.</summary>
    [NonSerialized]
    public int id;

    /// <summary>The floor has been found cleared.</summary>
    [NonSerialized]
    public bool bOver;

    [NonSerialized]
    private prefab_rewaradBox? _rewaradBox;

    /// <inheritdoc />
    public override bool bBindClassInstance => false;

    /// <inheritdoc />
    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        _rewaradBox = null;
        item_content ??= Node.FindChild("item_content");
        cannon_position ??= Node.FindChild("cannon_position");
        cannon_position?.DestroyAllChildren();
        id = userData is int index ? index : 0;
        Node.LocalPosition = Vector3.Zero;
        FloorLook.Dress(Node);
        // Inactive ones too: a floor first shown under a map already gone (a late load) must not keep an empty list.
        list_item ??= item_content?.GetComponentsInChildren<iPrefab_item>(includeInactive: true).ToArray() ?? [];
        if (id == 3 && item_content is not null)
        {
            _rewaradBox = vorn.prefab.ShowPrefabSync("prefab_rewaradBox", item_content, Node.Position, null) as prefab_rewaradBox;
        }
        vorn.events.On(message_key.cur_floor_over, onCurFloorOver);
        if (id == 1)
        {
            // The level is whole enough to show (see map_manager.HoldForLevel).
            Engine.Rendering.Release();
            onStartSub(true);
            return;
        }
        SetOutlines(false);
        // A floor that arrives after the floor before it was cleared is current from now on.
        if (MyMap() is { } map && map.cur_index_id == id - 1 && map.iOverIndex == id - 1)
        {
            map.cur_index_id = id;
            onStartSub(false);
        }
    }

    /// <summary>The floor becomes current: the cannon is sent here (at once on the first floor) and the items are outlined.</summary>
    public void onStartSub(bool first)
    {
        if (first)
        {
            vorn.events.Event(message_key.change_floor_update_cannon, cannon_position, true);
        }
        else
        {
            StartRoutine(SendCannonLater());
        }
        SetOutlines(true);
    }

    private IEnumerator SendCannonLater()
    {
        yield return Wait.RealSeconds(1f);
        vorn.events.Event(message_key.change_floor_update_cannon, cannon_position, false);
    }

    /// <summary>The floor stops being current: the outlines go off.</summary>
    public void onEndSub() => SetOutlines(false);

    /// <inheritdoc />
    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (!map_manager.instance.bGameing || bOver)
        {
            return;
        }
        interval_time += elapseSeconds;
        if (interval_time <= 0.5f)
        {
            return;
        }
        interval_time = 0;
        if (!IsWinOver())
        {
            return;
        }
        if (MyMap() is { } map && id == map.cur_index_id)
        {
            vorn.events.Event(message_key.cur_floor_over, id);
        }
        bOver = true;
    }

    /// <summary>True when every item is down and the chest, if any, has been opened; reveals the chest once the items are down.</summary>
    public bool IsWinOver()
    {
        if (list_item is null || list_item.Length == 0)
        {
            return false;
        }
        foreach (var item in list_item)
        {
            if (!item.IsDie())
            {
                return false;
            }
        }
        if (_rewaradBox is null)
        {
            return true;
        }
        if (_rewaradBox.IsDie())
        {
            return true;
        }
        _rewaradBox.OnShowView();
        return false;
    }

    private void onCurFloorOver(TEventArgs e)
    {
        var k = e.OneData<int>();
        if (id == k)
        {
            onEndSub();
        }
        else if (id == k + 1 && MyMap() is { } map)
        {
            map.cur_index_id = id;
            if (!bOver)
            {
                onStartSub(false);
            }
            else
            {
                vorn.events.Event(message_key.cur_floor_over, id);
            }
        }
    }

    // The map this floor is on, while it is the map being played. A floor that arrived after its level was left
    // (its load outran the map's end) is on no such map and takes no part in the next level's progress.
    private prefab_map? MyMap() => prefab_map.instance is { } map && Node.IsChildOf(map.Node) ? map : null;

    private void SetOutlines(bool on)
    {
        if (list_item is null)
        {
            return;
        }
        foreach (var item in list_item)
        {
            if (item.GetOutlines() is not { } outlines)
            {
                continue;
            }
            foreach (var outline in outlines)
            {
                outline.Enabled = on;
            }
        }
    }

    /// <inheritdoc />
    public override void OnHide(object? userData)
    {
        base.OnHide(userData);
        // Hiding the floor may already have hidden the chest below it.
        if (_rewaradBox is { Visible: true })
        {
            _rewaradBox.Hide(null);
        }
        _rewaradBox = null;
        SetOutlines(false);
        interval_time = 0;
        bOver = false;
        vorn.events.Off(message_key.cur_floor_over, onCurFloorOver);
    }
}
