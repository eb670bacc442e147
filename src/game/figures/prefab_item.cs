using System.Collections;
using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// A figure on a floor: a physical body that is down as soon as it moves faster than 3 units a second. It dresses
/// itself in one of the eight figure skins at creation and returns to its starting pose each time it is enabled.
/// </summary>
public class prefab_item : BaseNode, iPrefab_item
{
    /// <summary>The speed above which a figure is down, units a second.</summary>
    public const float DieSpeed = 3f;

    /// <summary>The figure is down.</summary>
    [NonSerialized]
    public bool bDie;

    /// <summary>Its physical body.</summary>
    [NonSerialized]
    public Body? rig;

    /// <summary>Pick the skin at random.</summary>
    public bool bRandom = true;

    /// <summary>Skin index used when <see cref="bRandom"/> is clear.</summary>
    public int index;

    /// <summary>Local position at creation.</summary>
    [NonSerialized]
    public Vector3 orgin_pos;

    /// <summary>Local rotation at creation.</summary>
    [NonSerialized]
    public Quaternion orgin_rotation = Quaternion.Identity;

    /// <summary>Every outline below the figure, inactive ones included.</summary>
    [NonSerialized]
    public Outline[] lOutLine = [];

    /// <summary>The skin model node.</summary>
    public Node? skin;

    /// <summary>The created skin.</summary>
    [NonSerialized]
    public prefab_skin? skin_comp;

    /// <summary>True when the figure makes its own skin.</summary>
    public virtual bool bCreateSkin => true;

    /// <inheritdoc />
    public bool IsDie() => bDie;

    /// <inheritdoc />
    public Outline[]? GetOutlines() => lOutLine;

    /// <inheritdoc />
    protected override void VornOnCreate()
    {
        orgin_pos = Node.LocalPosition;
        orgin_rotation = Node.LocalRotation;
        rig = FindBody();
        if (skin is null && bCreateSkin && ShardManager.instance?.prefab_skin is { } template)
        {
            var copy = template.Node.Clone(Node);
            copy.LocalPosition = Vector3.Zero;
            copy.LocalScale = Vector3.One;
            copy.LocalRotation = Quaternion.Identity;
            copy.SetActive(true);
            skin_comp = copy.GetComponent<prefab_skin>();
            skin = copy;
            skin_comp?.updateView(bRandom ? Engine.Random.Range(0, 8) : index);
        }
        lOutLine = [.. Node.GetComponentsInChildren<Outline>(includeInactive: true)];
    }

    /// <summary>The body the figure moves with.</summary>
    protected virtual Body? FindBody() => Node.GetComponent<Body>();

    /// <inheritdoc />
    protected override void VornOnEnabled()
    {
        bDie = false;
        BodyStill.Halt(rig);
        RestorePose();
        StartRoutine(RestorePoseNextFrame());
        skin_comp?.StartAnimator();
    }

    private IEnumerator RestorePoseNextFrame()
    {
        yield return null;
        RestorePose();
    }

    /// <inheritdoc />
    protected override void VornOnDisabled()
    {
        BodyStill.Halt(rig);
        RestorePose();
        skin_comp?.StopAnimator();
    }

    /// <summary>Puts the figure back at its local pose of creation.</summary>
    protected void RestorePose()
    {
        Node.LocalPosition = orgin_pos;
        Node.LocalRotation = orgin_rotation;
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (!bDie && rig is not null && rig.Velocity.Length() > DieSpeed)
        {
            bDie = true;
            skin_comp?.StopAnimator();
        }
    }
}
