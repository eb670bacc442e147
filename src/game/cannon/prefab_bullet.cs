using System.Collections;
using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// A fired bullet: starts at the muzzle, turned by its fan direction, pushed along its forward axis; shows the equipped
/// or lent bullet model, hides itself after 5 s of game time and makes one hit effect on its first hit of a figure.
/// </summary>
public sealed class prefab_bullet : Entity, ICollisionListener
{
    /// <summary>Its rigid body.</summary>
    [NonSerialized]
    public Body? rig;

    /// <summary>The bullet model shown.</summary>
    [NonSerialized]
    public Node? skin_q;

    /// <summary>This bullet has made its hit effect.</summary>
    [NonSerialized]
    public bool bShowColliderEff;

    /// <summary>The fan direction: −1, 0 or 1.</summary>
    [NonSerialized]
    public int dir;

    [NonSerialized]
    private Routine? _pendingHide;

    [NonSerialized]
    private bool _modelsHidden;

    /// <inheritdoc />
    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        dir = userData is int d ? d : 0;
        updateView();
        _pendingHide = StartRoutine(HideLater());
        bShowColliderEff = false;
        send();
    }

    /// <summary>Takes the body, moves to the muzzle and dresses the bullet.</summary>
    public void updateView()
    {
        rig ??= Node.GetComponent<Body>();
        if (prefab_cannon.instance?.point is { } muzzle)
        {
            Node.SetPositionAndRotation(muzzle.Position, muzzle.Rotation);
        }
        StopRoutine(_pendingHide);
        _pendingHide = null;
        Node.GetComponent<Trail>()?.Clear();
        updateSkin();
    }

    /// <summary>Shows the model of the equipped bullet skin, or of the lent one while a bullet skin is lent.</summary>
    public void updateSkin()
    {
        HideAllModelsOnce();
        skin_q?.SetActive(false);
        var model = skin_id.Model(config_level.instance.cur_bullet_skin);
        var lent = TrialData.instance.cur_trial_id;
        if (lent > 100)
        {
            model = skin_id.Model(lent);
        }
        skin_q = Find(skin_id.BulletChild(model), false);
        skin_q?.SetActive(true);
    }

    // The template carries every model; only the chosen one may show.
    private void HideAllModelsOnce()
    {
        if (_modelsHidden)
        {
            return;
        }
        _modelsHidden = true;
        for (var model = 1; model < 100; model++)
        {
            if (Find(skin_id.BulletChild(model), false) is not { } child)
            {
                break;
            }
            child.SetActive(false);
        }
    }

    /// <summary>Turns by the fan direction (15° a step) about its up axis and pushes the bullet along its forward axis.</summary>
    public void send()
    {
        Node.Rotation *= Rotations.FromEuler(0f, dir * 15f, 0f);
        rig?.AddForce(Node.Forward * config_game.instance.force, ForceMode.Acceleration);
        vorn.audio.Play("Shot", false, null);
    }

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(5f);
        _pendingHide = null;
        backCallHide();
    }

    /// <summary>The timed call that hides the bullet.</summary>
    public void backCallHide() => Hide(null);

    /// <inheritdoc />
    public override void OnHide(object? userData)
    {
        StopRoutine(_pendingHide);
        _pendingHide = null;
        base.OnHide(userData);
        if (rig is not null)
        {
            rig.Velocity = System.Numerics.Vector3.Zero;
            rig.AngularVelocity = System.Numerics.Vector3.Zero;
        }
        skin_q?.SetActive(false);
    }

    /// <inheritdoc />
    public void OnCollisionBegin(Collision collision)
    {
        var run = map_manager.instance;
        if (!run.bShowColliderEff || bShowColliderEff)
        {
            return;
        }
        if (collision.OtherLayer is not (GameLayers.Item or GameLayers.ItemTarget))
        {
            return;
        }
        vorn.audio.Play(Engine.Random.Value < 0.5f ? "pin0" : "pin1", false, null);
        var at = collision.Contacts.Count > 0 ? collision.Contacts[0].Point : Node.Position;
        vorn.prefab.ShowPrefab("effect_collider", run.bullet_content, at, null);
        run.bShowColliderEff = false;
        bShowColliderEff = true;
    }
}
