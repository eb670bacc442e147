/*
 * Destroys nodes and components, with their callbacks. Request puts a target in the due list, or
 * in the delayed list until its game time comes; Flush moves ripe entries over and destroys the
 * due ones. Nodes are disabled first, then get their destroy callbacks children first, and are
 * unlinked last.
 */
namespace Vorn.Engine;

/// <summary>Collects destroy requests and carries them out at the end of the frame.</summary>
internal sealed class Destroyer
{
    private readonly Engine _engine;
    private readonly List<(object Target, double At)> _delayed = [];
    private readonly List<object> _due = [];

    public Destroyer(Engine engine) => _engine = engine;

    public void Request(object target, float delay = 0f)
    {
        if (delay > 0f)
        {
            _delayed.Add((target, _engine.Time.Time + delay));
            return;
        }
        if (target is Node node)
        {
            node.IsDestroying = true;
        }
        _due.Add(target);
    }

    /// <summary>Destroys everything due, including what the destroy callbacks ask for.</summary>
    public void Flush()
    {
        // Walking backwards keeps RemoveAt from shifting entries not yet visited.
        for (var i = _delayed.Count - 1; i >= 0; i--)
        {
            if (_delayed[i].At <= _engine.Time.Time)
            {
                _due.Add(_delayed[i].Target);
                _delayed.RemoveAt(i);
            }
        }
        // Count is read again on each pass, so targets that callbacks append are handled in this
        // same flush.
        for (var i = 0; i < _due.Count; i++)
        {
            switch (_due[i])
            {
                case Node node:
                    DestroyNode(node);
                    break;
                case Component component:
                    DestroyComponent(component);
                    break;
            }
        }
        _due.Clear();
    }

    /// <summary>Destroys a node and its subtree now. Used at the frame's end and when a scene unloads.</summary>
    public static void DestroyNode(Node node)
    {
        // A node requested twice, or already destroyed with its parent, stops here.
        if (!node.IsAlive)
        {
            return;
        }
        // Must precede MarkDead: a dead node already counts as inactive, so SetActive would see no
        // change and skip the disable callbacks.
        if (node.ActiveInHierarchy)
        {
            node.SetActive(false);
        }
        CallDestroy(node);
        node.DetachForDestroy();
        node.Engine.Ui.MarkHierarchyChanged();
    }

    private static void CallDestroy(Node node)
    {
        // Copied because callbacks may change the list.
        foreach (var child in node.Children.ToArray())
        {
            CallDestroy(child);
        }
        foreach (var component in node.Components.ToArray())
        {
            MarkDestroyed(component);
        }
        node.MarkDead();
    }

    private static void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        Lifecycle.Disable(component);
        MarkDestroyed(component);
        component.Node.RemoveComponent(component);
    }

    private static void MarkDestroyed(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        // Set before OnDestroy, so a repeated destroy from inside the callback returns early.
        component.IsDestroyed = true;
        // A component whose node was never active has had no OnCreate, so it gets no OnDestroy.
        if (component.IsCreated)
        {
            Lifecycle.Run(component, static c => c.OnDestroy(), "OnDestroy");
        }
    }
}
