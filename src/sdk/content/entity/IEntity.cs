using Vorn.Engine;

namespace Vorn;

/// <summary>What the entity module and its events see of a pooled scene object.</summary>
public interface IEntity
{
    /// <summary>The entity id; 0 before the first show.</summary>
    int Id { get; }

    /// <summary>The template id it was shown under.</summary>
    string? PrefabId { get; }

    /// <summary>Available and visible.</summary>
    bool Visible { get; }

    /// <summary>The entity's scene object.</summary>
    Node Handle { get; }

    /// <summary>The copy returns to the pool.</summary>
    void OnRecycle();

    /// <summary>The entity is shown.</summary>
    void OnShow(object? userData);

    /// <summary>Asks the entity module to hide this entity.</summary>
    void Hide(object? userData);

    /// <summary>The entity is being hidden; runs before its object is deactivated.</summary>
    void OnHide(object? userData);

    /// <summary>An entity was attached below this one.</summary>
    void OnAddChild(IEntity childPrefab, object? userData);

    /// <summary>An attached entity left this one.</summary>
    void OnRemoveChild(IEntity childPrefab, object? userData);

    /// <summary>This entity was attached below another.</summary>
    void OnAddParent(IEntity parentPrefab, object? userData);

    /// <summary>This entity left the one it was attached to.</summary>
    void OnRemoveParent(IEntity parentPrefab, object? userData);

    /// <summary>Each module update while visible, with scaled and unscaled seconds.</summary>
    void OnUpdate(float elapseSeconds, float realElapseSeconds);
}
