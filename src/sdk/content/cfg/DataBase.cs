namespace cfg;

/// <summary>Root of configuration rows and of list-item data; a poolable reference with nothing to reset.</summary>
public class DataBase : Vorn.IReference
{
    void Vorn.IReference.Clear() => Clear();

    /// <summary>Resets the object when it goes back to its pool; nothing here.</summary>
    public virtual void Clear()
    {
    }
}
