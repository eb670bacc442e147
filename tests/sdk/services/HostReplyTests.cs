/*
 * Checks three small helpers used around the host: HostReply.First, which takes the first element
 * of a JSON array reply as text, AppName.FromDataPath, which derives a name from a folder path,
 * and FieldJson.Of, which writes an object's public fields as JSON. They are called directly,
 * without a ServiceWorld.
 */
using System.Text.Json;
using Vorn;

namespace VornSDK.Tests.Services;

public class HostReplyTests
{
    /// <summary>
    /// Bools become .NET text ("True"), while numbers keep the digits as written, so 2.50 does not
    /// shrink to 2.5. An empty array and a null element both give null, and further elements are
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData("[]", null)]
    [InlineData("""["abc"]""", "abc")]
    [InlineData("""[true, 1]""", "True")]
    [InlineData("[false]", "False")]
    [InlineData("[5]", "5")]
    [InlineData("[2.50]", "2.50")]
    [InlineData("[null]", null)]
    public void Element_0_reads_as_text(string reply, string? expected) => Assert.Equal(expected, HostReply.First(reply));

    [Theory]
    [InlineData("not json")]
    [InlineData("""{"a":1}""")]
    [InlineData("\"abc\"")]
    public void A_reply_that_is_not_an_array_is_an_error(string reply) =>
        Assert.ThrowsAny<JsonException>(() => HostReply.First(reply));

    /// <summary>
    /// A path that ends in Assets, with or without a slash, gives the folder above it. Otherwise
    /// the name is "Resources_" plus the folder directly above Resources: Assets in the third case,
    /// Cannon in the fourth.
    /// </summary>
    [Theory]
    [InlineData("/home/dev/VornCannon/Assets", "VornCannon")]
    [InlineData("/home/dev/VornCannon/Assets/", "VornCannon")]
    [InlineData("/home/dev/Cannon/Assets/Resources/Data", "Resources_Assets")]
    [InlineData("/home/dev/Cannon/Resources/x", "Resources_Cannon")]
    public void Editor_name_comes_from_the_data_folder(string dataPath, string expected) =>
        Assert.Equal(expected, AppName.FromDataPath(dataPath));

    private class BaseSettings
    {
        public string First = "1";
        /// <summary>
        /// A public property, present to show that properties are left out of the JSON.
        /// </summary>
        public string Hidden { get; set; } = "property";
    }

    private sealed class Settings : BaseSettings
    {
        public string Key = "秘密";
        public int Number = 7;
        /// <summary>
        /// Left out as a private field, and so is the property that exposes it.
        /// </summary>
        private readonly int _private = 3;

        public int Private => _private;
    }

    [Fact]
    public void Settings_json_holds_public_fields_only_base_first_unescaped() =>
        Assert.Equal("""{"First":"1","Key":"秘密","Number":7}""", FieldJson.Of(new Settings()));
}
