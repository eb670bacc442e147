/*
 * Checks how InspectorJson.ToJson writes arbitrary objects as compact JSON and that awkward ones
 * still end in output. The private classes supply a self reference, an indexer, a throwing getter,
 * a secret-named field and deep nesting.
 */
using System.Numerics;
using Vorn.DebugPanel;

namespace VornSDK.Tests.DebugPanel;

public class InspectorJsonTests
{
    private sealed class Loop
    {
        public string name = "a";
        public Loop? next;
        /// <summary>
        /// An indexer cannot be read without an argument, so it must be missing from the output.
        /// </summary>
        public int this[int i] => i;
    }

    private sealed class Fragile
    {
        public int Good => 1;
        public int Bad => throw new InvalidOperationException("no");
        public string GA_SecretKey = "0123456789abcdef";
    }

    private sealed class Deep
    {
        public Deep? child;
        public int level;
    }

    [Fact]
    public void Scalars_and_collections_are_plain_json()
    {
        Assert.Equal("null", InspectorJson.ToJson(null));
        Assert.Equal("\"a\\\"b\\n中\"", InspectorJson.ToJson("a\"b\n中"));
        Assert.Equal("[1,2.5,true,\"Monday\"]", InspectorJson.ToJson(new object[] { 1, 2.5, true, DayOfWeek.Monday }));
        // The float must print as 0.1, without the extra digits that widening it to double would
        // show.
        Assert.Equal("{\"x\":0.1}", InspectorJson.ToJson(new Dictionary<string, float> { ["x"] = 0.1f }));
        Assert.Equal("{\"X\":1,\"Y\":0}", InspectorJson.ToJson(new Vector2(1, -0f)));
        // JSON has no number for NaN, so it is written as a string.
        Assert.Equal("\"NaN\"", InspectorJson.ToJson(double.NaN));
    }

    [Fact]
    public void Cycles_indexers_and_throwing_getters_do_not_stop_the_writer()
    {
        var loop = new Loop();
        loop.next = loop;
        Assert.Equal("{\"name\":\"a\",\"next\":\"(cycle)\"}", InspectorJson.ToJson(loop));
        // The throwing property is left out whole, and the 16-character secret keeps its last four
        // characters behind 12 stars.
        Assert.Equal("{\"Good\":1,\"GA_SecretKey\":\"************cdef\"}", InspectorJson.ToJson(new Fragile()));
    }

    [Fact]
    public void Depth_and_collection_length_are_capped()
    {
        // Four objects are nested; the first three open as objects and the fourth is written as a
        // string.
        var deep = new Deep { child = new Deep { child = new Deep { child = new Deep { level = 3 } } } };
        var text = InspectorJson.ToJson(deep);
        Assert.StartsWith("{\"child\":{\"child\":{\"child\":\"", text, StringComparison.Ordinal);
        var many = InspectorJson.ToJson(Enumerable.Range(0, 1000));
        // Counting starts at 0, so a last number of MaxItems - 1 means MaxItems elements come
        // before the ellipsis.
        Assert.EndsWith($"{InspectorJson.MaxItems - 1},\"…\"]", many, StringComparison.Ordinal);
    }
}
