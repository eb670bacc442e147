namespace Vorn;

/// <summary>Editor label shown instead of the field name.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CustomLabelAttribute(string name) : Attribute
{
    /// <summary>The label.</summary>
    public string SName = name;
}

/// <summary>Field shown read-only, with an optional label.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CustomDisableAttribute : Attribute
{
    /// <summary>The label, or null for the field name.</summary>
    public string? SName;

    /// <summary>Read-only under the field name.</summary>
    public CustomDisableAttribute()
    {
    }

    /// <summary>Read-only under a label.</summary>
    public CustomDisableAttribute(string name) => SName = name;
}

/// <summary>A label plus a condition: the field applies while another field of the record holds a value.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CustomMoreAttribute(string? sLabelName, string? sAttributeName, object? oAttributeVal) : Attribute
{
    /// <summary>The label.</summary>
    public string SLabelName = sLabelName ?? string.Empty;

    /// <summary>The field the condition reads; empty for always.</summary>
    public string SAttributeName = sAttributeName ?? string.Empty;

    /// <summary>The value of that field under which this field applies.</summary>
    public object? OAttributeVal = oAttributeVal;
}

/// <summary>A numeric field limited to min..max, with label and condition as <see cref="CustomMoreAttribute"/>.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CustomRangeAttribute(float min, float max, string? sLabelName, string? sAttributeName, object? oAttributeVal) : Attribute
{
    /// <summary>The smallest value the field may take.</summary>
    public float min = min;

    /// <summary>The largest value the field may take.</summary>
    public float max = max;

    /// <summary>The label.</summary>
    public string SLabelName = sLabelName ?? string.Empty;

    /// <summary>The field the condition reads; empty for always.</summary>
    public string SAttributeName = sAttributeName ?? string.Empty;

    /// <summary>The value of that field under which this field applies.</summary>
    public object? OAttributeVal = oAttributeVal;
}

/// <summary>A text field whose value is a row key of a configuration table, with an optional condition.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CustomTableAttribute : Attribute
{
    /// <summary>The table whose row keys are offered.</summary>
    public string sTableName;

    /// <summary>The label.</summary>
    public string sProCustomName;

    /// <summary>The field the condition reads; empty for always.</summary>
    public string sAttributeName;

    /// <summary>The value of that field under which this field applies.</summary>
    public object? oAttributeVal;

    /// <summary>A table field without condition.</summary>
    public CustomTableAttribute(string sTableName, string sProCustomName)
        : this(sTableName, sProCustomName, null, null)
    {
    }

    /// <summary>A table field that applies under a condition.</summary>
    public CustomTableAttribute(string sTableName, string sProCustomName, string? sAttributeName, object? oAttributeVal)
    {
        this.sTableName = sTableName;
        this.sProCustomName = sProCustomName;
        this.sAttributeName = sAttributeName ?? string.Empty;
        this.oAttributeVal = oAttributeVal;
    }
}

/// <summary>Marks a static method that native code calls back.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class NativeCallbackAttribute : Attribute;
