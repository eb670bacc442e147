namespace Vorn;

/// <summary>A run-time type and a name, the key under which object pools and state machines are filed.</summary>
public readonly struct TypeNamePair : IEquatable<TypeNamePair>
{
    private readonly Type m_Type;
    private readonly string m_Name;

    /// <summary>The pair of a type and the empty name.</summary>
    public TypeNamePair(Type type)
        : this(type, string.Empty)
    {
    }

    /// <summary>The pair of a type and a name; no name becomes the empty text.</summary>
    public TypeNamePair(Type type, string? name)
    {
        m_Type = type ?? throw new ArgumentException("Type is invalid.");
        m_Name = name ?? string.Empty;
    }

    /// <summary>The type.</summary>
    public Type Type => m_Type;

    /// <summary>The name, empty when none was given.</summary>
    public string Name => m_Name ?? string.Empty;

    /// <summary>True when both have the same type and the same name.</summary>
    public static bool operator ==(TypeNamePair a, TypeNamePair b) => a.Equals(b);

    /// <summary>True when they differ in type or name.</summary>
    public static bool operator !=(TypeNamePair a, TypeNamePair b) => !a.Equals(b);

    /// <summary>The type's full name, then "." and the name when there is one.</summary>
    public override string ToString()
    {
        if (m_Type is null)
        {
            throw new InvalidOperationException("Type is invalid.");
        }
        var fullName = m_Type.FullName ?? m_Type.Name;
        return string.IsNullOrEmpty(m_Name) ? fullName : TString.format("{0}.{1}", fullName, m_Name);
    }

    /// <summary>Same type and same name, compared exactly.</summary>
    public bool Equals(TypeNamePair value) => m_Type == value.m_Type && string.Equals(Name, value.Name, StringComparison.Ordinal);

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is TypeNamePair other && Equals(other);

    /// <inheritdoc/>
    public override int GetHashCode() => (m_Type?.GetHashCode() ?? 0) ^ Name.GetHashCode(StringComparison.Ordinal);
}
