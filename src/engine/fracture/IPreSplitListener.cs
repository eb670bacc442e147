using System.Numerics;

namespace Vorn.Engine;

/// <summary>Behaviours on a <see cref="PlaneSplitter"/>'s node that hear, before the fragments are made, that its mesh is about to split.</summary>
public interface IPreSplitListener
{
    /// <summary>Runs once per split, whatever started it, with the cutting planes in world space.</summary>
    void PreSplit(IReadOnlyList<Plane> planes);
}
