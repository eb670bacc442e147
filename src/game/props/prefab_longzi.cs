using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>A cage: a fresh copy of its hidden model on each enable, broken apart by a TNT blast next to it.</summary>
public sealed class prefab_longzi : BaseNode
{
    /// <summary>The cage model, kept hidden as the template of the live copy.</summary>
    public Node? skin;

    /// <summary>Parent of the live copy.</summary>
    public Node? content;

    /// <summary>The live copy.</summary>
    [NonSerialized]
    public Node? posui_obj;

    /// <summary>The cage is broken.</summary>
    [NonSerialized]
    public bool bPoshui;

    /// <inheritdoc />
    protected override void VornOnCreate() => skin?.SetActive(false);

    /// <inheritdoc />
    protected override void VornOnEnabled()
    {
        bPoshui = false;
        if (skin is null || content is null)
        {
            return;
        }
        content.DestroyAllChildren();
        var copy = skin.Clone(content);
        copy.Position = skin.Position;
        copy.LocalScale = skin.LocalScale;
        copy.LocalEuler = skin.LocalEuler;
        copy.SetActive(true);
        posui_obj = copy;
    }

    /// <summary>Breaks the cage apart around its bars (once).</summary>
    public void onPosui(System.Numerics.Vector3 explosionPos)
    {
        if (posui_obj is null || bPoshui || posui_obj.ChildCount == 0 || ShardManager.instance is not { } shards)
        {
            return;
        }
        bPoshui = true;
        shards.ExplodeRadius(posui_obj.GetChild(0), explosionPos, onCallBack, 5f, shards.getDefault());
    }

    /// <summary>The blast's completion; nothing to do.</summary>
    public void onCallBack(float timeMS, int state)
    {
    }
}
