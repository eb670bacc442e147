using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>The scene's link to mesh breaking (the breakers) and the holder of the figure skin template.</summary>
public sealed class ShardManager : Behaviour
{
    /// <summary>The scene's shard manager.</summary>
    public static ShardManager? instance;

    // Forgotten when the framework shuts down, so that a closed engine's nodes do not stay reachable.
    static ShardManager() => FrameworkState.OnReset(static () => instance = null);

    /// <summary>The breaker used for glass.</summary>
    public Breaker? boli;

    /// <summary>Breakers; the first is the default one.</summary>
    public List<Breaker> lBreakers = [];

    /// <summary>The figure skin template copied by figures.</summary>
    public prefab_skin? prefab_skin;

    /// <inheritdoc />
    protected override void OnCreate() => instance = this;

    /// <summary>The default breaker.</summary>
    public Breaker? getDefault() => lBreakers.Count > 0 ? lBreakers[0] : null;

    /// <summary>
    /// Breaks what lies within <paramref name="radius"/> of the target's centroid: the breaker (the default one when
    /// none is given) moves there and blasts with force 5 and 30 fragments. The force vector is not used.
    /// </summary>
    public void ExplodeRadius(Node target, Vector3 force, Action<float, int>? callback, float radius, Breaker? breaker = null)
    {
        _ = force;
        breaker ??= getDefault();
        if (breaker is null)
        {
            return;
        }
        breaker.Node.Position = Breaker.Centroid(target);
        breaker.breakSelf = false;
        breaker.force = 5f;
        breaker.fragmentCount = 30;
        breaker.radius = radius;
        breaker.ExplodeRadius(callback);
    }
}
