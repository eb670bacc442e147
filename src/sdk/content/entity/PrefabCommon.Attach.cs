/*
 * Keeps the parent-child links between shown entities. A link is held twice, as the child's
 * ParentPrefab and in the parent's own list of children, and both sides are written together
 * before any hook runs. An entity has at most one parent, because attaching first detaches through
 * RemoveFormEntity, which RemoveChildEntities also uses for each child. Unknown ids throw, while a
 * refused status or a ring only logs a warning and changes nothing.
 */
namespace Vorn;

public sealed partial class PrefabCommon
{
    /// <summary>Attaches a shown entity below another, so that hiding the parent hides the child first.</summary>
    public void AddChildEntity(int childEntityId, int parentEntityId, object? userData)
    {
        if (childEntityId == parentEntityId)
        {
            throw new Exception(TString.format("Can not attach entity when child entity id equals to parent entity id '{0}'.", parentEntityId));
        }
        if (!_dEntityInfos.TryGetValue(childEntityId, out var child))
        {
            throw new Exception(TString.format("Can not find child entity '{0}'.", childEntityId));
        }
        // Relies on the declared order of EntityStatus: every value after Showed is refused, and
        // Showed or any earlier value passes.
        if (child.Status > EntityStatus.Showed)
        {
            vorn.log.Warning(TString.format("Can not attach entity when child entity status is '{0}'.", child.Status.ToString()));
            return;
        }
        if (!_dEntityInfos.TryGetValue(parentEntityId, out var parent))
        {
            throw new Exception(TString.format("Can not find parent entity '{0}'.", parentEntityId));
        }
        if (parent.Status > EntityStatus.Showed)
        {
            vorn.log.Warning(TString.format("Can not attach entity when parent entity status is '{0}'.", parent.Status.ToString()));
            return;
        }
        // Attaching below one's own descendant would make a ring that hiding walks for ever.
        for (var above = parent.ParentPrefab; above is not null; above = _dEntityInfos.GetValueOrDefault(above.Id)?.ParentPrefab)
        {
            // With 3 below 2 below 1, attaching 1 below 3 visits 2, then finds 1 and refuses.
            if (above == child.Entity)
            {
                vorn.log.Warning(TString.format("Can not attach entity '{0}' below its own descendant '{1}'.", childEntityId, parentEntityId));
                return;
            }
        }
        // Runs after every check, so a refused call keeps the old parent. The old link's remove
        // hooks run here, before the new link exists, even when the parent is the same.
        RemoveFormEntity(childEntityId, userData);
        child.ParentPrefab = parent.Entity;
        parent.AddChildPrefab(child.Entity);
        parent.Entity.OnAddChild(child.Entity, userData);
        child.Entity.OnAddParent(parent.Entity, userData);
    }

    /// <summary>Detaches an entity from the one it is attached to.</summary>
    public void RemoveFormEntity(int childEntityId, object? userData)
    {
        if (!_dEntityInfos.TryGetValue(childEntityId, out var child))
        {
            throw new Exception(TString.format("Can not find child Prefab '{0}'.", childEntityId));
        }
        // Having no parent is not an error, which lets AddChildEntity call this unconditionally.
        if (child.ParentPrefab is not { } parentEntity)
        {
            return;
        }
        if (!_dEntityInfos.TryGetValue(parentEntity.Id, out var parent))
        {
            throw new Exception(TString.format("Can not find parent Prefab '{0}'.", parentEntity.Id));
        }
        // Both sides are cleared before the hooks, so these already see the entities detached.
        child.ParentPrefab = null;
        parent.RemoveChildPrefab(child.Entity);
        parent.Entity.OnRemoveChild(child.Entity, userData);
        child.Entity.OnRemoveParent(parent.Entity, userData);
    }

    /// <summary>Detaches an entity from the one it is attached to.</summary>
    public void RemoveFormEntity(IEntity? childEntity, object? userData) =>
        RemoveFormEntity((childEntity ?? throw new Exception("Child entity is invalid.")).Id, userData);

    /// <summary>Detaches every entity attached to a parent.</summary>
    public void RemoveChildEntities(int parentEntityId, object? userData)
    {
        if (!_dEntityInfos.TryGetValue(parentEntityId, out var parent))
        {
            throw new Exception(TString.format("Can not find parent entity '{0}'.", parentEntityId));
        }
        // Asks for a child again on each pass because RemoveFormEntity changes the list. The loop
        // ends only if each listed child's ParentPrefab still points back to this parent.
        while (parent.GetChildPrefab() is { } child)
        {
            RemoveFormEntity(child.Id, userData);
        }
    }

    /// <summary>Detaches every entity attached to a parent.</summary>
    public void RemoveChildEntities(IEntity? parentEntity, object? userData) =>
        RemoveChildEntities((parentEntity ?? throw new Exception("Parent entity is invalid.")).Id, userData);
}
