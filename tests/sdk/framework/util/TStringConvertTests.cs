/*
 * Checks the conversions of TString: values to storage text and back, byte counts to a text with a
 * unit, text to compressed Base64 and back, and XML children to dictionaries. The tests call its
 * static methods directly and share no state, so they can run in whatever order. ToJson and ToType
 * are tested against literal texts, while compression is tested as a round trip, because the
 * compressed bytes themselves are not pinned. The XML test also opens a LogCapture, since a
 * dropped element shows up there as a logged warning and not as an exception.
 */
using System.Text.Json;
using Vorn;

namespace VornSDK.Tests.Framework.Util;

public class TStringConvertTests
{
    public enum Colour
    {
        Red,
        Blue,
    }

    [Fact]
    public void ToJson_gives_storage_text_by_kind()
    {
        // Lower-case, unlike bool.ToString, which gives "True".
        Assert.Equal("true", TString.ToJson(true));
        Assert.Equal(string.Empty, TString.ToJson(null));
        // A float widened to double would print as 0.10000000149011612, so the text has to be made
        // at float precision.
        Assert.Equal("0.1", TString.ToJson(0.1f));
        Assert.Equal("1E+15", TString.ToJson(1e15));
        // Strings pass through without added quotes or escapes, so the result is storage text and
        // not necessarily valid JSON.
        Assert.Equal("a \"text\"", TString.ToJson("a \"text\""));
        Assert.Equal("-42", TString.ToJson(-42L));
        Assert.Equal("Blue", TString.ToJson(Colour.Blue));
        // Unmarked lacks [Serializable] and is written through its ToString, while Marked on the
        // next line carries the attribute and becomes a JSON object of its fields, Chinese text
        // unescaped.
        Assert.Equal("plain", TString.ToJson(new Unmarked()));
        Assert.Equal("""{"name":"金币","count":0}""", TString.ToJson(new Marked { name = "金币" }));
        Assert.Equal("[1,2]", TString.ToJson(new List<int> { 1, 2 }));
    }

    [Fact]
    public void ToType_reads_values_back()
    {
        Assert.Equal(0, TString.ToType<int>(string.Empty));
        Assert.False(TString.ToType<bool>(null));
        Assert.True(TString.ToType<bool>(" tRUe "));
        Assert.Equal(42, TString.ToType<int>(" 42 "));
        Assert.Equal(-7L, TString.ToType<long>("-7"));
        // Group separators are accepted for double; the same comma in "1,000" makes the int
        // conversion throw in the rejection test below.
        Assert.Equal(1234.5, TString.ToType<double>("1,234.5"));
        Assert.Equal(1.5e-3f, TString.ToType<float>("1.5e-3"));
        Assert.Equal(string.Empty, TString.ToType<string>(string.Empty));
        Assert.Equal(new List<int> { 3, 4 }, TString.ToType<List<int>>("[3,4]"));
        var record = TString.ToType<Marked>("""{"name":"x","count":5}""")!;
        Assert.Equal(("x", 5), (record.name, record.count));
    }

    /// <summary>
    /// Covers the overload that takes the type at run time. It has to return a boxed default for
    /// value types and null for a list, while string is the exception checked in the body: empty
    /// text stays empty text.
    /// </summary>
    [Theory]
    [InlineData(typeof(bool), false)]
    [InlineData(typeof(int), 0)]
    [InlineData(typeof(long), 0L)]
    [InlineData(typeof(double), 0d)]
    [InlineData(typeof(List<int>), null)]
    public void An_empty_or_absent_text_gives_the_empty_value_by_type_as_by_type_argument(Type kind, object? empty)
    {
        Assert.Equal(empty, TString.ToType(string.Empty, kind));
        Assert.Equal(empty, TString.ToType(null, kind));
        Assert.Equal(string.Empty, TString.ToType(string.Empty, typeof(string)));
    }

    /// <summary>
    /// ThrowsAny on SystemException covers both failures that number parsing raises:
    /// FormatException for "4.2", and OverflowException for 99999999999, which is above
    /// int.MaxValue (2147483647).
    /// </summary>
    [Theory]
    [InlineData(typeof(int), "4.2")]
    [InlineData(typeof(int), "1,000")]
    [InlineData(typeof(int), "99999999999")]
    [InlineData(typeof(bool), "yes")]
    public void ToType_rejects_text_of_another_kind(Type kind, string text) =>
        Assert.ThrowsAny<SystemException>(() => TString.ToType(text, kind));

    [Fact]
    public void ToType_raises_json_that_does_not_fit() =>
        Assert.ThrowsAny<JsonException>(() => TString.ToType<List<int>>("{\"a\":1}"));

    /// <summary>
    /// The unit is chosen before rounding: 1048575 is still below 1024 * 1024, so it stays in KB,
    /// and 1023.999 then prints as 1024.00. Below 1024, negatives included, the number is printed
    /// whole with B. The largest long is about 2^63, and 2^63 / 2^60 gives 8.00 EB.
    /// </summary>
    [Theory]
    [InlineData(1023L, "1023 B")]
    [InlineData(-5L, "-5 B")]
    [InlineData(1024L, "1.00 KB")]
    [InlineData(1536L, "1.50 KB")]
    [InlineData(1048575L, "1024.00 KB")]
    [InlineData(1048576L, "1.00 MB")]
    [InlineData(1L << 40, "1.00 TB")]
    [InlineData(long.MaxValue, "8.00 EB")]
    public void GetByteLengthString_picks_the_unit(long bytes, string expected) =>
        Assert.Equal(expected, TString.GetByteLengthString(bytes));

    [Theory]
    [InlineData("hello")]
    [InlineData("")]
    [InlineData("金币不足，请稍后再试")]
    public void Compressed_text_comes_back(string text) =>
        Assert.Equal(text, TString.DecompressString(TString.CompressString(text)));

    [Fact]
    public void Decompress_keeps_non_gzip_and_rejects_non_base64()
    {
        // Valid Base64 whose bytes have no gzip header, so the input comes back as it was given,
        // still encoded. Text that is not Base64 fails earlier, with FormatException.
        var notGzip = Convert.ToBase64String("plain bytes"u8.ToArray());
        Assert.Equal(notGzip, TString.DecompressString(notGzip));
        Assert.Throws<FormatException>(() => TString.DecompressString("not base64 !"));
    }

    [Fact]
    public void Xml_children_become_dictionaries()
    {
        const string xml = "<root><list><a>1</a><b>2</b><a>3</a></list><pairs><k>x</k><v>1</v><k>y</k><v>2</v><k>z</k></pairs></root>";
        using var log = new LogCapture();
        var byChild = TString.GetDicParseByXml(xml, "list");
        // Each child's text serves as both key and value; the element names a and b play no part,
        // so the repeated a does not collide.
        Assert.Equal(new Dictionary<string, string> { ["1"] = "1", ["2"] = "2", ["3"] = "3" }, byChild);
        // Children are read two at a time as key then value. With five children, z has no partner:
        // it is left out and the odd count is logged.
        var pairs = TString.GetDicParseByXml2(xml, "pairs");
        Assert.Equal(new Dictionary<string, string> { ["x"] = "1", ["y"] = "2" }, pairs);
        Assert.True(log.Has(Vorn.Engine.LogLevel.Warning, "GetDicParseByXml2 lNodes Count$2 != 0  lNodes.Count::5"));
        // With an empty node name the count matches the two elements directly under the root, list
        // and pairs.
        Assert.Equal(2, TString.GetParseByXml(xml, string.Empty).Count);
    }

    /// <summary>
    /// The attribute is what makes ToJson write this type as JSON. A count of 0 is still written,
    /// as the expected text above shows.
    /// </summary>
    [Serializable]
    public sealed class Marked
    {
        public string name = string.Empty;
        public int count;
    }

    private sealed class Unmarked
    {
        public override string ToString() => "plain";
    }
}
