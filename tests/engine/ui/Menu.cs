/*
 * Builds UI content for tests: Build fills a scene with a whole menu screen, and Button makes a
 * single labelled button that other tests also use by itself. Build calls Button for its three
 * buttons at the bottom. Neither runs a frame, so the caller has to do that before layout and
 * drawing can be checked.
 */
using System.Numerics;

namespace Vorn.Engine.Tests.Ui;

/// <summary>A main-menu-like screen: background, title, a stage list of cards, buttons with labels.</summary>
internal static class Menu
{
    public static void Build(UiScene ui)
    {
        var bg = ui.Box("bg", color: new Color(0.16f, 0.5f, 0.85f));
        bg.Rect.Fill();
        var title = ui.Add("title", position: new Vector2(0, 520), size: new Vector2(700, 120)).AddComponent<Label>();
        title.Text = "Vorn <color=#ffd23fff>Cannon</color>";
        title.FontSize = 80;
        title.Alignment = TextAnchor.MiddleCenter;
        title.OutlineWidth = 3;

        var list = ui.Add("list", position: new Vector2(0, 60), size: new Vector2(600, 700));
        list.AddComponent<Mask>();
        list.AddComponent<Image>().Color = new Color(0, 0, 0, 0.25f);
        // The content starts with no height and gets it from its fitter. Six cards of 96, five
        // gaps of 16 and 40 of padding make 696, just within the list's 700.
        var content = ui.Add("content", list, size: new Vector2(600, 0));
        var layout = content.AddComponent<VerticalLayout>();
        layout.Spacing = 16;
        layout.Padding = new RectOffset(20, 20, 20, 20);
        layout.ChildForceExpandHeight = false;
        content.AddComponent<SizeFitter>().VerticalFit = FitMode.PreferredSize;
        // Anchored to the top edge with its pivot there, the content grows downwards as cards are
        // added and spans the list's width.
        content.Rect!.AnchorMin = new Vector2(0, 1);
        content.Rect.AnchorMax = new Vector2(1, 1);
        content.Rect.Pivot = new Vector2(0.5f, 1);
        content.Rect.SizeDelta = Vector2.Zero;
        // Counts down so that Level 6 is the top card. Levels 5 and 6 are grey and the others
        // green.
        for (var i = 6; i >= 1; i--)
        {
            var card = ui.Box($"card{i}", content, color: i > 4 ? new Color(0.6f, 0.6f, 0.6f) : new Color(0.3f, 0.8f, 0.4f));
            card.Node.AddComponent<LayoutElement>().PreferredHeight = 96;
            var text = ui.Add("txt", card.Node).AddComponent<Label>();
            text.Rect.Fill();
            text.Text = $"Level {i}";
            text.FontSize = 44;
            text.Alignment = TextAnchor.MiddleCenter;
        }

        Button(ui, "btn_start", new Vector2(0, -430), "开始 Start", new Color(1f, 0.55f, 0.1f));
        Button(ui, "btn_shop", new Vector2(-220, -580), "Shop", new Color(0.9f, 0.3f, 0.5f));
        Button(ui, "btn_three", new Vector2(220, -580), "x3", new Color(0.5f, 0.3f, 0.9f));
    }

    /// <summary>
    /// The button is 320 by 110. In a 400 by 800 scene one at position zero therefore covers x 40
    /// to 360 and y 345 to 455, which tests rely on when they choose points inside or outside it.
    /// </summary>
    public static Button Button(UiScene ui, string name, Vector2 position, string text, Color color, Node? parent = null)
    {
        var image = ui.Box(name, parent, position, new Vector2(320, 110), color);
        var button = image.Node.AddComponent<Button>();
        var label = ui.Add("text", image.Node).AddComponent<Label>();
        label.Rect.Fill();
        label.Text = text;
        label.FontSize = 48;
        label.Alignment = TextAnchor.MiddleCenter;
        // The label fills the button, so it is kept out of hit tests and the button's own image is
        // the node hit.
        label.RaycastTarget = false;
        return button;
    }
}
