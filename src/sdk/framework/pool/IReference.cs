namespace Vorn;

/// <summary>An object that the reference pool recycles.</summary>
public interface IReference
{
    /// <summary>Returns the object to the state of a freshly constructed one; runs when it is handed back.</summary>
    void Clear();
}
