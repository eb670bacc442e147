/*
 * Checks that a list view creates items for the rows in view, binds them to their data and reuses
 * them while scrolling. Build sets up a 400 high view over rows of 100 with a spacing of 10, so
 * row i starts 110 * i below the top of the content. Tests run a frame after each change and then
 * read ShownItems, which maps row indexes to nodes.
 */
using System.Numerics;

namespace Vorn.Engine.Tests.Ui;

public sealed class ListViewTests
{
    /// <summary>
    /// Stands in for a real list card and keeps the row object it was last given, so a test can see
    /// which data an item shows.
    /// </summary>
    private sealed class Card : Component, IListViewItem
    {
        public object? Row;
        public int Updates;

        public void onUpdateItem(object row)
        {
            Row = row;
            Updates++;
        }
    }

    private static (ListView List, ScrollPane Scroll) Build(UiScene ui, int rows)
    {
        var view = ui.Box("list", size: new Vector2(300, 400));
        view.Node.AddComponent<Mask>();
        var scroll = view.Node.AddComponent<ScrollPane>();
        scroll.Horizontal = false;
        // Without inertia the content does not coast on, so the positions checked after a scroll
        // are exact.
        scroll.Inertia = false;
        var content = ui.Add("content", view.Node).Rect!;
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.SizeDelta = Vector2.Zero;
        scroll.Content = content;
        var template = ui.Box("card", view.Node, size: new Vector2(300, 100));
        template.Node.AddComponent<Card>();
        var list = view.Node.AddComponent<ListView>();
        list.ItemTemplate = template.Node;
        list.Spacing = 10;
        // The data is numbered from 1 while the list's indexes start at 0, so index 20 holds "row
        // 21". The row count is set separately from the data, and refresh comes after both.
        list.list_data = Enumerable.Range(1, rows).Select(i => (object)$"row {i}").ToList();
        list.totalItemCount = rows;
        list.refresh();
        return (list, scroll);
    }

    [Fact]
    public void Only_rows_in_view_have_items_and_each_gets_its_row()
    {
        using var ui = new UiScene(400, 800);
        var (list, _) = Build(ui, 50);
        ui.Frame();

        // Row 3 starts at 330, inside the 400 high view, and row 4 would start at 440, below it.
        Assert.Equal([0, 1, 2, 3], list.ShownItems.Keys.Order());
        Assert.Equal("row 1", list.ShownItems[0].GetComponent<Card>()!.Row);
        // There is no gap after the last row: 50 * 110 - 10 = 5490.
        Assert.Equal(50 * 110 - 10, list.Node.GetComponent<ScrollPane>()!.Content!.Size.Y);
    }

    [Fact]
    public void A_wheel_notch_moves_three_rows()
    {
        using var ui = new UiScene(400, 800);
        var (list, _) = Build(ui, 50);
        ui.Frame();
        ui.MoveTo(new Vector2(200, 400));

        ui.Engine.Input.Enqueue(InputEvent.Scroll(new Vector2(200, 400), new Vector2(0, -InputEvent.LinesPerNotch)));
        ui.Frame(2);

        // Three rows are 330 of scroll, which puts index 3 at the top edge.
        Assert.Equal(3, list.ShownItems.Keys.Min());
    }

    [Fact]
    public void Scrolling_reuses_items_for_the_rows_that_come_into_view()
    {
        using var ui = new UiScene(400, 800);
        var (list, _) = Build(ui, 50);
        ui.Frame();
        var items = list.ShownItems.Values.ToHashSet();

        list.scrollByItemIndex(20);
        ui.Frame();

        Assert.Equal([20, 21, 22, 23], list.ShownItems.Keys.Order());
        // The nodes shown now must all come from the first set, so scrolling 20 rows made no new
        // ones.
        Assert.Subset(items, list.ShownItems.Values.ToHashSet());
        Assert.Equal("row 21", list.ShownItems[20].GetComponent<Card>()!.Row);
        // Row 20 sits at the top of the view (y 600), 100 high.
        Assert.Equal(new Vector2(200, 550), ui.CenterOf(list.ShownItems[20]));
    }

    [Fact]
    public void Scrolling_past_the_end_stops_at_the_last_row_and_an_empty_list_has_no_items()
    {
        using var ui = new UiScene(400, 800);
        var (list, scroll) = Build(ui, 10);
        ui.Frame();

        list.scrollByItemIndex(99);
        ui.Frame();
        Assert.Contains(9, list.ShownItems.Keys);
        // A normalized position of 0 is the bottom. Ten rows are 1090 high, so the scroll stops at
        // 1090 - 400 = 690 instead of going on to row 99.
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 2);

        // The data list is left filled, so it is the count of 0 that empties the view.
        list.totalItemCount = 0;
        list.refresh();
        ui.Frame();
        Assert.Empty(list.ShownItems);
    }
}
