namespace Vorn.Engine;

public sealed partial class Node
{
    /// <summary>The physics records to look at again when this node's pose changes; null on nodes that never had any.</summary>
    internal List<PhysicsWorld.Watched>? PhysicsWatchers;

    // Resting bodies are left alone by the step until something writes a pose under them.
    private void NotifyPhysicsOfPose()
    {
        if (PhysicsWatchers is { } watchers)
        {
            Engine.Physics.PoseWritten(watchers);
        }
    }
}
