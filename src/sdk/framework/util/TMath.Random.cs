using System.Collections.Concurrent;
using System.Reflection;
using Vorn.Engine;

namespace Vorn;

public static partial class TMath
{
    private static readonly ConcurrentDictionary<(Type, string), PropertyInfo?> s_weightProperties = new();

    /// <summary>One item drawn with the chance of its whole-number property <paramref name="sKey"/>; nothing for no items.</summary>
    public static T? RandomRateByList<T>(List<T>? lList, string sKey = "rate")
    {
        if (lList is null || lList.Count == 0)
        {
            return default;
        }
        var total = 0;
        foreach (var item in lList)
        {
            total += Weight(item, sKey);
        }
        if (total == 0)
        {
            return lList[0];
        }
        var r = Engine.Engine.Current.Random.Range(0, total);
        var sum = 0;
        foreach (var item in lList)
        {
            sum += Weight(item, sKey);
            if (sum > r)
            {
                return item;
            }
        }
        return lList[0];
    }

    /// <summary>An index drawn with the chance of its weight, from the first <paramref name="length"/> weights; -1 for none.</summary>
    public static int GetRandomByWeight(List<int> lWeight, int length = 0)
    {
        var considered = length > 0 && length < lWeight.Count ? length : lWeight.Count;
        if (considered == 0)
        {
            return -1;
        }
        var total = 0;
        for (var i = 0; i < considered; i++)
        {
            total += lWeight[i];
        }
        var r = Engine.Engine.Current.Random.Range(1, total + 1);
        var sum = 0;
        for (var i = 0; i < considered; i++)
        {
            sum += lWeight[i];
            if (sum >= r)
            {
                return i;
            }
        }
        // Weights that add up to 0 or less: the last considered index.
        return considered - 1;
    }

    private static int Weight<T>(T item, string sKey)
    {
        ArgumentNullException.ThrowIfNull(item);
        var type = item.GetType();
        var property = s_weightProperties.GetOrAdd((type, sKey), static key => key.Item1.GetProperty(key.Item2, BindingFlags.Public | BindingFlags.Instance));
        if (property is null || property.PropertyType != typeof(int))
        {
            throw new MissingMemberException(type.FullName, sKey);
        }
        return (int)property.GetValue(item)!;
    }
}
