/*
 * Extension methods that put a ball or box into a test engine, so physics tests need only set what
 * matters to them.
 */
using System.Numerics;

namespace Vorn.Engine.Tests;

/// <summary>Balls and boxes for physics tests.</summary>
internal static class PhysicsScene
{
    public static Body Ball(this TestEngine test, string name, Vector3 at, float radius = 0.25f, bool continuous = true)
    {
        var node = new Node(name, test.Engine) { LocalPosition = at };
        node.AddComponent<SphereCollider>().radius = radius;
        var body = node.AddComponent<Body>();
        body.continuous = continuous;
        return body;
    }

    /// <summary>
    /// Without dynamic the node has a collider and no Body, which serves as ground, pane or post.
    /// </summary>
    public static Node Box(this TestEngine test, string name, Vector3 at, Vector3 size, bool dynamic = false)
    {
        var node = new Node(name, test.Engine) { LocalPosition = at };
        node.AddComponent<BoxCollider>().size = size;
        if (dynamic)
        {
            node.AddComponent<Body>();
        }
        return node;
    }
}
