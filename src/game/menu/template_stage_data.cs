namespace VornCannon;

/// <summary>One row of the stage list: the level number of its card.</summary>
public sealed class template_stage_data : cfg.DataBase
{
    /// <summary>The level number of the card.</summary>
    public int iLevel;
}
