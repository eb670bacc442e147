/*
 * Turns a focused InputField's selection and caret into quads, using the caret positions the
 * label's shaper gives for character indices. InputField sets Field when editing starts and marks
 * this graphic dirty when the caret, anchor, focus or blink state changes.
 */
using System.Numerics;

namespace Vorn.Engine;

/// <summary>Draws an input field's selection and blinking caret over its label; added to the label's node.</summary>
internal sealed class InputCaret : Graphic
{
    [NonSerialized]
    internal InputField? Field;

    /// <summary>A caret takes no hits.</summary>
    public InputCaret() => RaycastTarget = false;

    internal override void Populate(UiMeshBuilder mesh)
    {
        if (Field is not { IsFocused: true } field || Node.GetComponent<TextGraphic>() is not { } text)
        {
            return;
        }
        var rect = Rect.Rect;
        var (from, to) = field.SelectionRange;
        var shaper = text.Shaper;
        if (from != to)
        {
            var color = Pack(field.SelectionColor, mesh.Alpha);
            for (var i = from; i < to; i++)
            {
                // One quad per character, from its caret position to the next; a pair on different
                // lines is skipped.
                var (a, height) = shaper.Caret(text, rect, i);
                var (b, _) = shaper.Caret(text, rect, i + 1);
                if (MathF.Abs(b.Y - a.Y) < 0.01f)
                {
                    mesh.Quad(a, new Vector2(b.X, a.Y + height), Vector2.Zero, Vector2.One, color);
                }
            }
        }
        if (field.CaretVisible)
        {
            var (bottom, height) = shaper.Caret(text, rect, field.CaretCharIndex);
            // Screen pixels become own units, at least 1: 2 pixels at 4 per unit give 0.5, raised
            // to 1.
            var width = MathF.Max(1f, field.CaretWidth / MathF.Max(0.01f, mesh.PixelsPerUnit));
            mesh.Quad(bottom, bottom + new Vector2(width, height), Vector2.Zero, Vector2.One, Pack(text.Color, mesh.Alpha));
        }
    }

    internal override bool HitsAt(Vector2 local) => false;
}
