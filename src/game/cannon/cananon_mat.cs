using Vorn.Engine;

namespace VornCannon;

/// <summary>The cannon model's material switch: material n − 1 dresses both the barrel and the carriage for model n.</summary>
public sealed class cananon_mat : Behaviour
{
    /// <summary>Cannon materials; material n − 1 for model n.</summary>
    public List<Material> list_mat = [];

    /// <summary>The model whose materials named "cannon_NN" fill <see cref="list_mat"/> when it is empty.</summary>
    public Model? source;

    /// <summary>Barrel renderer (child "pao01").</summary>
    [NonSerialized]
    public MeshRenderer? pao01;

    /// <summary>Carriage renderer (child "pao011").</summary>
    [NonSerialized]
    public MeshRenderer? pao011;

    /// <inheritdoc />
    protected override void OnCreate() => Init();

    private void Init()
    {
        pao01 ??= Node.FindDeep("pao01")?.GetComponent<MeshRenderer>();
        pao011 ??= Node.FindDeep("pao011")?.GetComponent<MeshRenderer>();
        if (list_mat.Count == 0 && source is not null)
        {
            list_mat.AddRange(source.Materials.Where(m => m.Name.StartsWith("cannon_", StringComparison.Ordinal) && char.IsDigit(m.Name[^1])).OrderBy(m => m.Name, StringComparer.Ordinal));
        }
    }

    /// <summary>Puts material <paramref name="index"/> − 1 on both renderers; an index beyond the list changes nothing.</summary>
    public void updateMat(int index)
    {
        Init();
        if (index < 1 || list_mat.Count < index)
        {
            return;
        }
        var material = list_mat[index - 1];
        if (pao01 is not null)
        {
            pao01.Material = material;
        }
        if (pao011 is not null)
        {
            pao011.Material = material;
        }
    }
}
