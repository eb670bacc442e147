/*
 * Checks the sizes and places that the layout components give to their children, and the size a
 * fitter gives to its own node. Children makes boxes with known preferred sizes, a frame runs the
 * layout, and TopLeft reads the resulting corners in world space. Y grows upwards, so later rows
 * have smaller y values.
 */
using System.Numerics;

namespace Vorn.Engine.Tests.Ui;

public sealed class LayoutTests
{
    /// <summary>
    /// Each child prefers a height of half its width, so a single number per child fixes both: 100
    /// gives 100 by 50.
    /// </summary>
    private static List<UiRect> Children(UiScene ui, Node parent, params float[] preferredWidths)
    {
        var list = new List<UiRect>();
        foreach (var width in preferredWidths)
        {
            var child = ui.Box("c", parent);
            var element = child.Node.AddComponent<LayoutElement>();
            element.PreferredWidth = width;
            element.PreferredHeight = width / 2;
            list.Add(child.Rect);
        }
        return list;
    }

    /// <summary>
    /// Forces a UI update first so that the corners reflect the current layout. Index 1 of the four
    /// corners is the top left one.
    /// </summary>
    private static Vector2 TopLeft(UiScene ui, UiRect rect)
    {
        ui.Engine.Ui.ForceUpdate();
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return new Vector2(corners[1].X, corners[1].Y);
    }

    [Fact]
    public void A_vertical_layout_stacks_children_with_padding_and_spacing_and_a_fitter_sizes_it()
    {
        using var ui = new UiScene(400, 800);
        var panel = ui.Add("panel", size: new Vector2(300, 10));
        var layout = panel.AddComponent<VerticalLayout>();
        layout.Padding = new RectOffset(10, 10, 5, 5);
        layout.Spacing = 4;
        layout.ChildForceExpandHeight = false;
        panel.AddComponent<SizeFitter>().VerticalFit = FitMode.PreferredSize;
        var kids = Children(ui, panel, 100, 60, 80);
        ui.Frame();

        // Top padding, the three heights with two gaps, and bottom padding add up to 138, which
        // replaces the starting height of 10.
        Assert.Equal(5 + 50 + 4 + 30 + 4 + 40 + 5, panel.Rect!.Size.Y);
        // The children are stretched to the panel's width less the padding, 300 - 10 - 10 = 280,
        // whatever width they prefer.
        Assert.All(kids, k => Assert.Equal(280f, k.Size.X));
        var top = ui.CenterOf(panel).Y + (panel.Rect.Size.Y / 2f);
        // The panel is centred on x 200, so its left edge is at 50 and the padding moves the
        // children to 60.
        Assert.Equal(new Vector2(60, top - 5), TopLeft(ui, kids[0]));
        Assert.Equal(new Vector2(60, top - 5 - 50 - 4), TopLeft(ui, kids[1]));
    }

    [Fact]
    public void A_horizontal_layout_shares_spare_width_by_flexibility()
    {
        using var ui = new UiScene(400, 800);
        var row = ui.Add("row", size: new Vector2(400, 50));
        var layout = row.AddComponent<HorizontalLayout>();
        layout.ChildForceExpandWidth = false;
        var kids = Children(ui, row, 100, 100);
        // The preferred widths use 200 of 400. The second child is the one given flexibility, so
        // it takes the spare 200 and grows to 300, while the first stays at 100.
        kids[1].Node.GetComponent<LayoutElement>()!.FlexibleWidth = 1;
        ui.Frame();

        Assert.Equal(100f, kids[0].Size.X);
        Assert.Equal(300f, kids[1].Size.X);
        Assert.Equal(100f, TopLeft(ui, kids[1]).X);
    }

    /// <summary>
    /// With flexible columns the width decides: three cells and two gaps take 320 of 340, and a
    /// fourth would need 430. With a fixed count of 2 there is room left over, but the row still
    /// breaks after two.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 0, 3)]
    [InlineData(GridConstraint.FixedColumnCount, 2, 2)]
    public void A_grid_fills_rows_of_cells(GridConstraint constraint, int count, int columns)
    {
        using var ui = new UiScene(400, 800);
        var panel = ui.Add("grid", size: new Vector2(340, 400));
        var grid = panel.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = constraint;
        // The flexible case passes 0, which leaves ConstraintCount at its default.
        if (count > 0)
        {
            grid.ConstraintCount = count;
        }
        var kids = Children(ui, panel, 1, 1, 1, 1, 1);
        ui.Frame();

        var origin = TopLeft(ui, kids[0]);
        Assert.Equal(origin + new Vector2(110, 0), TopLeft(ui, kids[1]));
        // The child at index columns is the first of the second row, one cell height and one gap
        // lower: 50 + 10 = 60.
        Assert.Equal(origin + new Vector2(0, -60), TopLeft(ui, kids[columns]));
        Assert.All(kids, k => Assert.Equal(new Vector2(100, 50), k.Size));
    }

    [Fact]
    public void A_fitted_label_takes_the_size_of_its_text()
    {
        using var ui = new UiScene(400, 800);
        var label = ui.Add("label").AddComponent<Label>();
        label.Text = "Fits";
        label.FontSize = 30;
        var fitter = label.Node.AddComponent<SizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        ui.Frame();

        Assert.Equal(label.PreferredWidth, label.Rect.Size.X, 3);
        Assert.Equal(label.PreferredHeight, label.Rect.Size.Y, 3);

        // A change of text alone must make the fitter measure again at the next frame.
        label.Text = "Fits much wider now";
        ui.Frame();
        Assert.Equal(label.PreferredWidth, label.Rect.Size.X, 3);
    }
}
