namespace VornCannon;

/// <summary>The game's own storage keys.</summary>
public static class local_key
{
    /// <summary>1 once the aiming hint has been dismissed, else 0.</summary>
    public const string guide_index = "guide_index";
}
