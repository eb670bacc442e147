/*
 * Checks the masking of secrets at three levels: which member names count as secret, how one value
 * is starred out, and how a whole JSON tree is masked in place.
 */
using System.Text.Json.Nodes;
using Vorn.DebugPanel;

namespace VornSDK.Tests.DebugPanel;

public class SecretMaskTests
{
    /// <summary>
    /// KEY counts in mixed or upper case, and with or without an underscore before it.
    /// </summary>
    [Theory]
    [InlineData("GA_SecretKey", true)]
    [InlineData("Topon_APPKEY", true)]
    [InlineData("Tenjin_API_KEY", true)]
    [InlineData("Max_RV", false)]
    [InlineData("App_Name", false)]
    public void Names_of_keys_and_secrets_are_recognised(string name, bool secret) =>
        Assert.Equal(secret, SecretMask.IsSecretName(name));

    /// <summary>
    /// Three characters are starred completely; of 16, the first 12 are starred and the length is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("abc", "***")]
    [InlineData("0123456789abcdef", "************cdef")]
    public void A_secret_shows_at_most_its_last_four_characters(string value, string shown) =>
        Assert.Equal(shown, SecretMask.Mask(value));

    [Fact]
    public void Masking_a_tree_reaches_nested_objects_and_leaves_other_members()
    {
        var tree = JsonNode.Parse("""{"AdKeyConfig":{"App_Name":"Vorn","GA_GameKey":"0123456789abcdef0123","list":[{"UM_APPKEY":"zz"}]}}""");
        // Changes the nodes of the given tree, so the checks read the same variable afterwards.
        SecretMask.MaskTree(tree);
        Assert.Equal("Vorn", (string?)tree!["AdKeyConfig"]!["App_Name"]);
        Assert.Equal("****************0123", (string?)tree["AdKeyConfig"]!["GA_GameKey"]);
        // Objects inside an array are reached too, and a two-character value shows nothing.
        Assert.Equal("**", (string?)tree["AdKeyConfig"]!["list"]![0]!["UM_APPKEY"]);
    }
}
