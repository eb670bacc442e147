/*
 * Tests the data list behind a scroll view: its cap, its filtered view, and when it reports a
 * change. Make builds a list whose callback records the changed source indices of each report, so
 * a test counts reports by the length of that record. Most tests empty the record after the
 * initial fill, leaving only what the later steps cause. Row carries a number to identify an item
 * and a flag to show that it was cleared.
 */
using Vorn.List;

namespace VornSDK.Tests.Ui;

public sealed class ScrollDataListTests
{
    /// <summary>
    /// ScrollViewTests uses this row as its item type too, so changing N or the constructor affects
    /// both classes.
    /// </summary>
    internal sealed class Row(int n) : cfg.DataBase
    {
        public int N = n;
        public bool Cleared;

        public override void Clear() => Cleared = true;
    }

    /// <summary>
    /// A cap of -1 lets the tests add rows without any being dropped. The assertion in the callback
    /// makes each test that uses this helper also require that reports ask for a redraw.
    /// </summary>
    private static (ScrollDataList<cfg.DataBase> List, List<int[]> Calls) Make(int cap)
    {
        var calls = new List<int[]>();
        var list = new ScrollDataList<cfg.DataBase>(cap);
        list.UpdateDataCallBack = (redraw, changed) =>
        {
            Assert.True(redraw);
            calls.Add(changed);
        };
        return (list, calls);
    }

    private static Row[] Rows(int from, int count) => Enumerable.Range(from, count).Select(i => new Row(i)).ToArray();

    [Theory]
    [InlineData(10000, 5000)]
    [InlineData(100, 100)]
    [InlineData(0, 0)]
    [InlineData(-1, -1)]
    public void The_cap_is_at_most_5000(int asked, int cap) => Assert.Equal(cap, new ScrollDataList<cfg.DataBase>(asked).iMaxDataCount);

    /// <summary>
    /// Row 100 arrives at a list already holding its cap of 100, so row 0 leaves and the view runs
    /// from 1 to 100. The count stays at 100, yet the second add must still report, giving two
    /// calls for two adds.
    /// </summary>
    [Fact]
    public void A_capped_filtered_list_drops_the_oldest_without_clearing_it_and_redraws()
    {
        var (list, calls) = Make(100);
        list.FilterFunc = (_, _) => true;
        list.AddItemDataToSourceEnd(Rows(0, 100));
        var oldest = (Row)list.lAllItemData[0];

        list.AddItemDataToSourceEnd(new Row(100));

        Assert.Equal(Enumerable.Range(1, 100), list.lCurUsingData.Cast<Row>().Select(r => r.N));
        Assert.False(oldest.Cleared);
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void Without_a_filter_the_view_is_the_source_itself()
    {
        var (list, _) = Make(-1);
        list.AddItemDataToSourceEnd(Rows(0, 3));
        Assert.Same(list.lAllItemData, list.lCurUsingData);

        list.RemoveData(list.lAllItemData[1]);

        Assert.Equal([0, 2], list.lCurUsingData.Cast<Row>().Select(r => r.N));
    }

    [Fact]
    public void Filter_changes_report_only_when_the_shown_count_changes()
    {
        var (list, calls) = Make(-1);
        var threshold = 0;
        list.FilterFunc = (_, item) => ((Row)item).N >= threshold;
        list.AddItemDataToSourceEnd(Rows(0, 4));
        // Drops the report from the initial fill, so the checks below see only later ones.
        calls.Clear();

        list.AddItemDataToSourceEnd(new Row(-5));
        Assert.Empty(calls);
        Assert.Equal(4, list.iCurDataListCount);

        // With the threshold still 0 the same four rows pass: the view becomes a new list object,
        // but its count does not change and nothing is reported.
        var before = list.lCurUsingData;
        list.ApplyFilterFunc();
        Assert.Empty(calls);
        Assert.NotSame(before, list.lCurUsingData);

        threshold = 2;
        list.ApplyFilterFunc();
        Assert.Single(calls);
        Assert.Empty(calls[0]);
        Assert.Equal([2, 3], list.lCurUsingData.Cast<Row>().Select(r => r.N));
    }

    [Fact]
    public void Changes_report_their_source_indices_and_clears_clear_every_item()
    {
        var (list, calls) = Make(-1);
        list.FilterFunc = (_, item) => ((Row)item).N % 2 == 1;
        var rows = Rows(0, 4);
        list.AddItemDataToSourceEnd(rows);
        calls.Clear();

        // The filter keeps odd numbers, so the view is 1 and 3, and filter index 1 is source index
        // 3. That source index is what gets reported.
        list.SetItemDataAtFilterIndex<Row>(1, r => r!.N = 7, true);
        list.SetAllItemDataBy<Row>(r => new Row(r!.N + 1), false);
        Assert.Equal([[3]], calls);
        Assert.Equal([1, 2, 3, 8], list.lAllItemData.Cast<Row>().Select(r => r.N));
        Assert.Throws<InvalidCastException>(() => list.SetAllItemDataBy<Row>(_ => "not a row", false));

        calls.Clear();
        // Both indices lie outside the four rows; the two calls together produce one report and no
        // exception.
        list.RemoveDataAtSourceIndex(-1, true);
        list.RemoveDataAtSourceIndex(99, false);
        Assert.Single(calls);

        // Copied first because ClearData empties the source list, and the items are still needed
        // to check their flags.
        var all = list.lAllItemData.ToList();
        list.ClearData(false);
        Assert.Single(calls);
        Assert.Empty(list.lAllItemData);
        Assert.Empty(list.lCurUsingData);
        Assert.All(all, r => Assert.True(((Row)r).Cleared));
    }
}
