/*
 * Checks that UI built from a JSON template behaves like UI built in code, and that buttons draw
 * the tint of their state. The first test writes an asset, loads and instantiates it, clones the
 * result, then shows the panel and its copy in turn so that a click can reach just one of them.
 * The second reads vertex colours from the draw list instead of asking the button.
 */
using System.Numerics;

namespace Vorn.Engine.Tests.Ui;

public sealed class UiTemplateTests
{
    [Fact]
    public void A_screen_read_from_a_template_lays_out_and_clicks_and_its_copy_works_alike()
    {
        using var ui = new UiScene(450, 975);
        ui.Test.WriteAsset("prefab/ui/panel.json", """
            { "name": "panel", "components": [
                { "type": "UiRect", "AnchorMin": [0, 0], "AnchorMax": [1, 1], "SizeDelta": [0, 0] },
                { "type": "VerticalLayout", "Spacing": 10, "Padding": { "Left": 20, "Right": 20, "Top": 30, "Bottom": 0 },
                  "ChildForceExpandHeight": false } ],
              "children": [
                { "name": "btn_start", "components": [
                    { "type": "UiRect" }, { "type": "Image", "Color": "#ff8800ff" },
                    { "type": "Button", "PressedColor": [0.5, 0.5, 0.5] },
                    { "type": "LayoutElement", "PreferredHeight": 80 } ],
                  "children": [ { "name": "text", "components": [
                    { "type": "UiRect", "AnchorMin": [0, 0], "AnchorMax": [1, 1], "SizeDelta": [0, 0] },
                    { "type": "Label", "Text": "Start", "FontSize": 40, "Alignment": "MiddleCenter", "RaycastTarget": false } ] } ] },
                { "name": "toggle", "components": [
                    { "type": "UiRect" }, { "type": "Image" }, { "type": "Toggle", "Graphic": { "ref": "toggle/check" } },
                    { "type": "LayoutElement", "PreferredHeight": 60 } ],
                  "children": [ { "name": "check", "components": [ { "type": "UiRect" }, { "type": "Image" } ] } ] } ] }
            """);
        var panel = ui.Engine.Resources.Load<Template>("prefab/ui/panel")!.Instantiate();
        panel.SetParent(ui.Root, keepWorldPose: false);
        var copy = panel.Clone(ui.Root);
        // Panel and copy fill the same area, so one has to be inactive while the other is clicked.
        copy.SetActive(false);
        ui.Frame();

        var button = panel.Find("btn_start")!.GetComponent<Button>()!;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var center = ui.CenterOf(button.Node);
        // The button's centre lies below the top padding of 30 and half its preferred height of
        // 80, at y 905. Equal side paddings of 20 keep it at the middle, x 225.
        Assert.Equal(new Vector2(225, 975 - 30 - 40), center);
        ui.Click(center);
        Assert.Equal(1, clicks);
        Assert.True(panel.Find("toggle/check")!.GetComponent<Image>()!.Hidden);

        panel.SetActive(false);
        copy.SetActive(true);
        var copied = copy.Find("btn_start")!.GetComponent<Button>()!;
        var copiedClicks = 0;
        copied.OnClick.AddListener(() => copiedClicks++);
        ui.Frame();
        ui.Click(ui.CenterOf(copied.Node));
        // The original's count staying at 1 shows that the copy's button has its own listeners and
        // that the inactive panel takes no click.
        Assert.Equal((1, 1), (clicks, copiedClicks));
        Assert.Equal("Start", copy.Find("btn_start/text")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void A_pressed_button_shows_its_pressed_tint_and_a_disabled_one_its_disabled_tint()
    {
        using var ui = new UiScene(400, 800);
        var button = Menu.Button(ui, "btn", Vector2.Zero, "Go", Color.White);
        button.PressedColor = new Color(0.5f, 0.5f, 0.5f);
        button.DisabledColor = new Color(1, 1, 1, 0.4f);
        ui.Frame();

        ui.Press(new Vector2(200, 400));
        // The packed colour holds alpha in its top byte. A channel of 0.5 becomes 127.5 of 255,
        // rounded up to 0x80.
        Assert.Equal(0xFF808080u, ui.DrawList.Vertices[0].Color);
        ui.Release(new Vector2(200, 400));
        Assert.Equal(0xFFFFFFFFu, ui.DrawList.Vertices[0].Color);
        button.Interactable = false;
        ui.Frame();
        // The shift leaves alpha alone: 0.4 × 255 = 102.
        Assert.Equal(102u, ui.DrawList.Vertices[0].Color >> 24);
        // The tint goes into the drawn vertices only; the image's own colour must stay as it was
        // set, or successive tints would build up on it.
        Assert.Equal(Color.White, button.Node.GetComponent<Image>()!.Color);
    }
}
