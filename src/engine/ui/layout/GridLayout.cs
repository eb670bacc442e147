using System.Numerics;

namespace Vorn.Engine;

/// <summary>How the number of columns or rows of a grid is fixed.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,

    /// <summary><see cref="GridLayout.ConstraintCount"/> columns.</summary>
    FixedColumnCount,

    /// <summary><see cref="GridLayout.ConstraintCount"/> rows.</summary>
    FixedRowCount,
}

/// <summary>Lays the children out in cells of one size, row by row (or column by column).</summary>
public sealed class GridLayout : LayoutGroup
{
    private Vector2 _cellSize = new(100f);
    private Vector2 _spacing;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    /// <summary>The size of every cell.</summary>
    public Vector2 CellSize { get => _cellSize; set => Set(ref _cellSize, value); }

    /// <summary>Space between cells.</summary>
    public Vector2 Spacing { get => _spacing; set => Set(ref _spacing, value); }

    /// <summary>How columns or rows are counted.</summary>
    public GridConstraint Constraint { get => _constraint; set => Set(ref _constraint, value); }

    /// <summary>The fixed number of columns or rows; at least 1.</summary>
    public int ConstraintCount { get => _constraintCount; set => Set(ref _constraintCount, Math.Max(1, value)); }

    /// <inheritdoc />
    protected override (float Min, float Preferred, float Flexible) MeasureAxis(int axis)
    {
        var count = LaidChildren.Count;
        var (columns, rows) = axis == 0 ? (PreferredColumns(count), 0) : Grid(count);
        var cells = axis == 0 ? columns : rows;
        var cell = LayoutSizes.Get(_cellSize, axis);
        var gap = LayoutSizes.Get(_spacing, axis);
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var preferred = padding + (cells * (cell + gap)) - (cells > 0 ? gap : 0f);
        var min = axis == 0 && _constraint == GridConstraint.Flexible ? padding + cell : preferred;
        return (min, preferred, 0f);
    }

    // Both axes are placed once the width is known, in the vertical step.
    /// <inheritdoc />
    protected override void ArrangeAxis(int axis)
    {
        if (axis == 0)
        {
            return;
        }
        var children = LaidChildren;
        var (columns, rows) = Grid(children.Count);
        var used = new Vector2(
            (columns * (_cellSize.X + _spacing.X)) - (columns > 0 ? _spacing.X : 0f),
            (rows * (_cellSize.Y + _spacing.Y)) - (rows > 0 ? _spacing.Y : 0f));
        var start = new Vector2(StartOffset(0, used.X), StartOffset(1, used.Y));
        for (var i = 0; i < children.Count; i++)
        {
            var column = i % Math.Max(1, columns);
            var row = i / Math.Max(1, columns);
            Place(children[i], 0, start.X + (column * (_cellSize.X + _spacing.X)), _cellSize.X);
            Place(children[i], 1, start.Y + (row * (_cellSize.Y + _spacing.Y)), _cellSize.Y);
        }
    }

    private int PreferredColumns(int count) => _constraint switch
    {
        GridConstraint.FixedColumnCount => _constraintCount,
        GridConstraint.FixedRowCount => (count + _constraintCount - 1) / _constraintCount,
        _ => Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(count))),
    };

    private (int Columns, int Rows) Grid(int count)
    {
        int columns;
        int rows;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = _constraintCount;
                rows = (count + columns - 1) / columns;
                break;
            case GridConstraint.FixedRowCount:
                rows = _constraintCount;
                columns = (count + rows - 1) / rows;
                break;
            default:
                var room = Extent(0) - Padding.Horizontal + _spacing.X;
                var step = _cellSize.X + _spacing.X;
                columns = Math.Max(1, step > 0f ? (int)MathF.Floor((room + 0.001f) / step) : 1);
                rows = (count + columns - 1) / columns;
                break;
        }
        return (Math.Min(columns, Math.Max(count, 1)), rows);
    }
}
