namespace Vorn;

/// <summary>A pooled holder of one value of any type.</summary>
public abstract class Variable : IReference
{
    /// <summary>The type of the held value.</summary>
    public abstract Type Type { get; }

    /// <summary>The value as an untyped object.</summary>
    public abstract object? GetValue();

    /// <summary>Stores an untyped value, which must be of the held type or nothing.</summary>
    public abstract void SetValue(object? value);

    /// <summary>Resets the value to the empty value.</summary>
    public abstract void Clear();
}

/// <summary>A pooled holder of one T.</summary>
public class Variable<T> : Variable
{
    private T m_Value = default!;

    /// <summary>The held value.</summary>
    public T Value
    {
        get => m_Value;
        set => m_Value = value;
    }

    /// <inheritdoc/>
    public override Type Type => typeof(T);

    /// <inheritdoc/>
    public override object? GetValue() => m_Value;

    // The cast comes first, so a wrong type leaves the held value as it was.
    /// <inheritdoc/>
    public override void SetValue(object? value) => m_Value = (T)value!;

    /// <inheritdoc/>
    public override void Clear() => m_Value = default!;

    /// <summary>"&lt;Null&gt;" when empty, else the value's own text.</summary>
    public override string ToString() => m_Value is null ? "<Null>" : m_Value.ToString() ?? "<Null>";
}
