using System.Collections;
using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// The reward chest of floor 3: hidden until the floor's figures are down, then it shows where nothing is in its way,
/// shakes and must be shot open; what it holds rises out of it. Purple with the reward skin inside when the level
/// grants one not owned yet, else yellow with the gold. Its collider lies in the hidden contents, so it cannot be hit
/// before it is revealed.
/// </summary>
public sealed class prefab_rewaradBox : Entity, iPrefab_item, ICollisionListener
{
    /// <summary>Opened: counts as down.</summary>
    [NonSerialized]
    public bool bDie;

    /// <summary>A bullet has hit it; the opening plays.</summary>
    [NonSerialized]
    public bool bOpen;

    /// <summary>Revealed: shaking, contents visible.</summary>
    [NonSerialized]
    public bool bShowView;

    /// <summary>The yellow chest.</summary>
    public Node? huang;

    /// <summary>The purple chest, for a skin not owned yet.</summary>
    public Node? zi;

    /// <summary>The yellow chest's lid.</summary>
    public Node? xiangzigai001;

    /// <summary>The purple chest's lid.</summary>
    public Node? xiangzigai002;

    /// <summary>The shake, on the chest's first child.</summary>
    [NonSerialized]
    public TweenPlayer? shake_ani;

    /// <summary>The opening tweens of the chest in use.</summary>
    [NonSerialized]
    public List<TweenPlayer>? child_ani;

    /// <summary>The cannon model inside the purple chest.</summary>
    public cananon_mat? pao;

    /// <summary>The bullet models inside the purple chest.</summary>
    public Node? bullet;

    /// <summary>The contents, shown when revealed.</summary>
    public Node? skin;

    /// <summary>Content node put back in place on show.</summary>
    public Node? item;

    /// <summary>Content node put back in place on show.</summary>
    public Node? qian;

    [NonSerialized]
    private Node? _inUse;

    /// <summary>The id of the opening tween whose end opens the chest.</summary>
    public const string OpenTweenId = "open";

    /// <inheritdoc />
    public bool IsDie() => bDie;

    /// <inheritdoc />
    public Outline[]? GetOutlines() => null;

    /// <inheritdoc />
    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        Node.Rotation = Quaternion.Identity;
        if (userData is Vector3 position)
        {
            Node.Position = position;
        }
        Node.LocalScale = Vector3.One;
        // The opening lifts, grows and turns what the chest holds.
        foreach (var content in new[] { item, qian })
        {
            if (content is not null)
            {
                content.LocalPosition = Vector3.Zero;
                content.LocalScale = Vector3.One;
                content.LocalRotation = Quaternion.Identity;
            }
        }
        if (child_ani is null)
        {
            child_ani = [];
            shake_ani = Node.ChildCount > 0 ? Node.GetChild(0).GetComponent<TweenPlayer>() : null;
        }
        // The contents must be active while the opening tweens are collected.
        skin?.SetActive(true);
        updateView();
        skin?.SetActive(false);
    }

    /// <summary>Closes the lids and dresses the chest for the level's reward.</summary>
    public void updateView()
    {
        if (xiangzigai001 is not null)
        {
            xiangzigai001.LocalRotation = Quaternion.Identity;
        }
        if (xiangzigai002 is not null)
        {
            xiangzigai002.LocalRotation = Quaternion.Identity;
        }
        child_ani ??= [];
        child_ani.Clear();
        var row = vorn.config.dData!.TbLevel.Get(config_level.instance.cur_level);
        var skinInside = row.reward_cannon > 0 && !config_level.instance.IsOwned(row.reward_cannon);
        huang?.SetActive(!skinInside);
        zi?.SetActive(skinInside);
        // The purple chest holds the skin, the yellow one the gold.
        item?.SetActive(skinInside);
        qian?.SetActive(!skinInside);
        if (skinInside)
        {
            ShowReward(row.reward_cannon);
        }
        _inUse = skinInside ? zi : huang;
        if (_inUse is null)
        {
            return;
        }
        foreach (var tween in _inUse.GetComponentsInChildren<TweenPlayer>())
        {
            tween.CreateTween();
            tween.Pause();
            child_ani.Add(tween);
        }
    }

    private void ShowReward(int shopId)
    {
        if (skin_id.IsCannon(shopId))
        {
            bullet?.SetActive(false);
            pao?.Node.SetActive(true);
            pao?.updateMat(shopId);
            return;
        }
        bullet?.SetActive(true);
        pao?.Node.SetActive(false);
        if (bullet is null)
        {
            return;
        }
        var shown = (shopId % 100) - 1;
        var count = Math.Min(config_game.instance.bullet_count, bullet.ChildCount);
        for (var i = 0; i < count; i++)
        {
            bullet.GetChild(i).SetActive(i == shown);
        }
    }

    /// <summary>Reveals the chest (once per show): 0.1 s later it shows and starts to shake.</summary>
    public void OnShowView()
    {
        if (bShowView)
        {
            return;
        }
        bShowView = true;
        StopAllRoutines();
        StartRoutine(RevealLater());
    }

    private IEnumerator RevealLater()
    {
        yield return Wait.RealSeconds(0.1f);
        // Things lie where they fell by now: the chest shows where none is in its way.
        if (Node.Parent?.Parent?.GetComponent<prefab_floor>() is { cannon_position: { } cannon } floor)
        {
            Node.Position = ChestSpot.Find(Node, floor.Node.Position, cannon.Position);
        }
        skin?.SetActive(true);
        shake_ani?.CreateTween();
        shake_ani?.Restart();
    }

    /// <inheritdoc />
    public void OnCollisionBegin(Collision collision)
    {
        if (bOpen || collision.OtherLayer != GameLayers.Bullet)
        {
            return;
        }
        bOpen = true;
        shake_ani?.Pause();
        if (shake_ani is not null)
        {
            shake_ani.Node.LocalScale = Vector3.One;
        }
        // The lid, the prize's rise and its first turn.
        foreach (var tween in child_ani ?? [])
        {
            tween.Play();
            if (tween.id == OpenTweenId)
            {
                tween.Current?.OnComplete(onAniComple);
            }
        }
        // The opened chest holds its prize up in the middle of the view until the level is left.
        map_manager.instance.show_payoff(float.PositiveInfinity);
        // The lid springs up in a burst of stars.
        foreach (var burst in _inUse?.GetComponentsInChildren<ParticleEmitter>() ?? [])
        {
            burst.Play();
        }
    }

    /// <summary>The end of the opening: a revealed chest that still shows is now down.</summary>
    public void onAniComple()
    {
        if (IsAlive && Node.ActiveInHierarchy && bShowView)
        {
            bDie = true;
        }
    }

    /// <inheritdoc />
    public override void OnHide(object? userData)
    {
        base.OnHide(userData);
        foreach (var tween in child_ani ?? [])
        {
            tween.Kill();
        }
        bDie = false;
        bOpen = false;
        bShowView = false;
    }
}
