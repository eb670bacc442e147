using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>The figure skins: eight animated character models, of which one shows, with one of its two materials.</summary>
public sealed class prefab_skin : BaseNode
{
    /// <summary>Animator of the shown model.</summary>
    [NonSerialized]
    public Animator? _animator;

    /// <summary>Renderer of the shown model.</summary>
    [NonSerialized]
    public SkinnedMeshRenderer? _skinnedMeshRenderer;

    /// <inheritdoc />
    public override bool bBindClassInstance => false;

    /// <summary>Shows model <paramref name="index"/> (wrapped to the eight) with an idle motion and a material of that skin.</summary>
    public void updateView(int index)
    {
        var count = Node.ChildCount;
        if (count == 0)
        {
            return;
        }
        if (index >= 8)
        {
            index %= 8;
        }
        index = Math.Clamp(index, 0, count - 1);
        for (var i = 0; i < count; i++)
        {
            Node.GetChild(i).SetActive(i == index);
        }
        var model = Node.GetChild(index);
        _animator = model.GetComponent<Animator>();
        if (_animator is not null)
        {
            _animator.SetInteger("playId", Engine.Random.Value < 0.5f ? 1 : 2);
            // Held still until the figure is enabled.
            _animator.Enabled = false;
        }
        _skinnedMeshRenderer = model.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true);
        if (_skinnedMeshRenderer is not null && map_content.instance is { } content)
        {
            _skinnedMeshRenderer.Material = content.getMaterialRole(index);
        }
    }

    /// <summary>Lets the shown model move.</summary>
    public void StartAnimator()
    {
        if (_animator is not null)
        {
            _animator.Enabled = true;
        }
    }

    /// <summary>Holds the shown model still.</summary>
    public void StopAnimator()
    {
        if (_animator is not null)
        {
            _animator.Enabled = false;
        }
    }
}
