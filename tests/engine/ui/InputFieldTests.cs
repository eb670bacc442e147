/*
 * Drives an input field through simulated input in a UiScene and checks its text, caret,
 * end-of-edit event and the label that shows it. Build makes a 300 by 60 field centred on (200,
 * 500) in the 400 by 800 scene, with a label filling it. Type and Key queue events and then run
 * frames, because queued input takes effect only when a frame is run. Tests that type click the
 * field first to give it the focus.
 */
using System.Numerics;

namespace Vorn.Engine.Tests.Ui;

public sealed class InputFieldTests
{
    /// <summary>
    /// The returned list collects the text passed to OnEndEdit, so its count also tells how many
    /// times an edit has ended.
    /// </summary>
    private static (InputField Field, Label Label, List<string> Ended) Build(UiScene ui)
    {
        var box = ui.Box("field", position: new Vector2(0, 100), size: new Vector2(300, 60), color: new Color(0.2f, 0.2f, 0.2f));
        var field = box.Node.AddComponent<InputField>();
        var label = ui.Add("text", box.Node).AddComponent<Label>();
        label.Rect.Fill();
        label.FontSize = 24;
        label.RichText = false;
        label.Alignment = TextAnchor.MiddleLeft;
        field.TextComponent = label;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        return (field, label, ended);
    }

    private static void Type(UiScene ui, string text)
    {
        ui.Engine.Input.Enqueue(InputEvent.Typed(text));
        ui.Frame();
    }

    /// <summary>
    /// Modifiers are queued before the key so that they are already down when the key is handled.
    /// Both are released afterwards even if they were not pressed, so no Shift or Control stays
    /// held for the next call.
    /// </summary>
    private static void Key(UiScene ui, Vorn.Engine.Key key, bool shift = false, bool control = false)
    {
        if (shift)
        {
            ui.Engine.Input.Enqueue(InputEvent.Pressed(Vorn.Engine.Key.Shift));
        }
        if (control)
        {
            ui.Engine.Input.Enqueue(InputEvent.Pressed(Vorn.Engine.Key.Control));
        }
        ui.Engine.Input.Enqueue(InputEvent.Pressed(key));
        // The press gets a frame of its own before the releases are queued.
        ui.Frame();
        ui.Engine.Input.Enqueue(InputEvent.Released(key));
        ui.Engine.Input.Enqueue(InputEvent.Released(Vorn.Engine.Key.Shift));
        ui.Engine.Input.Enqueue(InputEvent.Released(Vorn.Engine.Key.Control));
        ui.Frame();
    }

    [Fact]
    public void Typing_edits_at_the_caret_and_Enter_ends_the_edit()
    {
        using var ui = new UiScene(400, 800);
        var (field, label, ended) = Build(ui);
        ui.Frame();

        ui.Click(new Vector2(200, 500));
        Assert.True(field.IsFocused);
        Type(ui, "héllo 世界");
        // The caret starts after the last character. Left puts it between 世 and 界, so Backspace
        // removes 世, and Home makes the next typed character go in front of the rest.
        Key(ui, Vorn.Engine.Key.Left);
        Key(ui, Vorn.Engine.Key.Backspace);
        Key(ui, Vorn.Engine.Key.Home);
        Type(ui, ">");
        Key(ui, Vorn.Engine.Key.Enter);

        Assert.Equal(">héllo 界", field.Text);
        Assert.Equal(">héllo 界", label.Text);
        Assert.Equal([">héllo 界"], ended);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void A_text_longer_than_the_field_stays_on_one_line_cut_at_the_field()
    {
        using var ui = new UiScene(400, 800);
        var (field, label, _) = Build(ui);

        field.Text = "a line of text that runs well past the end of the field";
        ui.Frame();

        // At font size 24 a single line stays below 40, while a wrapped second line would exceed
        // it.
        Assert.True(label.PreferredHeight < 40f, $"{label.PreferredHeight} high");
        // Plain boxes are drawn with the White texture, so leaving those batches out keeps the
        // label's glyphs.
        var text = ui.DrawList.Batches.Where(b => b.Texture != UiDrawList.White).ToList();
        Assert.NotEmpty(text);
        // The scissor is the field's own rectangle: 200 - 150 = 50 on the left and 500 - 30 = 470
        // at the bottom.
        Assert.All(text, b => Assert.Equal(new RectInt(50, 470, 300, 60), b.Scissor));
    }

    [Fact]
    public void While_typing_past_the_end_of_the_field_the_caret_stays_in_view()
    {
        using var ui = new UiScene(400, 800);
        var (field, label, _) = Build(ui);
        ui.Frame();
        // Takes the caret from the label's shaper in the label's local space and transforms it to
        // world space, so the result includes any sideways shift of the label. It is read anew at
        // each call.
        float CaretX()
        {
            var local = label.Shaper.Caret(label, label.Rect.Rect, field.CaretCharIndex).Bottom;
            return Vector3.Transform(new Vector3(local, 0f), label.Node.LocalToWorld).X;
        }

        ui.Click(new Vector2(200, 500));
        Type(ui, "a line of text that runs well past the end of the field");
        // The field spans x 50 to 350, so a caret in view lies in that range. After Home it must
        // be back at the left edge.
        Assert.InRange(CaretX(), 50f, 350f);
        Key(ui, Vorn.Engine.Key.Home);
        Assert.InRange(CaretX(), 50f, 51f);
        Key(ui, Vorn.Engine.Key.End);
        Key(ui, Vorn.Engine.Key.Enter);
        // Once the edit has ended the label is back at its unshifted place, so the text shows from
        // its start.
        Assert.Equal(Vector2.Zero, label.Rect.AnchoredPosition);
    }

    [Fact]
    public void Selection_copy_and_paste_use_the_clipboard_and_the_limit_holds()
    {
        using var ui = new UiScene(400, 800);
        var (field, _, _) = Build(ui);
        field.CharacterLimit = 8;
        ui.Frame();
        ui.Click(new Vector2(200, 500));
        Type(ui, "abcdef");

        Key(ui, Vorn.Engine.Key.Left, shift: true);
        Key(ui, Vorn.Engine.Key.Left, shift: true);
        Key(ui, Vorn.Engine.Key.C, control: true);
        Assert.Equal("ef", ui.Engine.Clipboard.Text);
        // End drops the selection, so the pastes append instead of replacing "ef". The first
        // brings the text to 8 characters, which is the limit, and the second adds nothing.
        Key(ui, Vorn.Engine.Key.End);
        Key(ui, Vorn.Engine.Key.V, control: true);
        Key(ui, Vorn.Engine.Key.V, control: true);

        Assert.Equal("abcdefef", field.Text);
    }

    [Fact]
    public void Composed_input_shows_at_the_caret_until_it_is_committed()
    {
        using var ui = new UiScene(400, 800);
        var (field, label, _) = Build(ui);
        ui.Frame();
        ui.Click(new Vector2(200, 500));
        Type(ui, "ab");

        // Text still being composed reaches the label but not field.Text. The typed character then
        // takes the place of "ni" in both.
        ui.Engine.Input.Enqueue(InputEvent.Composing("ni", 2));
        ui.Frame();
        Assert.Equal("abni", label.Text);
        Assert.Equal("ab", field.Text);

        Type(ui, "你");
        Assert.Equal("ab你", field.Text);
        Assert.Equal("ab你", label.Text);
    }

    [Fact]
    public void Pressing_a_button_ends_the_edit_before_the_button_runs()
    {
        using var ui = new UiScene(400, 800);
        var (field, _, ended) = Build(ui);
        var button = Menu.Button(ui, "btn", new Vector2(0, -200), "OK", Color.White);
        var seen = new List<string>();
        // The listener records how many edits had ended at the moment of the click, which proves
        // the order of the two events and not just that both happened.
        button.OnClick.AddListener(() => seen.Add($"click after {ended.Count} end"));
        ui.Frame();
        ui.Click(new Vector2(200, 500));
        Type(ui, "x");

        ui.Click(new Vector2(200, 200));

        Assert.Equal(["x"], ended);
        Assert.Equal(["click after 1 end"], seen);
    }
}
