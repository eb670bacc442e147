using Vorn.Engine;

namespace Vorn.Comp;

/// <summary>Shows a level as that many copies of a template node, or of a pooled template by id, under its node.</summary>
public sealed class RenderLevelCount : RenderLevelBase
{
    /// <summary>Copies are entities of the template <see cref="sPrefabName"/>.</summary>
    [CustomLabel("使用模板")] public bool bPrefab;

    /// <summary>The node copied when <see cref="bPrefab"/> is false.</summary>
    [CustomMore("复制节点", nameof(bPrefab), false)] public Node? nodeTemplate;

    /// <summary>The template id used when <see cref="bPrefab"/> is true.</summary>
    [CustomTable("prefab", "模板", nameof(bPrefab), true)] public string sPrefabName = string.Empty;

    /// <summary>Whether the settings name something to copy; logs why not.</summary>
    public bool Check()
    {
        if (bPrefab)
        {
            if (vorn.config.dData?.TbPrefab.GetOrDefault(sPrefabName) is null)
            {
                vorn.log.Error("RenderLevelCount sPrefabName:" + sPrefabName + " not found --nodePath:" + NodePath);
                return false;
            }
            return true;
        }
        if (nodeTemplate is null)
        {
            vorn.log.Error("RenderLevelCount nodeTemplate is null --nodePath:" + NodePath);
            return false;
        }
        return true;
    }

    /// <inheritdoc />
    public override void UpdateView()
    {
        if (!bInitBingEnd || !Check())
        {
            return;
        }
        if (bPrefab)
        {
            if (string.IsNullOrEmpty(sPrefabName))
            {
                return;
            }
            vorn.prefab.HideEntityBySceneObj(Node, null);
            for (var i = 1; i <= iCurLv; i++)
            {
                if (vorn.prefab.ShowPrefabSync(sPrefabName, Node, null, null) is Entity entity)
                {
                    entity.Node.Name = sPrefabName + i;
                }
            }
            return;
        }
        Node.DestroyAllChildren();
        for (var i = 1; i <= iCurLv; i++)
        {
            var copy = nodeTemplate!.Clone(Node, nodeTemplate.Name + i);
            copy.SetActive(true);
        }
    }

    /// <inheritdoc />
    protected override void vorn_OnCreate()
    {
        base.vorn_OnCreate();
        if (nodeTemplate is not null)
        {
            nodeTemplate.SetActive(false);
            if (nodeTemplate.Parent == Node)
            {
                nodeTemplate.SetParent(Node.Parent, keepWorldPose: true);
            }
        }
        UpdateView();
    }
}
