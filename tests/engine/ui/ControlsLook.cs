/*
 * Builds one screen of controls in two stages and saves it as a picture. The first stage draws a
 * title with and without effects and compares index counts; it must come before the other
 * controls, whose indices would add to the count. The second stage adds an input field, a slider,
 * a toggle and a caption, each wired by hand to the graphics it drives, and nothing about them is
 * asserted.
 */
using System.Numerics;

namespace Vorn.Engine.Tests.Ui;

/// <summary>Draws a screen of controls to look at; checks only that the text effects add their copies.</summary>
public sealed class ControlsLook
{
    [Fact]
    public void Outline_and_shadow_draw_behind_the_text()
    {
        using var ui = new UiScene(768, 1024, new Vector2(750, 1334));
        var title = ui.Add("title", position: new Vector2(0, 520), size: new Vector2(700, 120)).AddComponent<RichLabel>();
        title.Text = "<b>Shop</b> 商店 상점";
        title.FontSize = 72;
        title.Alignment = TextAnchor.MiddleCenter;
        ui.Frame();
        // The count of the bare text, taken after a frame of its own as the measure for the next
        // one.
        var plain = ui.DrawList.Indices.Count;

        title.OutlineWidth = 3;
        title.OutlineColor = new Color(0.1f, 0.1f, 0.3f);
        title.ShadowOffset = new Vector2(4, -4);
        ui.Frame();
        // The text itself plus nine copies: a title of g glyph quads goes from 6g indices to 60g.
        Assert.Equal(plain * 10, ui.DrawList.Indices.Count);

        var field = ui.Box("field", position: new Vector2(0, 300), size: new Vector2(500, 80), color: new Color(0.15f, 0.15f, 0.2f));
        var input = field.Node.AddComponent<InputField>();
        var text = ui.Add("text", field.Node).AddComponent<Label>();
        text.Rect.Fill();
        text.Rect.OffsetMin = new Vector2(16, 0);
        text.FontSize = 40;
        text.RichText = false;
        text.Alignment = TextAnchor.MiddleLeft;
        input.TextComponent = text;
        input.Text = "Name: Vorn";
        input.ActivateInputField();
        // Places the caret after the space, just before the V.
        input.CaretPosition = 6;

        var track = ui.Box("slider", position: new Vector2(0, 150), size: new Vector2(500, 24), color: new Color(0.3f, 0.3f, 0.3f));
        var slider = track.Node.AddComponent<Slider>();
        var fill = ui.Box("fill", track.Node, color: new Color(1f, 0.6f, 0.1f));
        fill.Rect.AnchorMin = Vector2.Zero;
        // The fill starts as a strip without width on the track's left edge, so the width seen in
        // the picture comes from the slider's value.
        fill.Rect.AnchorMax = new Vector2(0, 1);
        fill.Rect.SizeDelta = Vector2.Zero;
        var handle = ui.Box("handle", track.Node, size: new Vector2(40, 40));
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        slider.Value = 0.65f;

        var box = ui.Box("toggle", position: new Vector2(-200, 0), size: new Vector2(60, 60), color: new Color(0.5f, 0.5f, 0.5f));
        var toggle = box.Node.AddComponent<Toggle>();
        toggle.Graphic = ui.Box("check", box.Node, size: new Vector2(40, 40), color: new Color(0, 1, 0));
        toggle.IsOn = true;
        var caption = ui.Add("caption", position: new Vector2(60, 0), size: new Vector2(300, 60)).AddComponent<Label>();
        caption.Text = "Sound\tOn";
        caption.FontSize = 40;
        caption.Alignment = TextAnchor.MiddleLeft;
        // Lays out and draws the controls added since the last frame, so that the saved picture
        // contains them.
        ui.Frame();
        ui.Save("controls-768x1024");
    }
}
