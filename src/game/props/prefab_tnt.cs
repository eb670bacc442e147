using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>A TNT barrel: a bullet's touch blows it up, breaking cages, pushing bodies and splitting targets within its radius.</summary>
public sealed class prefab_tnt : prefab_obstruct
{
    /// <summary>Reach of the blast, units.</summary>
    public float radius = 3f;

    /// <summary>Strength of the push.</summary>
    public int force = 3000;

    /// <summary>Exploded or disarmed.</summary>
    [NonSerialized]
    public bool bBoom;

    /// <summary>The barrel model (child "skin").</summary>
    public Node? skin;

    [NonSerialized]
    private readonly List<Collider> _found = [];

    /// <inheritdoc />
    protected override void VornOnCreate()
    {
        base.VornOnCreate();
        skin ??= Node.FindChild("skin");
        bBoom = false;
    }

    /// <inheritdoc />
    protected override void VornOnEnabled()
    {
        base.VornOnEnabled();
        skin ??= Node.FindChild("skin");
        skin?.SetActive(true);
        bBoom = false;
    }

    /// <inheritdoc />
    protected override void VornOnDisabled()
    {
        base.VornOnDisabled();
        skin?.SetActive(false);
        bBoom = true;
    }

    /// <summary>A ball's touch sets it off; it does not knock.</summary>
    public override void OnCollisionBegin(Collision collision)
    {
        if (bBoom || collision.OtherLayer != GameLayers.Bullet)
        {
            return;
        }
        var centre = Node.Position;
        _found.Clear();
        Engine.Physics.OverlapSphere(centre, radius, _found);
        var at = collision.Contacts.Count > 0 ? collision.Contacts[0].Point : centre;
        vorn.prefab.ShowPrefab("effect_tnt", map_manager.instance.bullet_content, at, null);
        vorn.audio.Play("Explosion", false, null);
        foreach (var found in _found.ToArray())
        {
            if (found.Node.Name == "longzi")
            {
                found.Node.GetComponentInParent<prefab_longzi>()?.onPosui(centre);
            }
            else if (found.AttachedBody is { } body)
            {
                body.AddExplosionForce(force, centre, radius);
                if (found.Node.Name == "beida")
                {
                    found.Node.GetComponent<prefab_item_target_collision>()?.Shatter();
                }
            }
            skin?.SetActive(false);
            bBoom = true;
        }
    }
}
