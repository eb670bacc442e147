using System.Collections;
using System.Numerics;
using Vorn.Engine;

namespace VornCannon;

/// <summary>Shakes its node about its resting position for a while, then runs a callback.</summary>
public sealed class CameraShake : Behaviour
{
    /// <summary>The shaken node (its own).</summary>
    [NonSerialized]
    public Node? ThisTrasform;

    /// <summary>Seconds of game time the shake lasts.</summary>
    public float ShakeTime = 2f;

    /// <summary>How far the shake reaches, units.</summary>
    public float ShakeAmount = 4f;

    /// <summary>How fast it follows the random points.</summary>
    public float ShakeSpeed = 3f;

    /// <summary>Starts a shake; the callback runs once the node is back at rest.</summary>
    public void StartShake(Action? callback)
    {
        ThisTrasform = Node;
        StartRoutine(Shake(callback));
    }

    private IEnumerator Shake(Action? callback)
    {
        var origin = Node.LocalPosition;
        var elapsed = 0f;
        while (elapsed < ShakeTime)
        {
            var goal = origin + (Engine.Random.InsideUnitSphere() * ShakeAmount);
            var t = Math.Clamp(Engine.Time.DeltaTime * ShakeSpeed, 0f, 1f);
            Node.LocalPosition = Vector3.Lerp(Node.LocalPosition, goal, t);
            elapsed += Engine.Time.DeltaTime;
            yield return null;
        }
        Node.LocalPosition = origin;
        callback?.Invoke();
    }
}
