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

    // Forgotten when the framework shuts down, so that a closed engine's nodes do not stay reachable.
    static prefab_cannon() => FrameworkState.OnReset(static () => instance = null);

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

    /// <summary>The camera's resting local rotation, chosen for the window's shape and restored at each jump.</summary>
    [NonSerialized]
    public Quaternion cameraRotation = Quaternion.Identity;

    [NonSerialized]
    private CameraShake? _cameraShake;

    [NonSerialized]
    private CameraFraming? _framing;

    // The camera's place behind the cannon at rest, the barrel's pivot it swings about, and the window shape framed for.
    [NonSerialized]
    private Vector3 _cameraRest;

    [NonSerialized]
    private Vector3 _pivot;

    [NonSerialized]
    private float _framedAspect;

    // Where the floor it was last sent to has it stand, facing that floor.
    [NonSerialized]
    private (Vector3 Position, Quaternion Rotation)? _restPose;

    // How much of its tilt the camera swings about the barrel's pivot.
    private const float SwingShare = 0.7f;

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
        _framing = map_manager.instance.cam?.Node.GetComponent<CameraFraming>();
        if (CameraNode is { } camera)
        {
            cameraRotation = camera.LocalRotation;
            _cameraRest = camera.LocalPosition;
        }
        _pivot = mount is null ? Vector3.Zero : Node.InverseTransformPoint(mount.Position);
        FitView();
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
        if (target is not null)
        {
            _restPose = (target.Position, target.Rotation);
        }
        if (!e.TwoData<bool>())
        {
            bMoveing = true;
            bRorate = true;
            return;
        }
        Settle();
    }

    /// <summary>
    /// Comes to rest however play left it, as the menu shows it: on the spot it was last sent to, facing its floor,
    /// with the camera at its resting pitch.
    /// </summary>
    public void Rest()
    {
        target = null;
        Settle();
    }

    private void Settle()
    {
        if (_restPose is { } pose)
        {
            Node.SetPositionAndRotation(pose.Position, pose.Rotation);
        }
        FitView();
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
    protected override void OnLateUpdate()
    {
        FitView();
        FollowPitch();
    }

    // The resting pitch and field of view follow the window's shape; a tilt the player has made is kept.
    private void FitView()
    {
        if (_framing is null || map_manager.instance.cam is not { } cam || cam.Aspect == _framedAspect)
        {
            return;
        }
        _framedAspect = cam.Aspect;
        var (pitch, fieldOfView) = _framing.Solve(_cameraRest, _framedAspect);
        cam.FieldOfView = fieldOfView;
        var tilt = Quaternion.Inverse(cameraRotation) * cam.Node.LocalRotation;
        cameraRotation = Rotations.FromEuler(pitch, 0f, 0f);
        cam.Node.LocalRotation = cameraRotation * tilt;
        mouseLook.Init(Node, cam.Node);
    }

    // The barrel, muzzle and sight tilt by as much as the camera has tilted from rest. The camera swings about the
    // barrel's pivot by most of that tilt, so that the cannon stays in view however high the player aims; the rest
    // lets the cannon sink toward the edge, so that it does not stand in front of the floor when the camera is low.
    private void FollowPitch()
    {
        if (mount is null || CameraNode is not { } camera)
        {
            return;
        }
        var tilt = Quaternion.Inverse(cameraRotation) * camera.LocalRotation;
        mount.LocalRotation = tilt;
        camera.LocalPosition = _pivot + Vector3.Transform(_cameraRest - _pivot, Quaternion.Slerp(Quaternion.Identity, tilt, SwingShare));
    }
}
