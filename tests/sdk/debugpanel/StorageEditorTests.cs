/*
 * Drives the storage overlay, which lists stored keys, shows the chosen value in readable form and
 * edits it through two input fields. Tests write through vorn.localStorage or by typing, click the
 * page's buttons, then compare the key list, the view and the store. Two forms of a value matter
 * throughout: the view is formatted and unescaped, while the input keeps the raw text that is
 * written back.
 */
using Vorn;
using Vorn.DebugPanel;
using Vorn.Engine;

namespace VornSDK.Tests.DebugPanel;

public class StorageEditorTests
{
    private const string Keys = "Layout_StorageContent/Layout_Left/scroller_keys/Viewport/Content";

    /// <summary>
    /// The list shows full keys, made of the package name, an underscore and the short key; the key
    /// input and vorn.localStorage take the short key.
    /// </summary>
    private static string Prefix => vorn.package.GetCurrentName() + "_";

    /// <summary>
    /// Skips rows already marked for destruction, which may still hang under the content node after
    /// the list is rebuilt.
    /// </summary>
    private static List<Node> KeyRows(Node page) => OverlayWorld.Find(page, Keys).Children.Where(c => c.IsAlive && !c.IsDestroying).ToList();

    private static List<string> KeyTitles(Node page) => KeyRows(page).Select(OverlayWorld.TextOf).ToList();

    private static Node Button(Node page, string text) =>
        OverlayWorld.FindAll(page, "LineLayout", "ButtonLayout").Single(b => OverlayWorld.TextOf(b) == text);

    private static Node Input(Node page, string row) => OverlayWorld.Find(page, $"LineLayout/{row}/InputField");

    private static string View(Node page) =>
        OverlayWorld.TextOf(OverlayWorld.Find(page, "Layout_StorageContent/Layout_Right/scroller_values/Viewport/Content/text_valueData"));

    /// <summary>
    /// Takes the full key; Single fails if it is missing or listed twice.
    /// </summary>
    private static void Choose(OverlayWorld world, Node page, string fullKey)
    {
        world.Click(KeyRows(page).Single(r => OverlayWorld.TextOf(r) == fullKey));
        world.Frame();
    }

    [Fact]
    public void Choosing_a_key_shows_its_json_indented_and_fills_both_inputs()
    {
        using var world = new OverlayWorld();
        vorn.localStorage.SetObject("probe", new Dictionary<string, int> { ["a"] = 1 }, false);
        var page = world.Open<DebugPageStorage>();
        Assert.Contains(Prefix + "Vorn.LocalStorageCommonData", KeyTitles(page.Node));

        Choose(world, page.Node, Prefix + "probe");
        Assert.Equal("{\n  \"a\": 1\n}", View(page.Node));
        Assert.Equal("probe", Input(page.Node, "InputFieldLayoutKey").GetComponent<InputField>()!.Text);
        // The value input holds the compact stored text, unlike the indented view.
        Assert.Equal("{\"a\":1}", Input(page.Node, "InputFieldLayoutValue").GetComponent<InputField>()!.Text);

        Choose(world, page.Node, Prefix + "Vorn.LocalStorageCommonData");
        // The registry of keys is listed as a key itself, and its value is an array of full keys.
        Assert.StartsWith("[\n  \"" + Prefix, View(page.Node), StringComparison.Ordinal);
    }

    [Fact]
    public void Storing_an_unedited_value_writes_back_exactly_what_was_stored()
    {
        using var world = new OverlayWorld();
        // Holds an escaped quote and a unicode escape. The view decodes both, so saving the view's
        // text would change the data; the save must use the raw input.
        const string stored = """{"say":"x\"y","code":"\u4e2d"}""";
        vorn.localStorage.SetObject("quoted", stored, false);
        var page = world.Open<DebugPageStorage>();

        Choose(world, page.Node, Prefix + "quoted");
        Assert.Contains("\"say\": \"x\"y\"", View(page.Node), StringComparison.Ordinal);
        Assert.Contains("中", View(page.Node), StringComparison.Ordinal);
        world.Click(Button(page.Node, "确定修改"));

        Assert.Equal(stored, vorn.localStorage.GetObject<string>("quoted", null, false));
        // A save also clears the view.
        Assert.Equal(string.Empty, View(page.Node));
    }

    [Fact]
    public void Typed_keys_are_stored_copied_and_removed_and_a_wipe_leaves_only_the_registry()
    {
        using var world = new OverlayWorld();
        var page = world.Open<DebugPageStorage>();
        // Neither key nor value exists beforehand, so this covers creating an entry instead of
        // changing one.
        world.Type(Input(page.Node, "InputFieldLayoutKey"), "typed");
        world.Type(Input(page.Node, "InputFieldLayoutValue"), "hello");
        world.Click(Button(page.Node, "确定修改"));
        Assert.Equal("hello", vorn.localStorage.GetObject<string>("typed", null, false));
        Assert.Contains(Prefix + "typed", KeyTitles(page.Node));

        world.Click(OverlayWorld.Find(page.Node, "Layout_StorageContent/Layout_Right/BtnCopy/btn_copy"));
        Assert.Equal("hello", world.Engine.Clipboard.Text);

        Choose(world, page.Node, Prefix + "typed");
        world.Click(Button(page.Node, "清空当前"));
        Assert.DoesNotContain(Prefix + "typed", KeyTitles(page.Node));
        // Reading the removed key gives an empty string, although null is passed as the second
        // argument.
        Assert.Equal(string.Empty, vorn.localStorage.GetObject<string>("typed", null, false));

        // Written behind the open page, with no refresh, so the wipe must also remove a key the
        // list has not shown.
        vorn.localStorage.SetObject("other", 3, false);
        world.Click(Button(page.Node, "清空全部"));
        Assert.Equal([Prefix + "Vorn.LocalStorageCommonData"], KeyTitles(page.Node));
    }
}
