/*
 * Supplies the entity classes that prefab rows name, so tests can watch hooks or make
 * initialisation fail. The module creates the instances itself, so the journal and the two
 * callbacks are static, and a test sets them without holding an entity. They are shared by all
 * entities of the class, so Reset has to run between tests.
 */
using Vorn;

namespace VornSDK.Tests.Content.Entity;

/// <summary>An entity that writes its hooks into a shared journal.</summary>
public class JournalEntity : Vorn.Entity
{
    public static readonly List<string> Journal = [];

    public static Action<JournalEntity>? WhenUpdated;

    public static Action<JournalEntity>? WhenHidden;

    internal override void OnInit(int entityId, string? prefabId, bool isNewInstance, object? userData, object? otherData)
    {
        base.OnInit(entityId, prefabId, isNewInstance, userData, otherData);
        Journal.Add($"init {entityId} {(isNewInstance ? "new" : "pooled")}");
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        Journal.Add($"show {Id}");
    }

    public override void OnHide(object? userData)
    {
        // Written before the callback, so a hide made from inside it would appear as a further
        // entry.
        Journal.Add($"hide {Id}");
        WhenHidden?.Invoke(this);
    }

    public override void OnRecycle() => Journal.Add($"recycle {Id}");

    public override void OnRemoveChild(IEntity childPrefab, object? userData) => Journal.Add($"removeChild {Id} {childPrefab.Id}");

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        // Comes first, so whatever the callback causes is listed after the update that caused it.
        Journal.Add($"update {Id}");
        WhenUpdated?.Invoke(this);
    }

    public static void Reset()
    {
        Journal.Clear();
        // A callback left in place would act on entities of a later test.
        WhenUpdated = null;
        WhenHidden = null;
    }
}

/// <summary>An entity whose initialisation fails.</summary>
public sealed class BrokenEntity : Vorn.Entity
{
    internal override void OnInit(int entityId, string? prefabId, bool isNewInstance, object? userData, object? otherData) =>
        throw new InvalidOperationException("broken init");
}
