namespace Vorn;

/// <summary>A poolable reference that holds nothing.</summary>
public class ConfigReference : IReference
{
    /// <summary>Does nothing.</summary>
    public void Init()
    {
    }

    /// <summary>Does nothing.</summary>
    public void Clear()
    {
    }
}
