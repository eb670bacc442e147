/*
 * Draws a panel with a label that mixes rich text tags and several scripts, saves the picture
 * under the name "smoke", and asserts no more than that something was drawn.
 */
using System.Numerics;

namespace Vorn.Engine.Tests.Ui;

public sealed class SmokeLook
{
    [Fact]
    public void Draws_a_panel_with_text()
    {
        using var ui = new UiScene(450, 975, new Vector2(750, 1334));
        ui.Box("bg", size: new Vector2(600, 300), color: new Color(0.2f, 0.6f, 0.9f));
        var label = ui.Add("label", size: new Vector2(560, 260)).AddComponent<Label>();
        label.Text = "Hello <b>world</b> <color=#ff0000>red</color> 你好 안녕 こんにちは Türkçe Tiếng Việt";
        label.FontSize = 40;
        label.Alignment = TextAnchor.MiddleCenter;
        ui.Frame();
        ui.Save("smoke");
        Assert.NotEmpty(ui.DrawList.Batches);
    }
}
