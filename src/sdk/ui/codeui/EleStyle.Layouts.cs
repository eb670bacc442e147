/*
 * Describes labels, buttons, input fields, toggles, title bars and sliders as EleNode trees,
 * without touching the scene itself. Utils.GenerateNodes or GenerateExistNode later walks a tree,
 * makes a rectangle per element, applies placement and adds the listed components, and only then
 * runs the operations. A parent's operation runs before those of its children, so it can find
 * child nodes and their components but not yet the settings the children give themselves. Node
 * names double as lookup paths for the operations and for the style dictionary, so a rename has to
 * be made in both places. Dictionary styles are applied after the ones built here and so override
 * their placement.
 */
using System.Numerics;
using Vorn.Engine;

namespace Vorn.CodeUI;

// Ready element trees for the recurring rows of a code-built panel. Component settings are applied by deferred
// operations, so that parts found by path exist.
public partial class EleStyle
{
    private static readonly Color Green = Utils.Rgba(0, 255, 0, 255);

    /// <summary>A horizontal row holding the title text "text_title".</summary>
    public static EleNode LabelLayout(string? sTitle, string sNodeName, int iFontSize) =>
        LabelRow(sNodeName, sTitle, iFontSize, null, 0);

    /// <summary>A horizontal row with the title "text_title" (size 18) and the value "text_content".</summary>
    public static EleNode LabelPairLayout(string? sTitle, string? sContent, string sNodeName, int iFontSize) =>
        LabelRow(sNodeName, sTitle, 18, sContent ?? string.Empty, iFontSize);

    /// <summary>A button with a white background and black centred text "text_title".</summary>
    public static EleNode ButtonLayout(string? sText, Action? onClick, string sBtnNodeName) =>
        ButtonLayout(sText, onClick, sBtnNodeName, Color.White, Color.Black);

    /// <summary>A button with the given background and text colours.</summary>
    public static EleNode ButtonLayout(string? sText, Action? onClick, string sBtnNodeName, Color bgColor, Color fontColor)
    {
        // The operation may use n.go without a check because the build sets it before operations
        // run. The types listed after the lambda are added during the build, which is why Image
        // can be fetched without a fallback.
        var root = Op(n =>
        {
            n.go!.GetComponent<Image>()!.Color = bgColor;
            var button = n.go.GetOrAddComponent<Button>();
            // A null callback still gives a complete button, only without a listener from here.
            if (onClick is not null)
            {
                button.OnClick.AddListener(onClick);
            }
            var layout = n.go.GetOrAddComponent<HorizontalLayout>();
            layout.ChildForceExpandWidth = false;
            layout.Padding = new RectOffset(2, 2, 0, 0);
            layout.ChildAlignment = TextAnchor.MiddleCenter;
        }, typeof(Image), typeof(Button), typeof(HorizontalLayout));
        // Best fit makes 18 the upper limit: InitTextComp sets the range to 1 to 18, so a long
        // caption shrinks rather than staying at 18.
        var title = Op(n => Utils.InitTextComp(n.go!.GetComponent<Label>()!, fontColor, sText, TextAnchor.MiddleCenter, true, 18, false), typeof(Label));
        return new EleNode(sBtnNodeName, [new EleNode("text_title", null, title)], root);
    }

    /// <summary>A title and a one-line input "InputField" that reports its text when an edit ends.</summary>
    public static EleNode InputFieldLayout(string? sTitle, string? content, Action<string>? onEditEnd, string sInputFieldLayoutName)
    {
        var root = Op(n =>
        {
            var layout = n.go!.GetOrAddComponent<HorizontalLayout>();
            // Spare width is not shared out evenly, which leaves it to the input, the child given
            // a flexible width below.
            layout.ChildForceExpandWidth = false;
            layout.ChildScaleWidth = true;
            layout.Spacing = 2;
        }, typeof(HorizontalLayout));
        var title = Op(n =>
        {
            Utils.InitTextComp(n.go!.GetComponent<Label>()!, Green, sTitle, TextAnchor.MiddleLeft, false, 18, false);
            // Ties the title's width to its text, so the input begins right after it.
            n.go.GetComponent<SizeFitter>()!.HorizontalFit = FitMode.PreferredSize;
        }, typeof(Label), typeof(SizeFitter));
        var input = Op(n =>
        {
            var field = n.go!.GetComponent<InputField>()!;
            field.Transition = Transition.None;
            // The path is relative to the "InputField" node and must match the child name used in
            // the tree below; the lookup result is used unchecked, so a mismatch fails when the
            // operation runs.
            field.TextComponent = n.go.Find("text_content")!.GetComponent<Label>();
            field.Text = content ?? string.Empty;
            if (onEditEnd is not null)
            {
                field.OnEndEdit.AddListener(onEditEnd);
            }
            n.go.GetComponent<LayoutElement>()!.FlexibleWidth = 1;
        }, typeof(InputField), typeof(LayoutElement));
        var text = Op(n =>
        {
            var label = Utils.InitTextComp(n.go!.GetComponent<Label>()!, Color.White, string.Empty, TextAnchor.MiddleLeft, false, 18, true);
            // Typed markup stays visible as plain characters instead of being read as formatting.
            label.RichText = false;
        }, typeof(Label));
        // Stretches the text over the input; with this flag the style's position and size are
        // ignored, while its pivot still applies.
        text.bFillUp = true;
        return new EleNode(sInputFieldLayoutName,
        [
            new EleNode("text_title", null, title),
            new EleNode("InputField", [new EleNode("text_content", null, text)], input),
        ], root);
    }

    /// <summary>A switch without a check text.</summary>
    public static EleNode ToggleLayout(string? sTitle, bool state, bool fullGraph, Action<bool>? onValueChanged, ToggleGroup? group, string sNodeName, int iFontSize) =>
        ToggleLayout(sTitle, string.Empty, state, fullGraph, onValueChanged, group, sNodeName, iFontSize);

    /// <summary>
    /// A switch with the title "text_title" that shows <paramref name="sCheckTxt"/> while on (when not empty). Full
    /// graph: the whole element is the check graphic; otherwise a check box "BgLayout/Background/Checkmark".
    /// </summary>
    public static EleNode ToggleLayout(string? sTitle, string? sCheckTxt, bool state, bool fullGraph, Action<bool>? onValueChanged, ToggleGroup? group, string sNodeName, int iFontSize)
    {
        var offColour = new Color(0f, 1f, 1f, 1f);
        var onColour = new Color(0f, 1f, 0f, 1f);
        // Picks the caption for a state. With title "Sound" and check text "Playing", on gives
        // "Playing" and off gives "Sound"; with an empty check text both give "Sound", and a null
        // title becomes an empty string.
        string TitleFor(bool on) => on && !string.IsNullOrEmpty(sCheckTxt) ? sCheckTxt : sTitle ?? string.Empty;
        var root = Op(n =>
        {
            var toggle = n.go!.GetComponent<Toggle>()!;
            toggle.Transition = Transition.None;
            // The two modes build different subtrees, so the path has to follow fullGraph. If the
            // node is not found, the graphic is left null rather than failing.
            toggle.Graphic = n.go.Find(fullGraph ? "Checkmark" : "BgLayout/Background/Checkmark")?.GetComponent<Image>();
            // Sets the starting state silently and before the listeners exist, so the caller hears
            // only later changes. The matching first caption comes from TitleFor(state) in the
            // title's operation.
            toggle.SetIsOnWithoutNotify(state);
            if (fullGraph)
            {
                n.go.GetOrAddComponent<Image>().Color = offColour;
            }
            else
            {
                n.go.GetOrAddComponent<SizeFitter>().HorizontalFit = FitMode.PreferredSize;
            }
            // The factory gives a Label to "text_title" alone, so the first one found below the
            // root is the title.
            var label = n.go.GetComponentInChildren<Label>(true);
            // Keeps the node itself for the listener, because building the same EleNode again
            // would point n.go at a different node.
            var node = n.go;
            toggle.OnValueChanged.AddListener(on =>
            {
                if (fullGraph)
                {
                    node.GetOrAddComponent<Image>().Color = on ? onColour : offColour;
                }
                if (label is not null)
                {
                    label.Text = TitleFor(on);
                }
            });
            // The group is joined after the caption listener is attached but before the caller's,
            // so a change raised while joining would update the caption without reaching
            // onValueChanged.
            if (group is not null)
            {
                toggle.Group = group;
            }
            if (onValueChanged is not null)
            {
                toggle.OnValueChanged.AddListener(onValueChanged);
            }
            var layout = n.go.GetComponent<HorizontalLayout>()!;
            layout.ChildForceExpandWidth = false;
            layout.ChildScaleHeight = true;
            layout.ChildScaleWidth = true;
            layout.Padding = new RectOffset(0, 5, 0, 0);
            layout.Spacing = 2;
        }, typeof(Toggle), typeof(HorizontalLayout));
        root.pivot = new Vector2(0f, 0.5f);
        // With the default anchors of 0 and 1 this leaves 2 units free on each side: a 100 by 30
        // parent gives a 96 by 26 child. Title and check box mark can share the object because
        // applying a style only reads it.
        var inset = new EleStyleEx { offsetMin = new Vector2(2, 2), offsetMax = new Vector2(-2, -2) };
        var title = Op(n =>
        {
            var label = Utils.InitTextComp(n.go!.GetComponent<Label>()!, fullGraph ? Color.Black : Color.White, TitleFor(state),
                fullGraph ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft, false, iFontSize, true);
            if (fullGraph)
            {
                // Takes the title out of the row's layout, so that it lies over the whole element
                // with its inset instead of being placed beside the check graphic.
                n.go.GetOrAddComponent<LayoutElement>().IgnoreLayout = true;
            }
            label.RaycastTarget = true;
        }, typeof(Label));
        title.pivot = new Vector2(0f, 0.5f);
        title.styleEx = inset;
        EleNode check;
        if (fullGraph)
        {
            var mark = Op(n =>
            {
                var image = n.go!.GetComponent<Image>()!;
                image.Color = onColour;
                image.RaycastTarget = true;
                n.go.GetComponent<LayoutElement>()!.IgnoreLayout = true;
            }, typeof(Image), typeof(LayoutElement));
            // Covers the whole element, so the mark's colour becomes the visible "on" background.
            mark.bFillUp = true;
            check = new EleNode("Checkmark", null, mark);
        }
        else
        {
            var bg = Op(n =>
            {
                var layout = n.go!.GetComponent<HorizontalLayout>()!;
                layout.ChildForceExpandWidth = false;
                layout.ChildForceExpandHeight = false;
                // The layout must not control child sizes, or the box would lose the fixed 15 by
                // 15 set below.
                layout.ChildControlWidth = false;
                layout.ChildControlHeight = false;
                layout.ChildScaleHeight = true;
                layout.ChildAlignment = TextAnchor.MiddleLeft;
            }, typeof(HorizontalLayout));
            var box = Op(n => n.go!.GetComponent<Image>()!.Color = new Color(0.5f, 0.5f, 0.5f, 1f), typeof(Image));
            box.size = new Vector2(15, 15);
            box.pivot = new Vector2(0f, 0.5f);
            var mark = Op(n =>
            {
                var image = n.go!.GetComponent<Image>()!;
                image.Color = onColour;
                image.RaycastTarget = false;
            }, typeof(Image));
            mark.bFillUp = true;
            // Explicit offsets are written after the fill-up and replace its zero offsets, so the
            // mark measures 11 by 11 inside the 15 by 15 box.
            mark.styleEx = inset;
            check = new EleNode("BgLayout", [new EleNode("Background", [new EleNode("Checkmark", null, mark)], box)], bg);
        }
        // Child order matters: the check comes first, so the title is drawn over it in full graph
        // mode and follows it in the row otherwise.
        return new EleNode(sNodeName, [check, new EleNode("text_title", null, title)], root);
    }

    /// <summary>A title bar of the given height: "img_bg" in <paramref name="bgColor"/> holding the centred "text_title".</summary>
    public static EleNode TitleLineLayout(string? sTitle, float fHeight, Color bgColor, Color fontColor, string sNodeName)
    {
        var root = Op(n => n.go!.GetComponent<LayoutElement>()!.MinHeight = fHeight, typeof(LayoutElement));
        // The vertical offsets always lie fHeight apart: a height of 40 gives -36 and 4.
        root.styleEx = new EleStyleEx { offsetMin = new Vector2(0, 4 - fHeight), offsetMax = new Vector2(3, 4) };
        var bg = Op(n => n.go!.GetComponent<Image>()!.Color = bgColor, typeof(Image));
        bg.bFillUp = true;
        var title = Op(n => Utils.InitTextComp(n.go!.GetComponent<Label>()!, fontColor, sTitle, TextAnchor.MiddleCenter, true, 28, false), typeof(Label));
        title.bFillUp = true;
        return new EleNode(sNodeName, [new EleNode("img_bg", [new EleNode("text_title", null, title)], bg)], root);
    }

    /// <summary>A horizontal slider from 0 to 1 with background, fill and handle, set to <paramref name="startValue"/>.</summary>
    public static EleNode SliderLayout(float startValue, string sNodeName)
    {
        var root = Op(n =>
        {
            var slider = n.go!.GetComponent<Slider>()!;
            slider.Transition = Transition.None;
            // Both paths must match the names in the tree below, and both parts are connected
            // before the value is set. No range is set here, so the component's own defaults bound
            // startValue.
            slider.FillRect = n.go.Find("Fill Area/Fill")!.Rect;
            slider.HandleRect = n.go.Find("Handle Slide Area/Handle")!.Rect;
            slider.Value = startValue;
            n.go.GetComponent<LayoutElement>()!.FlexibleWidth = 1;
        }, typeof(Slider), typeof(LayoutElement));
        // Leaves 12 units free above and below, so a slider 30 high shows a bar 6 high; at a
        // height of 24 or less nothing of the bar remains.
        var background = Placed(Vector2.Zero, Vector2.One, new Vector2(0, 12), new Vector2(0, -12), image: true);
        background.bFillUp = true;
        var fillArea = Placed(Vector2.Zero, Vector2.One, new Vector2(5, 12), new Vector2(-15, -12), image: false);
        var fill = Placed(Vector2.Zero, new Vector2(0, 1), new Vector2(-5, 0), new Vector2(5, 0), image: true);
        // The 5 units at each end are half the handle's width. In a slider 200 wide the handle's
        // centre can run from 5 to 195, so its edges stay within 0 and 200.
        var handleArea = Placed(Vector2.Zero, Vector2.One, new Vector2(5, 0), new Vector2(-5, 0), image: false);
        // Both anchors sit at x 0, so the width comes from the offsets alone: -5 to 5 makes 10.
        var handle = Placed(Vector2.Zero, new Vector2(0, 1), new Vector2(-5, 0), new Vector2(5, 0), image: true);
        return new EleNode(sNodeName,
        [
            new EleNode("Background", null, background),
            new EleNode("Fill Area", [new EleNode("Fill", null, fill)], fillArea),
            new EleNode("Handle Slide Area", [new EleNode("Handle", null, handle)], handleArea),
        ], root);
    }

    /// <summary>
    /// Shared by both label layouts. A null sContent means a row without a value node, and
    /// contentSize is then unused; an empty string still creates "text_content", which is why
    /// LabelPairLayout turns null into empty.
    /// </summary>
    private static EleNode LabelRow(string sNodeName, string? sTitle, int titleSize, string? sContent, int contentSize)
    {
        var root = Op(n =>
        {
            var layout = n.go!.GetComponent<HorizontalLayout>()!;
            layout.ChildForceExpandWidth = false;
            layout.ChildScaleWidth = true;
            layout.Spacing = 5;
        }, typeof(HorizontalLayout));
        var title = Op(n =>
        {
            Utils.InitTextComp(n.go!.GetComponent<Label>()!, Green, sTitle, TextAnchor.MiddleLeft, false, titleSize, false);
            n.go.GetComponent<SizeFitter>()!.HorizontalFit = FitMode.PreferredSize;
        }, typeof(Label), typeof(SizeFitter));
        if (sContent is null)
        {
            return new EleNode(sNodeName, [new EleNode("text_title", null, title)], root);
        }
        var content = Op(n => Utils.InitTextComp(n.go!.GetComponent<Label>()!, Green, sContent, TextAnchor.MiddleLeft, false, contentSize, false), typeof(Label));
        return new EleNode(sNodeName, [new EleNode("text_title", null, title), new EleNode("text_content", null, content)], root);
    }

    /// <summary>
    /// Sets placement through styleEx, which is applied last and so overrides the default position
    /// and size. There is no operation, so nothing is deferred; image only decides whether the node
    /// gets an Image or stays a bare rectangle for its children.
    /// </summary>
    private static EleStyle Placed(Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax, bool image) => new()
    {
        styleEx = new EleStyleEx { anchorMin = anchorMin, anchorMax = anchorMax, offsetMin = offsetMin, offsetMax = offsetMax },
        lComps = image ? [typeof(Image)] : null,
    };

    // Components are added while the tree is built; the operation sets them up once every node exists.
    private static EleStyle Op(Action<EleNode> operation, params Type[] comps) => new() { exOperation = operation, lComps = [.. comps] };
}
