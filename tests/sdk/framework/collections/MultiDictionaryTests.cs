/*
 * Tests a dictionary with several values per key, along with the type-name pair and the
 * single-value variable. The dictionary keeps all values in one linked list, where each key owns
 * an unbroken run closed by an end node holding the default value, 0 for int. Sample builds the
 * same two keys for each dictionary test and also hands out that inner list, so a test can check
 * both the view by key and the nodes behind it.
 */
using Vorn;

namespace VornSDK.Tests.Framework.Collections;

public class MultiDictionaryTests
{
    [Fact]
    public void Each_key_keeps_its_own_run_in_the_shared_list()
    {
        var map = Sample(out var shared);
        Assert.Equal([1, 2, 4], map["k"].ToArray());
        Assert.Equal([3], map["j"].ToArray());
        // The 4 was added after j's 3 but still joins k's run, in front of its end node. The zeros
        // are the end nodes of k and j.
        Assert.Equal([1, 2, 4, 0, 3, 0], shared.ToArray());
        // Reading an absent key doesn't throw; it gives a range that isn't valid.
        Assert.False(map["x"].IsValid);
    }

    [Fact]
    public void Removing_the_first_or_only_value_moves_or_drops_the_range()
    {
        var map = Sample(out var shared);
        Assert.True(map.Remove("k", 1));
        // Removing the run's first value must move the start of the range to the next node, or the
        // key would point at a node no longer in the list.
        Assert.Equal(2, map["k"].First!.Value);
        Assert.Equal([2, 4], map["k"].ToArray());
        Assert.True(map.Remove("j", 3));
        Assert.Equal(1, map.Count);
        Assert.False(map.Contains("j"));
        // With its only value gone, j loses its end node and its key too, so just k's 2, 4 and end
        // node remain.
        Assert.Equal([2, 4, 0], shared.ToArray());
        map.Add("j", 5);
        Assert.Equal([5], map["j"].ToArray());
        Assert.True(map.Contains("k", 4));
    }

    [Fact]
    public void Absent_keys_and_values_change_nothing()
    {
        var map = Sample(out var shared);
        Assert.False(map.Remove("k", 9));
        Assert.False(map.RemoveAll("x"));
        // Four values and two end nodes, all still in place after the failed removals.
        Assert.Equal(6, shared.Count());
        Assert.True(map.RemoveAll("k"));
        Assert.Equal([3, 0], shared.ToArray());
        Assert.Equal(["j"], map.Select(pair => pair.Key).ToArray());
    }

    [Fact]
    public void Type_name_pairs_compare_and_print()
    {
        var bare = new TypeNamePair(typeof(MultiDictionaryTests));
        Assert.Equal(new TypeNamePair(typeof(MultiDictionaryTests), null), bare);
        Assert.Equal(typeof(MultiDictionaryTests).FullName, bare.ToString());
        Assert.Equal(typeof(MultiDictionaryTests).FullName + ".ui", new TypeNamePair(typeof(MultiDictionaryTests), "ui").ToString());
        // Names that differ only in case make different pairs.
        Assert.NotEqual(new TypeNamePair(typeof(MultiDictionaryTests), "UI"), new TypeNamePair(typeof(MultiDictionaryTests), "ui"));
        Assert.False(bare.Equals("not a pair"));
        Assert.Equal("Type is invalid.", Assert.Throws<ArgumentException>(() => new TypeNamePair(null!, "x")).Message);
    }

    [Fact]
    public void Variables_hold_one_value_of_their_type()
    {
        var variable = new Variable<string>();
        Assert.Equal("<Null>", variable.ToString());
        variable.SetValue("kept");
        Assert.Throws<InvalidCastException>(() => variable.SetValue(5));
        // The refused value of the wrong class has left the earlier one in place.
        Assert.Equal("kept", variable.Value);
        Assert.Equal(typeof(string), variable.Type);
        variable.Clear();
        Assert.Null(variable.GetValue());
    }

    // k: 1, 2, 4 and j: 3, seen through the shared list as well.
    private static MultiDictionary<string, int> Sample(out IEnumerable<int> shared)
    {
        var map = new MultiDictionary<string, int>();
        map.Add("k", 1);
        map.Add("k", 2);
        map.Add("j", 3);
        map.Add("k", 4);
        // Reaches the inner list through a node and keeps it as a live view, so later changes to
        // the map show in it. It is taken here because a node that has been removed no longer
        // leads to its list.
        shared = map["k"].First!.List!;
        return map;
    }
}
