using Vorn.Engine;

namespace VornCannon;

/// <summary>Something a floor must bring down before it counts as cleared.</summary>
public interface iPrefab_item
{
    /// <summary>True once it is down.</summary>
    bool IsDie();

    /// <summary>Its outline components, which the floor switches on while the floor is current; may be null.</summary>
    Outline[]? GetOutlines();
}
