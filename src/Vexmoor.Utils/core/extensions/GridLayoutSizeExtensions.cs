using Platform.UI;

namespace Vexmoor.Utils.Extensions;

public static class GridLayoutSizeExtensions
{
    /// <summary>
    /// The cell width that makes the grid's columns fill its parent's width: the parent's width less the spacing
    /// between columns and the side paddings, shared by the columns; 0 without columns.
    /// </summary>
    public static float CalculateGridLayoutCellWidthWithColumnConstraintToTakeAllAvailableHorizontalSpace(this GridLayoutGroup gridLayout)
    {
        var columns = gridLayout.ConstraintCount;
        if (columns == 0) return 0;
        var parent = gridLayout.Transform.Parent?.SceneObject.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException("The grid's parent has no rectangle to fill.");
        return (parent.Rect.Width - (gridLayout.Spacing.X * (columns - 1) + gridLayout.Padding.Left + gridLayout.Padding.Right)) / columns;
    }
}
