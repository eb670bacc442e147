using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// The player's cannon: jumps or travels to the current floor, turns and tilts with the drag while playing, charges on
/// press and fires on release (three bullets fanned 15° apart while the triple shot lasts).
/// </summary>
public sealed class prefab_cannon : BaseNode
{
    /// <summary>The cannon of the scene.</summary>
    public static prefab_cannon? instance;

    /// <summary>The muzzle: bullets start at its world position and rotation.</summary>
    public Node? point;

    /// <summary>The sight point that the cross-hair is put over.</summary>
    public Node? sight;

    /// <summary>The barrel mount, tilted with the camera so that the muzzle and sight follow the aim.</summary>
    public Node? mount;

    /// <summary>Plays the clips "charge" and "gun".</summary>
    public Animation? skin;

    /// <summary>Material switch of the cannon model.</summary>
    public cananon_mat? pao_skin;

    /// <summary>The touch look helper; the scene sets its sensitivity.</summary>
    public mouse_look mouseLook = new();

    /// <summary>Travel and turn rate.</summary>
    public float speed = 5f;

    /// <summary>Travelling to <see cref="target"/>.</summary>
    [NonSerialized]
    public bool bMoveing;

    /// <summary>Turning to <see cref="target"/>; aiming is off meanwhile.</summary>
    [NonSerialized]
    public bool bRorate;

    /// <summary>Cannon position of the floor being travelled to.</summary>
    [NonSerialized]
    public Node? target;

    /// <summary>The camera's local rotation at creation, restored at each jump.</summary>
    [NonSerialized]
    public Quaternion cameraRotation = Quaternion.Identity;

    [NonSerialized]
    private CameraShake? _cameraShake;

    private Node? CameraNode => map_manager.instance.cam?.Node;

    /// <inheritdoc />
    protected override void VornOnCreate()
    {
        instance = this;
        // The muzzle and the sight ride on the mount, so that they tilt with the barrel.
        point?.SetParent(mount, keepWorldPose: true);
        sight?.SetParent(mount, keepWorldPose: true);
        vorn.events.On(message_key.change_floor_update_cannon, onUpdatePosition);
        vorn.events.On(message_key.cannon_skin_change, onCannonSkinChange);
        vorn.events.On(message_key.trial_id_change, onCannonSkinChange);
        _cameraShake = map_manager.instance.cam?.Node.GetComponent<CameraShake>();
        if (CameraNode is { } camera)
        {
            cameraRotation = camera.LocalRotation;
        }
        onCannonSkinChange(null);
    }

    /// <inheritdoc />
    protected override void VornOnFirstFrame()
    {
        if (CameraNode is { } camera)
        {
            mouseLook.Init(Node, camera);
        }
    }

    /// <inheritdoc />
    protected override void VornOnRemoved()
    {
        vorn.events.Off(message_key.change_floor_update_cannon, onUpdatePosition);
        vorn.events.Off(message_key.cannon_skin_change, onCannonSkinChange);
        vorn.events.Off(message_key.trial_id_change, onCannonSkinChange);
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Shows the equipped cannon skin, or the lent one while a cannon skin is lent.</summary>
    public void onCannonSkinChange(TEventArgs? e)
    {
        var model = skin_id.Model(config_level.instance.cur_cannon_skin);
        var lent = TrialData.instance.cur_trial_id;
        if (lent is > 0 and < 100)
        {
            model = skin_id.Model(lent);
        }
        pao_skin?.updateMat(model);
    }

    /// <summary>Goes to a floor's cannon position: at once for the level's first floor, else by travelling.</summary>
    public void onUpdatePosition(TEventArgs e)
    {
        target = e.OneData<Node>();
        if (!e.TwoData<bool>())
        {
            bMoveing = true;
            bRorate = true;
            return;
        }
        if (target is not null)
        {
            Node.SetPositionAndRotation(target.Position, target.Rotation);
        }
        if (CameraNode is { } camera)
        {
            camera.LocalRotation = cameraRotation;
        }
        bMoveing = false;
        bRorate = false;
        if (skin is { IsPlaying: true })
        {
            skin.Stop();
        }
        if (skin?.Node.FindDeep("skin") is { } clipTarget)
        {
            clipTarget.LocalPosition = Vector3.Zero;
        }
        FollowPitch();
        if (CameraNode is { } look)
        {
            mouseLook.Init(Node, look);
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var run = map_manager.instance;
        if (!run.bGameing)
        {
            return;
        }
        Travel();
        // A press on a UI control (a slider, a list, the debug panel) is the UI's: it neither aims, charges nor fires.
        if (Engine.Ui.Pointer.PressOnControl)
        {
            return;
        }
        if (!bRorate)
        {
            RotateView();
        }
        var input = Engine.Input;
        if (input.WentDown(0))
        {
            skin?.Play("charge");
            vorn.events.Event(message_key.guide_change);
        }
        if (input.WentUp(0))
        {
            Fire(run);
        }
    }

    private void Travel()
    {
        if (!bMoveing || target is null)
        {
            return;
        }
        var t = Math.Clamp(speed * Engine.Time.DeltaTime, 0f, 1f);
        Node.Position += (target.Position - Node.Position) * t;
        if (bRorate)
        {
            Node.Rotation = Quaternion.Normalize(Quaternion.Lerp(Node.Rotation, target.Rotation, t));
        }
        if (CameraNode is { } camera)
        {
            mouseLook.Init(Node, camera);
        }
        if (Vector3.Distance(Node.Position, target.Position) < 0.1f)
        {
            Node.Position = target.Position;
            bMoveing = false;
            bRorate = false;
            target = null;
        }
    }

    private void Fire(map_manager run)
    {
        skin?.Play("gun");
        if (point is not null)
        {
            vorn.prefab.ShowPrefab("effect_gun", run.bullet_content, point.Position, null);
        }
        vorn.prefab.ShowPrefab("prefab_bullet", run.bullet_content, 0, null);
        if (run.three_cannon > 0)
        {
            vorn.prefab.ShowPrefab("prefab_bullet", run.bullet_content, -1, null);
            vorn.prefab.ShowPrefab("prefab_bullet", run.bullet_content, 1, null);
        }
    }

    /// <summary>Applies the touch look while playing.</summary>
    public void RotateView()
    {
        if (map_manager.instance.bGameing && CameraNode is { } camera)
        {
            mouseLook.LookRotation(Node, camera);
        }
    }

    /// <inheritdoc />
    protected override void OnLateUpdate() => FollowPitch();

    // The barrel, muzzle and sight tilt by as much as the camera has tilted since creation.
    private void FollowPitch()
    {
        if (mount is not null && CameraNode is { } camera)
        {
            mount.LocalRotation = Quaternion.Inverse(cameraRotation) * camera.LocalRotation;
        }
    }
}
