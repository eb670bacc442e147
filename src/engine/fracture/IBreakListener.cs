namespace Vorn.Engine;

/// <summary>Behaviours on a <see cref="Breakable"/>'s node or above it that hear that its mesh has broken, whatever broke it.</summary>
public interface IBreakListener
{
    /// <summary>Runs once the fragments fly and the mesh's node is switched off.</summary>
    void OnBroken(Breakable broken);
}
