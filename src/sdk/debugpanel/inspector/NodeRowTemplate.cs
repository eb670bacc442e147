/*
 * Builds one row object as an element tree: a title, an optional detail button, and a T on the row
 * itself. ScrollView can use the returned rectangle as its template: it clones the row, fetches
 * the ScrollViewNodeBase from each clone and takes the row height from the template's height.
 */
using System.Numerics;
using Vorn.CodeUI;
using Vorn.Engine;
using Vorn.List;

namespace Vorn.DebugPanel;

/// <summary>The row template "NodeLayout" of the scene tree (with its "详情" button) and of the member list (without).</summary>
internal static class NodeRowTemplate
{
    /// <summary>Builds the template under <paramref name="content"/> with a T on it and returns its rectangle.</summary>
    public static UiRect Generate<T>(Node content, bool withDetail)
        where T : ScrollViewNodeBase, new()
    {
        // The title must stay first and the button second, because NodeTreeViewItemNode.OnInit
        // finds them by child index.
        var children = new List<EleNode> { OverlayLayout.Text("text_title", string.Empty, 20, TextAnchor.MiddleLeft, Color.White, rayCast: true) };
        if (withDetail)
        {
            // Starts as a 100 wide strip just past the row's right edge;
            // NodeTreeViewScroll.ResetImgPosition then rewrites both offsets. With a 400 wide
            // viewport, content at -50 and a 600 wide row, they become -250 and -150, which ends
            // the button at 400.
            children.Add(new EleNode("img_showDetail",
            [
                new EleNode("text_showDetail", null, new EleStyle
                {
                    bFillUp = true,
                    lComps = [typeof(Label)],
                    exOperation = node =>
                    {
                        var label = node.go!.GetComponent<Label>()!;
                        label.Text = "详情";
                        label.Color = new Color(1f, 235f / 255f, 4f / 255f, 1f);
                        label.FontSize = 20;
                        label.Alignment = TextAnchor.MiddleCenter;
                    },
                }),
            ], new EleStyle
            {
                pivot = Vector2.One,
                styleEx = new EleStyleEx { anchorMin = new Vector2(1, 0), anchorMax = Vector2.One, offsetMin = Vector2.Zero, offsetMax = new Vector2(100, 0) },
                lComps = [typeof(Image), typeof(LayoutElement)],
                exOperation = node =>
                {
                    node.go!.GetComponent<Image>()!.Color = new Color(1, 1, 1, 0.2f);
                    // Keeps the row layout from placing the button, which would undo those
                    // offsets, and its width out of the row's fitted width.
                    node.go.GetComponent<LayoutElement>()!.IgnoreLayout = true;
                },
            }));
        }
        var row = new EleNode("NodeLayout", [.. children], new EleStyle
        {
            size = new Vector2(100, 40),
            lComps = [typeof(HorizontalLayout), typeof(SizeFitter), typeof(T)],
            exOperation = node =>
            {
                var layout = node.go!.GetComponent<HorizontalLayout>()!;
                layout.ChildForceExpandWidth = false;
                // The row grows with its title, so row widths differ and the button offset is
                // worked out per row.
                node.go.GetComponent<SizeFitter>()!.HorizontalFit = FitMode.PreferredSize;
                // Needs the title child to exist by the time this callback runs, under the same
                // name as above.
                var label = node.go.Find("text_title")!.GetComponent<Label>()!;
                label.HorizontalOverflow = HorizontalOverflow.Overflow;
            },
        });
        // Fills row.go, which the return below relies on.
        Utils.GenerateNodes([row], null, content, string.Empty);
        return row.go!.Rect!;
    }
}
