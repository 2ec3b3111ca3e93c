/*
 * Checks the spacing arithmetic first on the bare calculator and then through the row and column
 * components that apply it to child rectangles. The components place their children on
 * AddAndRefresh or Refresh, so a test that changes a layout field calls Refresh before it reads
 * the result.
 */
using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.Layout.Manual;

namespace Vexmoor.Utils.Tests;

public class ManualLayoutTests
{
    /// <summary>
    /// Positions are element centres. In the first case the total is 150 + 2 × 10 = 170, so the
    /// first centre is -85 + 25 = -60. In the second the centres are 5 + 10 = 15 and 15 + 10 + 10 +
    /// 20 = 55. With no elements only the two margins remain, 3 + 3 = 6.
    /// </summary>
    [Theory]
    [InlineData(ManualLayoutAlignment.Center, 0f, new[] { 50f, 50f, 50f }, 10f, new[] { -60f, 0f, 60f }, 170f)]
    [InlineData(ManualLayoutAlignment.LeftOrDown, 5f, new[] { 20f, 40f }, 10f, new[] { 15f, 55f }, 80f)]
    [InlineData(ManualLayoutAlignment.RightOrUp, 5f, new[] { 20f, 40f }, 10f, new[] { -15f, -55f }, 80f)]
    [InlineData(ManualLayoutAlignment.Center, 3f, new float[0], 10f, new float[0], 6f)]
    public void Elements_are_spaced_edge_to_edge_inside_the_margins(ManualLayoutAlignment alignment, float margins, float[] sizes, float distance,
        float[] positions, float total)
    {
        var result = ManualLayoutWithItemSizeCalculator.Calculate(new(0, sizes, distance, margins, alignment));
        Assert.Equal(positions, result.Positions);
        Assert.Equal(total, result.TotalSize);
    }

    [Fact]
    public void The_layouts_place_their_children_when_refreshed_skipping_inactive_ones_only_when_asked()
    {
        var row = new SceneObject("row").AddComponent<ManualHorizontalLayout>();
        row._distanceBetweenElements = 10;
        RectTransform Child(float? size, bool active = true)
        {
            var child = new SceneObject("child");
            if (size is { } width) child.AddComponent<ManualHorizontalLayoutElement>().Size = width;
            child.SetActive(active);
            var rect = child.AddComponent<RectTransform>();
            row.AddAndRefresh(rect);
            return rect;
        }
        var a = Child(50);
        // A child without a layout element counts as zero wide but still takes its gap: 50 + 10 +
        // 0 + 10 + 50 = 120, which puts the first centre at -60 + 25 = -35.
        var bare = Child(null);
        var hidden = Child(50, active: false);
        row.AddAndRefresh(null);
        Assert.Equal([-35f, 0f, 35f], new[] { a, bare, hidden }.Select(r => r.AnchoredPosition.X));
        row._ignoreDisabledChilds = true;
        row.Refresh();
        // Without the inactive child, 50 + 10 + 0 is left.
        Assert.Equal(60f, row.TotalSize);

        var column = new SceneObject("column").AddComponent<ManualVerticalLayout>();
        column._alignment = ManualLayoutVerticalAlignment.Up;
        var cells = Enumerable.Range(0, 3).Select(_ => new SceneObject("cell").AddComponent<RectTransform>()).ToList();
        cells.ForEach(column.AddAndRefresh);
        // Up starts at 0 and runs downwards, while Center below puts the first cell lowest.
        Assert.Equal([0f, -100f, -200f], cells.Select(c => c.AnchoredPosition.Y));
        column._alignment = ManualLayoutVerticalAlignment.Center;
        column.Refresh();
        Assert.Equal([-100f, 0f, 100f], cells.Select(c => c.AnchoredPosition.Y));
    }
}
