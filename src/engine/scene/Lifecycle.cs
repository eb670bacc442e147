namespace Vorn.Engine;

/// <summary>Runs the create, enable and disable callbacks as activity changes, with exceptions logged.</summary>
internal static class Lifecycle
{
    /// <summary>Applies a change of activity in the hierarchy to a subtree whose root changed.</summary>
    public static void ApplyActivity(Node root, bool active)
    {
        if (active)
        {
            Activate(root);
        }
        else
        {
            Deactivate(root);
        }
    }

    // The root's own flag may be what just changed; below it, a node switched off keeps its subtree as it is.
    private static void Activate(Node node)
    {
        // Copy: creation may add components or children.
        var components = node.Components.ToArray();
        foreach (var component in components)
        {
            if (!node.ActiveInHierarchy)
            {
                return;
            }
            Activate(component);
        }
        foreach (var child in node.Children.ToArray())
        {
            if (!node.ActiveInHierarchy)
            {
                return;
            }
            if (child.ActiveSelf)
            {
                Activate(child);
            }
        }
    }

    /// <summary>Creates a component when needed, then enables it if its node is still active.</summary>
    public static void Activate(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        if (!component.IsCreated)
        {
            component.IsCreated = true;
            Run(component, static c => c.OnCreate(), "OnCreate");
        }
        if (component.Enabled && component.Node.ActiveInHierarchy)
        {
            Enable(component);
        }
    }

    private static void Deactivate(Node node)
    {
        foreach (var component in node.Components.ToArray())
        {
            Disable(component);
        }
        node.Engine.Routines.StopAllOn(node);
        // A child that was off before has nothing enabled; one that a callback just above switched off still has.
        foreach (var child in node.Children.ToArray())
        {
            Deactivate(child);
        }
    }

    public static void Enable(Component component)
    {
        if (component.IsActiveAndEnabled || component.IsDestroyed)
        {
            return;
        }
        component.IsActiveAndEnabled = true;
        if (component is Behaviour behaviour)
        {
            component.Node.Engine.Behaviours.Add(behaviour);
        }
        Run(component, static c => c.OnEnable(), "OnEnable");
    }

    public static void Disable(Component component)
    {
        if (!component.IsActiveAndEnabled)
        {
            return;
        }
        component.IsActiveAndEnabled = false;
        if (component is Behaviour behaviour)
        {
            component.Node.Engine.Behaviours.Remove(behaviour);
        }
        Run(component, static c => c.OnDisable(), "OnDisable");
    }

    public static void Run(Component component, Action<Component> callback, string what)
    {
        try
        {
            callback(component);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{component.GetType().Name}.{what} on '{component.Node.Name}'");
        }
    }
}
