using System.Numerics;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// The pooled fragments of broken meshes: small bodies on the "fragment" layer that tumble away from a blast and
/// park themselves after a few seconds. One pool per engine.
/// </summary>
public static class FragmentPool
{
    /// <summary>Seconds of game time a fragment flies before it parks.</summary>
    public const float Lifetime = 4f;

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Engine, List<Node>> s_pools = [];

    /// <summary>Fragments currently flying.</summary>
    public static int ActiveCount(Engine engine) => Pool(engine).Count(static n => n.ActiveSelf);

    /// <summary>Breaks a renderer's mesh into pieces that fly from <paramref name="centre"/>; the source node is hidden.</summary>
    public static void Break(MeshRenderer source, int pieces, Vector3 centre, float force)
    {
        var engine = source.Engine;
        if (source.Mesh is null)
        {
            return;
        }
        var node = source.Node;
        var material = source.Material;
        var rotation = node.Rotation;
        var scale = node.LossyScale;
        foreach (var piece in MeshPieces.Of(source.Mesh, pieces))
        {
            var fragment = Take(engine);
            var renderer = fragment.GetComponent<MeshRenderer>()!;
            renderer.Mesh = piece.Mesh;
            renderer.Material = material;
            var box = fragment.GetComponent<BoxCollider>()!;
            box.size = Vector3.Max(piece.Mesh.Bounds.Size, new Vector3(0.05f));
            box.MarkChanged();
            fragment.LocalScale = scale;
            fragment.SetPositionAndRotation(node.TransformPoint(piece.Centre), rotation);
            fragment.SetActive(true);
            var body = fragment.GetComponent<Body>()!;
            var away = fragment.Position - centre;
            var direction = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitY;
            var jitter = engine.ParticleRandom.InsideUnitSphere();
            body.Velocity = ((direction + (Vector3.UnitY * 0.5f)) * force) + jitter;
            body.AngularVelocity = engine.ParticleRandom.InsideUnitSphere() * 8f;
            fragment.GetComponent<FragmentTimer>()!.Restart();
        }
        node.SetActive(false);
    }

    /// <summary>Parks every fragment of the engine.</summary>
    public static void DeactivateAll(Engine engine)
    {
        foreach (var fragment in Pool(engine))
        {
            if (fragment.IsAlive)
            {
                fragment.SetActive(false);
            }
        }
    }

    private static List<Node> Pool(Engine engine) => s_pools.GetOrCreateValue(engine);

    private static Node Take(Engine engine)
    {
        var pool = Pool(engine);
        pool.RemoveAll(static n => !n.IsAlive);
        foreach (var fragment in pool)
        {
            if (!fragment.ActiveSelf)
            {
                return fragment;
            }
        }
        var made = new Node("fragment", engine) { Layer = GameLayers.Fragment };
        made.SetActive(false);
        engine.Scenes.Keep(made);
        made.AddComponent<MeshRenderer>();
        made.AddComponent<BoxCollider>();
        var body = made.AddComponent<Body>();
        body.mass = 0.2f;
        body.drag = 0.1f;
        made.AddComponent<FragmentTimer>();
        pool.Add(made);
        return made;
    }
}

/// <summary>Parks its fragment after <see cref="FragmentPool.Lifetime"/> seconds of game time.</summary>
public sealed class FragmentTimer : Behaviour
{
    [NonSerialized]
    private float _left;

    /// <summary>Starts the count again.</summary>
    public void Restart() => _left = FragmentPool.Lifetime;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _left -= Engine.Time.DeltaTime;
        if (_left <= 0f)
        {
            Node.SetActive(false);
        }
    }
}
