/*
 * Lays out a group's children in equal cells. A changed setting goes through LayoutInput.Set,
 * which marks the layout stale if the component is enabled. ArrangeChildren in the base class then
 * collects the active children and passes them to Arrange, which picks the column count, aligns
 * the block and gives each child its cell through PlaceAt.
 */
using System.Numerics;

namespace Lacquer.Engine.Ui;

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>
/// Children in cells of <see cref="CellSize"/>, filled row by row from the top-left. A flexible grid fits as many
/// columns as the width allows (at least one); fixed constraints set the column or row count.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100f, 100f);
    public Vector2 CellSize
    {
        get => _cellSize;
        set => LayoutInput.Set(this, ref _cellSize, value);
    }

    private Vector2 _spacing;
    public Vector2 Spacing
    {
        get => _spacing;
        set => LayoutInput.Set(this, ref _spacing, value);
    }

    private GridConstraint _constraint;
    public GridConstraint Constraint
    {
        get => _constraint;
        set => LayoutInput.Set(this, ref _constraint, value);
    }

    private int _constraintCount = 2;
    public int ConstraintCount
    {
        get => _constraintCount;
        set => LayoutInput.Set(this, ref _constraintCount, value);
    }

    protected override void Arrange(List<RectTransform> children, UiRect inner)
    {
        int n = children.Count;
        // N columns need N cells but only N - 1 gaps, so one spacing is added to the width: 320
        // wide, cells 100, spacing 10 gives 330 / 110 = 3. The small term keeps rounding from
        // losing an exact fit. Fixed rows round up: 7 children in 2 rows take 4 columns.
        int columns = Constraint switch
        {
            GridConstraint.FixedColumnCount => Math.Max(1, ConstraintCount),
            GridConstraint.FixedRowCount => (n + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount),
            _ => Math.Max(1, (int)MathF.Floor((inner.Width + Spacing.X + 1e-3f) / (CellSize.X + Spacing.X))),
        };
        // Capping at the child count keeps empty columns out of the width being aligned.
        columns = Math.Max(1, Math.Min(columns, n));
        int rows = (n + columns - 1) / columns;
        float width = columns * CellSize.X + (columns - 1) * Spacing.X;
        float height = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        float left = inner.X + (inner.Width - width) * ChildAlignment.Horizontal();
        float top = inner.YMax - (inner.Height - height) * (1f - ChildAlignment.Vertical());
        for (int i = 0; i < n; i++)
        {
            int column = i % columns, row = i / columns;
            PlaceAt(children[i], new Vector2(left + column * (CellSize.X + Spacing.X), top - row * (CellSize.Y + Spacing.Y)), CellSize);
        }
    }
}
