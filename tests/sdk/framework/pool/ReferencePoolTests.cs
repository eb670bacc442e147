/*
 * Checks ReferencePool, a static store that hands out IReference objects by type and takes them
 * back for reuse. The tests acquire and release small private types and compare identities to see
 * whether an object was reused or new. As the pool and its strict flag are shared by the whole
 * process, the constructor empties the pool before each test, and Dispose turns the flag off and
 * empties it again.
 */
using Vorn;

namespace VornSDK.Tests.Framework.Pool;

public sealed class ReferencePoolTests : IDisposable
{
    public ReferencePoolTests() => ReferencePool.ClearAll();

    public void Dispose()
    {
        ReferencePool.EnableStrictCheck = false;
        ReferencePool.ClearAll();
    }

    /// <summary>
    /// Release clears the object straight away, so Value is 0 before it is handed out again.
    /// Objects return first in, first out, and the generic and Type overloads draw on the same
    /// queue. Count is 1 although both objects are out, so it counts types, not queued objects.
    /// </summary>
    [Fact]
    public void Released_objects_come_back_cleared_in_release_order()
    {
        var first = ReferencePool.Acquire<Record>();
        var second = ReferencePool.Acquire<Record>();
        Assert.NotSame(first, second);
        first.Value = 5;
        ReferencePool.Release(first);
        ReferencePool.Release(second);
        Assert.Equal(0, first.Value);
        Assert.Same(first, ReferencePool.Acquire<Record>());
        Assert.Same(second, ReferencePool.Acquire(typeof(Record)));
        Assert.Equal(1, ReferencePool.Count);
    }

    [Fact]
    public void Add_and_remove_fill_and_trim_the_queue()
    {
        ReferencePool.Add<Record>(3);
        // Record is a class without its own equality, so the set compares references and its size
        // is the number of distinct objects.
        var queued = new HashSet<Record>();
        // Asks for more than the three queued; the surplus is ignored and the queue ends up empty.
        ReferencePool.Remove(typeof(Record), 5);
        var fresh = ReferencePool.Acquire<Record>();
        ReferencePool.Add(typeof(Record), 2);
        queued.Add(ReferencePool.Acquire<Record>());
        queued.Add(ReferencePool.Acquire<Record>());
        Assert.DoesNotContain(fresh, queued);
        Assert.Equal(2, queued.Count);
        ReferencePool.ClearAll();
        Assert.Equal(0, ReferencePool.Count);
    }

    [Fact]
    public void Release_of_nothing_fails_whatever_the_strict_setting()
    {
        Assert.Equal("Reference is invalid.", Assert.Throws<ArgumentException>(() => ReferencePool.Release(null!)).Message);
        ReferencePool.EnableStrictCheck = true;
        Assert.Equal("Reference is invalid.", Assert.Throws<ArgumentException>(() => ReferencePool.Release(null!)).Message);
    }

    [Fact]
    public void Strict_check_refuses_double_release_and_bad_types()
    {
        var record = ReferencePool.Acquire<Record>();
        ReferencePool.Release(record);
        // Without the strict check a second release is accepted and queues the same object twice,
        // so the next two Acquire calls return one and the same instance.
        ReferencePool.Release(record);
        Assert.Same(ReferencePool.Acquire<Record>(), ReferencePool.Acquire<Record>());

        ReferencePool.EnableStrictCheck = true;
        // The queue is empty again at this point, so this release is valid and only the following
        // one is refused.
        ReferencePool.Release(record);
        Assert.Equal("The reference has been released.", Assert.Throws<InvalidOperationException>(() => ReferencePool.Release(record)).Message);
        Assert.Equal("Reference type is invalid.", Assert.Throws<ArgumentException>(() => ReferencePool.Acquire(null!)).Message);
        Assert.Equal(
            "Reference type is not a non-abstract class type.",
            Assert.Throws<ArgumentException>(() => ReferencePool.Acquire(typeof(AbstractRecord))).Message);
        Assert.Equal(
            $"Reference type '{typeof(NotPooled).FullName}' is invalid.",
            Assert.Throws<ArgumentException>(() => ReferencePool.Acquire(typeof(NotPooled))).Message);
    }

    /// <summary>
    /// Eight parallel loops take and return records at the same time. Afterwards eight acquisitions
    /// must give eight different objects; if a race had queued one twice, it would come out twice
    /// and the set would be smaller.
    /// </summary>
    [Fact]
    public void Threads_share_the_pool_without_losing_objects()
    {
        Parallel.For(0, 8, _ =>
        {
            for (var i = 0; i < 500; i++)
            {
                ReferencePool.Release(ReferencePool.Acquire<Record>());
            }
        });
        var seen = new HashSet<Record>();
        for (var i = 0; i < 8; i++)
        {
            seen.Add(ReferencePool.Acquire<Record>());
        }
        Assert.Equal(8, seen.Count);
    }

    private sealed class Record : IReference
    {
        public int Value;

        public void Clear() => Value = 0;
    }

    private abstract class AbstractRecord : IReference
    {
        public void Clear()
        {
        }
    }

    /// <summary>
    /// Does not implement IReference, which is the reason Acquire refuses it in strict mode.
    /// </summary>
    private sealed class NotPooled;
}
