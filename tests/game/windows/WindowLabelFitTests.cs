/*
 * Shows each window in each language within one world and gathers the faults in a list, so a
 * single run reports them all. The test sets the language, then shows, checks and hides the
 * windows one by one. Check measures a window's labels with LabelFit and looks their characters up
 * in FontLibrary.
 */
using System.Text;
using Vorn;
using Vorn.Comp;
using Vorn.Engine;
using VornParam;

namespace VornCannon.Game.Tests.Windows;

/// <summary>
/// Every window as the game fills it, in every language: no label runs out of its laid-out box or shows a character
/// that no installed face has.
/// </summary>
public sealed class WindowLabelFitTests
{
    /// <summary>
    /// Only codes listed here are checked, so a new language has to be added.
    /// </summary>
    private static readonly string[] s_languages = ["CN", "TW", "US", "KR", "JP", "IT", "FR", "DE", "ES", "TR", "BR", "VN"];

    // Each window with what the game passes it, made afresh for each showing (the items pop-up frees its records).
    private static readonly (string Window, Func<object?> Data)[] s_windows =
    [
        ("LayerGame", () => false), ("LayerMain", () => null), ("LayerShop", () => null), ("NotifySettings", () => true),
        ("LayerWeaponTrial", () => 5), ("LayerWeaponTrial", () => 105), ("LayerWeapondFree", () => 107), ("LayerSettleWin", () => null),
        ("LayerNewItem", () => 12), ("LayerNewItem", () => 112), ("TipHint", () => "MoneyNotEnough"), ("TipHint", () => "ChallengePreLevel"),
        ("DialogNotify", () => new cfg.DialogNotifyInfo { SContent = "VideoNotReady" }), ("NotifyDialCircle", () => null),
        ("NotifyOffline", () => null), ("NotifyOfflineMarquee", () => null),
        ("NotifyAddInsList", () => new Dictionary<string, InsChangeInfo>
        {
            ["sys_gold"] = InsChangeInfo.Create("sys_gold", "gold", 300, 1800),
            ["sys_diamond"] = InsChangeInfo.Create("sys_diamond", "diamond", 20, 20),
            ["sys_closeAd"] = InsChangeInfo.Create("sys_closeAd", "closeAd", 1, 1),
        }),
    ];

    [Fact]
    public void Every_label_of_every_window_fits_its_box_with_drawable_characters_in_every_language()
    {
        using var world = new WindowWorld();
        world.World.RunUntil(() => WindowWorld.IsOpen("LayerGame"));
        var faults = new List<string>();
        foreach (var code in s_languages)
        {
            // Set before any window is shown, so that each fills its labels in this language.
            vorn.language.SetCustomLanguage(code);
            foreach (var (window, data) in s_windows)
            {
                vorn.window.ShowWindow(window, data(), false);
                // Being open is not enough for the items pop-up: it must hold three items, one for
                // each record in s_windows, so the two have to change together.
                world.World.RunUntil(() => WindowWorld.IsOpen(window) && AllItemsShown(window), 120);
                world.World.Frame(2);
                Check(world, window, code, faults);
                // Some windows are listed twice in a row, such as LayerWeaponTrial with 5 and then
                // 105. Left open, the first would satisfy the wait meant for the second.
                vorn.window.HideWindow(window);
                world.World.Frame(2);
            }
        }
        // A missing character that occurs twice in one label gives two equal lines, which Distinct
        // folds into one.
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    // The items pop-up lays its items out one after another.
    private static bool AllItemsShown(string window) =>
        window != "NotifyAddInsList" || vorn.window.GetShowWindow(window)!.Handle.GetComponentsInChildren<InsItemShowRender>().Count == 3;

    /// <summary>
    /// Adds to faults and goes on when a label is bad, but throws when the window is not open, as
    /// nothing could then be measured.
    /// </summary>
    private static void Check(WindowWorld world, string window, string code, List<string> faults)
    {
        // Brings the layout up to date, so the boxes measured belong to the current texts.
        world.Engine.Ui.ForceUpdate();
        var node = (vorn.window.GetShowWindow(window) ?? throw new InvalidOperationException(window + " is not open")).Handle;
        foreach (var label in node.GetComponentsInChildren<TextGraphic>().Where(l => l.Text.Length > 0))
        {
            if (LabelFit.Overflow(label) is { } overflow)
            {
                faults.Add($"{window} {label.Node.Name} {code}: {overflow}");
            }
            // Goes by runes, not chars, so a character stored as a surrogate pair is looked up
            // whole. White space needs no glyph and is passed over.
            faults.AddRange(label.Text.EnumerateRunes().Where(r => !Rune.IsWhiteSpace(r) && FontLibrary.ForCharacter(r.Value) is null)
                .Select(r => $"{window} {label.Node.Name} {code}: no face has U+{r.Value:X4} of \"{label.Text}\""));
        }
    }
}
