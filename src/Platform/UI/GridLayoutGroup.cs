using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Arranges the children in a grid of <see cref="ConstraintCount"/> columns, row by row, each child given
/// <see cref="CellSize"/> and the cells <see cref="Spacing"/> apart.
/// </summary>
public sealed class GridLayoutGroup : ChildLayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private int _constraintCount = 1;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => SetLayoutValue(ref _cellSize, value);
    }

    /// <summary>Canvas units between neighbouring cells, across (x) and down (y).</summary>
    public Vector2 Spacing
    {
        get => _spacing;
        set => SetLayoutValue(ref _spacing, value);
    }

    /// <summary>The number of columns (at least one is used).</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        set => SetLayoutValue(ref _constraintCount, value);
    }

    protected override void Arrange(List<RectTransform> children, Vector2 size)
    {
        var columns = Math.Max(1, ConstraintCount);
        for (var index = 0; index < children.Count; index++)
        {
            var (row, column) = Math.DivRem(index, columns);
            Place(children[index], CellSize, new Vector2(Padding.Left + column * (CellSize.X + Spacing.X), -(Padding.Top + row * (CellSize.Y + Spacing.Y))));
        }
    }
}
