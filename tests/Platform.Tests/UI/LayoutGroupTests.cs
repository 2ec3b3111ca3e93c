/*
 * Places small object trees, lays them out and compares the results with positions worked out by
 * hand. The first tests cover layout groups: stacking, fitting, and what remains when a group is
 * switched off. The others go on to the draw list, to see what a mask lets through while content
 * scrolls and how much of an image a fill amount leaves. Screen rectangles count y from the
 * bottom, draw commands from the top.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class LayoutGroupTests
{
    [Fact]
    public void A_column_stacks_active_children_from_the_top_and_fits_its_height()
    {
        using var ui = new UiFixture(500, 1000);
        var column = UiObjects.Create("Column", ui.Root);
        column.RectTransform().Place(new Vector2(0.5f, 1), new Vector2(300, 0));
        var group = column.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectPadding(10, 10, 20, 20);
        group.Spacing = 5;
        group.StretchChildren = true;
        group.FitContent = true;
        // ToList creates the rows once; left lazy, the query would build new objects at each use.
        // The width of 10 is there to be overruled by StretchChildren, which gives 300 - 10 - 10 =
        // 280.
        var rows = new[] { 50f, 80f, 40f }.Select((height, i) =>
        {
            var row = UiObjects.Create($"Row{i}", column.Transform).RectTransform();
            row.SizeDelta = new Vector2(10, height);
            return row;
        }).ToList();
        // The preferred height wins over the row's own 80.
        rows[1].SceneObject.AddComponent<LayoutElement>().PreferredHeight = 100;
        rows[2].SceneObject.SetActive(false);

        ui.Module.UpdateLayout();

        // Padding 20 + 50 + 5 + 100 + padding 20; the inactive row takes no room.
        Assert.Equal(195, column.RectTransform().SizeDelta.Y);
        // The column hangs from the top at 1000 and spans x 100 to 400. The first row starts below
        // the padding: 1000 - 20 - 50 = 930. The second follows the spacing: 930 - 5 - 100 = 825.
        Assert.Equal(new RectF(110, 930, 280, 50), rows[0].ScreenRect);
        Assert.Equal(new RectF(110, 825, 280, 100), rows[1].ScreenRect);
    }

    [Fact]
    public void A_switched_off_group_leaves_its_children_to_be_moved_by_their_anchors()
    {
        using var ui = new UiFixture(400, 400);
        var row = UiObjects.Create("Row", ui.Root);
        row.RectTransform().Stretch();
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 10;
        var a = UiObjects.Create("A", row.Transform).RectTransform();
        var b = UiObjects.Create("B", row.Transform).RectTransform();
        a.SizeDelta = b.SizeDelta = new Vector2(50, 50);
        ui.Module.UpdateLayout();
        Assert.Equal(60, b.ScreenRect.X);

        group.Enabled = false;
        // The group has left B's left edge 60 units past its anchor. With the anchor moved to the
        // parent's right edge, the same offset gives 400 + 60 = 460.
        b.AnchorMin = b.AnchorMax = new Vector2(1, 1);
        ui.Module.UpdateLayout();

        Assert.Equal(460, b.ScreenRect.X);
    }

    [Fact]
    public void A_scroll_view_moves_its_content_within_bounds_and_clips_what_lies_outside()
    {
        using var ui = new UiFixture(400, 400);
        var viewport = UiObjects.Create("Viewport", ui.Root);
        viewport.RectTransform().Place(Vector2.Zero, new Vector2(200, 200), new Vector2(100, 100));
        viewport.AddComponent<Image>();
        viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<ScrollRect>();
        var content = UiObjects.Create("Content", viewport.Transform).RectTransform();
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 1);
        content.SizeDelta = new Vector2(200, 500);
        scroll.Content = content;
        var far = UiObjects.Create("Far", content.Transform);
        // The row covers 400 to 450 below the content's top. The viewport shows 0 to 200 at the
        // start and 300 to 500 at the end of the scroll.
        far.RectTransform().Place(new Vector2(0, 1), new Vector2(200, 50), new Vector2(0, -400));
        far.AddComponent<Image>();

        ui.Drag(new Vector2(200, 150), new Vector2(200, 450));

        // Dragged up by 300, but the content reaches only 300 past the viewport: it stops there, and the row
        // near its end has come into view.
        Assert.Equal(new Vector2(0, 300), scroll.ScrollOffset);
        Assert.Equal(new Vector2(0, 300), content.AnchoredPosition);
        var list = new UiDrawList();
        UiRenderer.Collect(ui.Module, FixedWidthTextMeasurer.Instance, 400, list);
        // The clip comes before the viewport's own image, so the mask's object is clipped as well
        // as its children.
        Assert.Equal(UiShape.PushClip, list.Commands[0].Shape);
        // The viewport's image and the far row. After the return to the start the row lies outside
        // again, and Collect, which replaces the list's contents, leaves one.
        Assert.Equal(2, list.Commands.Count(c => c.Shape == UiShape.RoundedRect));

        scroll.ScrollToStart();
        ui.Module.UpdateLayout();
        UiRenderer.Collect(ui.Module, FixedWidthTextMeasurer.Instance, 400, list);
        Assert.Equal(1, list.Commands.Count(c => c.Shape == UiShape.RoundedRect));
    }

    [Theory]
    [InlineData(FillMethod.None, 0.25f, 200f, 100f)]
    [InlineData(FillMethod.Horizontal, 0.25f, 50f, 100f)]
    [InlineData(FillMethod.Vertical, 0.5f, 200f, 50f)]
    public void A_filled_image_draws_its_part_of_the_rectangle(FillMethod method, float amount, float width, float height)
    {
        using var ui = new UiFixture(400, 400);
        var bar = UiObjects.Create("Bar", ui.Root);
        bar.RectTransform().Place(Vector2.Zero, new Vector2(200, 100));
        var image = bar.AddComponent<Image>();
        image.FillMethod = method;
        image.FillAmount = amount;
        ui.Module.UpdateLayout();

        var list = new UiDrawList();
        UiRenderer.Collect(ui.Module, FixedWidthTextMeasurer.Instance, 400, list);

        var rect = Assert.Single(list.Commands).Rect;
        // The bottom edge stays at 400, the canvas's lower edge counted from the top, so a
        // vertical fill grows upwards. FillMethod.None ignores the amount.
        Assert.Equal((width, height, 400f), (rect.Width, rect.Height, rect.YMax));
    }
}
