/*
 * Tests a linked list that keeps removed nodes for reuse, and the range type that marks a stretch
 * of such a list. The node cache is followed through CachedNodeCount, which rises with each
 * removal and falls when an added value takes a cached node. The range tests fix the rule that its
 * end node lies outside the range.
 */
using Vorn;

namespace VornSDK.Tests.Framework.Collections;

public class LinkedListedTests
{
    [Fact]
    public void Removed_nodes_are_reused()
    {
        var list = new LinkedListed<string>();
        var node = list.AddLast("a");
        Assert.Equal(0, list.CachedNodeCount);
        Assert.True(list.Remove("a"));
        Assert.Equal(1, list.CachedNodeCount);
        // The cached node has dropped its value, so it doesn't keep the removed text alive while
        // it waits for reuse.
        Assert.Null(node.Value);
        Assert.Same(node, list.AddLast("b"));
        Assert.Equal(0, list.CachedNodeCount);
        Assert.False(list.Remove("missing"));
    }

    [Fact]
    public void Clear_caches_every_node_and_enumeration_runs_front_to_back()
    {
        var list = new LinkedListed<int>();
        list.AddLast(2);
        list.AddFirst(1);
        // With 1, 2 in the list, 4 goes after the last node and 3 then goes before the new last
        // one, giving 1, 2, 3, 4.
        list.AddAfter(list.Last!, 4);
        list.AddBefore(list.Last!, 3);
        Assert.Equal([1, 2, 3, 4], list.ToArray());
        Assert.Equal(3, list.FindLast(3)!.Value);
        list.RemoveFirst();
        list.RemoveLast();
        Assert.Equal([2, 3], list.ToArray());
        list.Clear();
        Assert.Empty(list);
        // Two nodes from RemoveFirst and RemoveLast, and two more from Clear.
        Assert.Equal(4, list.CachedNodeCount);
        list.ClearCachedNodes();
        Assert.Equal(0, list.CachedNodeCount);
    }

    [Fact]
    public void Removing_from_an_empty_list_names_the_end()
    {
        var list = new LinkedListed<int>();
        Assert.Equal("First is invalid.", Assert.Throws<InvalidOperationException>(list.RemoveFirst).Message);
        Assert.Equal("Last is invalid.", Assert.Throws<InvalidOperationException>(list.RemoveLast).Message);
    }

    [Fact]
    public void Ranges_need_two_different_nodes()
    {
        var list = new LinkedListed<int>();
        var a = list.AddLast(1);
        list.AddLast(2);
        var terminal = list.AddLast(3);
        Assert.Equal("Range is invalid.", Assert.Throws<ArgumentException>(() => new LinkedListRange<int>(a, a)).Message);
        Assert.Equal(0, default(LinkedListRange<int>).Count);
        // The terminal node is excluded: from the node of 1 up to the node of 3 the range covers 1
        // and 2. That is why a range from a node to itself is refused, while the default range
        // simply counts 0.
        var range = new LinkedListRange<int>(a, terminal);
        Assert.Equal(2, range.Count);
        Assert.True(range.Contains(2));
        Assert.False(range.Contains(3));
        Assert.Equal([1, 2], range.ToArray());
    }
}
