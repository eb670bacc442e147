using System.Text.Json;

namespace Vorn;

/// <summary>
/// The pooled argument of a framework event: an id and up to five values. It returns to the reference pool after
/// delivery, so a handler copies what it needs before returning.
/// </summary>
public class TEventArgs : BaseEventArgs
{
    private static readonly string[] s_missing =
    [
        "EventArgs Count Not Has 1", "EventArgs Count Not Has 2", "EventArgs Count Not Has 3", "EventArgs Count Not Has 4", "EventArgs Count Not Has 5",
    ];

    /// <summary>The event id.</summary>
    public string? customId { get; set; }

    /// <summary>First value, or null.</summary>
    public object? oneData { get; set; }

    /// <summary>Second value, or null.</summary>
    public object? twoData { get; set; }

    /// <summary>Third value, or null.</summary>
    public object? threeData { get; set; }

    /// <summary>Fourth value, or null.</summary>
    public object? fourData { get; set; }

    /// <summary>Fifth value, or null.</summary>
    public object? fiveData { get; set; }

    /// <inheritdoc />
    public override string Id => customId!;

    /// <summary>Takes an argument from the reference pool with these values; the id is left as the pool gives it.</summary>
    public static TEventArgs Create(object? param1 = null, object? param2 = null, object? param3 = null, object? param4 = null, object? param5 = null)
    {
        var e = ReferencePool.Acquire<TEventArgs>();
        e.setParam(param1, param2, param3, param4, param5);
        return e;
    }

    /// <summary>Takes an argument from the reference pool with this id and these values.</summary>
    public static TEventArgs CreateAndID(string id, object? param1 = null, object? param2 = null, object? param3 = null, object? param4 = null, object? param5 = null)
    {
        var e = ReferencePool.Acquire<TEventArgs>();
        e.customId = id;
        e.setParam(param1, param2, param3, param4, param5);
        return e;
    }

    /// <summary>Sets the five values in order.</summary>
    public virtual void setParam(object? param1, object? param2, object? param3, object? param4, object? param5)
    {
        oneData = param1;
        twoData = param2;
        threeData = param3;
        fourData = param4;
        fiveData = param5;
    }

    /// <inheritdoc />
    public override void Clear()
    {
        customId = string.Empty;
        setParam(null, null, null, null, null);
    }

    /// <summary>The raw first value.</summary>
    public object? GetOneData() => oneData;

    /// <summary>The raw second value.</summary>
    public object? GetTwoData() => twoData;

    /// <summary>The raw third value.</summary>
    public object? GetThreeData() => threeData;

    /// <summary>The raw fourth value.</summary>
    public object? GetFourData() => fourData;

    /// <summary>The raw fifth value.</summary>
    public object? GetFiveData() => fiveData;

    /// <summary>The first value as T; see <see cref="Read{T}"/>.</summary>
    public T OneData<T>() => Read<T>(oneData, 1);

    /// <summary>The second value as T.</summary>
    public T TwoData<T>() => Read<T>(twoData, 2);

    /// <summary>The third value as T.</summary>
    public T ThreeData<T>() => Read<T>(threeData, 3);

    /// <summary>The fourth value as T.</summary>
    public T FourData<T>() => Read<T>(fourData, 4);

    /// <summary>The fifth value as T.</summary>
    public T FiveData<T>() => Read<T>(fiveData, 5);

    /// <summary>
    /// A missing value warns and gives T's default; a JSON value from the host is converted from its text; any other
    /// value must be exactly a T (an int is not read as a double).
    /// </summary>
    private static T Read<T>(object? value, int position)
    {
        if (value is null)
        {
            vorn.log.Warning(s_missing[position - 1]);
            return default!;
        }
        if (value is JsonElement json && typeof(T) != typeof(object))
        {
            var text = json.ValueKind == JsonValueKind.String ? json.GetString() : json.GetRawText();
            value = TString.ToType(text, typeof(T));
        }
        return (T)value!;
    }
}
