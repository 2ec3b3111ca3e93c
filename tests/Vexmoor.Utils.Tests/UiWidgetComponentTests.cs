/*
 * Builds small UI scenes on a headless host and checks the numbers the kit's components produce:
 * drawn corners, cell sizes, label widths, paddings and scroll positions. xUnit makes a new
 * instance of the class for every test case, so the constructor gives each case its own host, UI
 * module and canvas, and Dispose ends them. Tests add objects through Rect, then bring layout up
 * to date with UpdateLayout or Draw before they call a component or read a result, because many
 * expected values depend on laid-out sizes. Time moves only when a test runs host frames or calls
 * FrameUpdate itself.
 */
using System.Numerics;
using Platform.Core;
using Platform.Headless;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;
using Vexmoor.Utils.Calculators;
using Vexmoor.Utils.Calculators.Drag;
using Vexmoor.Utils.ScrollRects;
using Vexmoor.Utils.Serialization;
using Vexmoor.Utils.Ui;
using Vexmoor.Utils.Ui.Components;

namespace Vexmoor.Utils.Tests;

/// <summary>The kit's graphics, text-size and scroll components over a headless canvas, at 0.05 s a frame.</summary>
[Collection(ProcessWideState.Name)]
public sealed class UiWidgetComponentTests : IDisposable
{
    /// <summary>
    /// A step of 0.05 s makes tween progress countable in frames: a 0.2 s tween is still running
    /// after 3 frames and over after 6.
    /// </summary>
    private readonly GameHost _host = new(new HeadlessBackend(1000, 1000), new GameHostOptions { Tweens = new TweenManager(), FixedDeltaTime = 0.05f });
    private readonly UiModule _ui;
    private readonly Canvas _canvas;

    public UiWidgetComponentTests()
    {
        _ui = UiModule.For(_host);
        _canvas = UiObjects.CreateCanvas("Canvas", _host.Scenes.ActiveScene);
        // Equal to the backend's size, so one canvas unit is one painter point and expected
        // coordinates can be worked out by hand.
        _canvas.ReferenceResolution = new Vector2(1000, 1000);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Without a parent the object goes straight under the canvas; the scroll and grid tests pass
    /// one to nest content.
    /// </summary>
    private RectTransform Rect(string name, Transform? parent = null) => UiObjects.Create(name, parent ?? _canvas.Transform).RectTransform();

    /// <summary>
    /// Layout has to run before Collect, which reads the resulting rectangles. The fixed-width
    /// measurer keeps label widths independent of any installed font. Text tests also call this
    /// just to get their labels laid out, and drop the list.
    /// </summary>
    private UiDrawList Draw()
    {
        _ui.UpdateLayout();
        var list = new UiDrawList();
        UiRenderer.Collect(_ui, FixedWidthTextMeasurer.Instance, 1000, list);
        return list;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_deformed_image_moves_only_the_offset_corner(bool selfDeforming)
    {
        // A 100 by 100 square in the middle of the 1000 by 1000 canvas spans 450 to 550 on both
        // axes, so an offset of 10 to the right takes the upper right corner from (550, 450) to
        // (560, 450).
        var image = Rect("Square");
        image.SizeDelta = new Vector2(100, 100);
#pragma warning disable CS0618 // the deprecated self-deforming image must still draw as the effect does
        if (selfDeforming) image.SceneObject.AddComponent<DeformedImage>().Offsets.UpperRight = new Vector2(10, 0);
#pragma warning restore CS0618
        else
        {
            image.SceneObject.AddComponent<Image>();
            image.SceneObject.AddComponent<DeformedMeshEffect>().Offsets.UpperRight = new Vector2(10, 0);
        }
        // The square is drawn as triangles that share corners, so Distinct reduces their points to
        // the four corners. Both sides are then sorted, which keeps the check independent of
        // triangle and vertex order.
        var points = Draw().Commands.Where(c => c.Shape == UiShape.Triangle).SelectMany(c => new[] { c.A, c.B, c.C }).Distinct().ToList();
        // Painter points, y down: the top edge runs 10 further right; the other corners stay.
        Assert.Equal(new[] { new Vector2(450, 550), new Vector2(450, 450), new Vector2(560, 450), new Vector2(550, 550) }.Order(Compare), points.Order(Compare));
        // 7 is cast in from outside the named corners, and Get must throw for it instead of
        // returning some corner's offset.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Vector2RectangleCorners().Get((RectangleCorner)7));
    }

    /// <summary>
    /// Orders by X, then by Y, since Vector2 has no ordering of its own.
    /// </summary>
    private static readonly Comparer<Vector2> Compare = Comparer<Vector2>.Create((a, b) => (a.X, a.Y).CompareTo((b.X, b.Y)));

    [Theory]
    [InlineData(false, 100, 50)]
    [InlineData(true, 50, 50)]
    public void A_mesh_image_maps_the_mesh_bounds_onto_its_rectangle(bool preserveAspect, float x, float y)
    {
        // The bounds run from -1 to 1 on X and Y. The third vertex has a depth of 5 to show that
        // the image flattens Z to 0.
        var mesh = Mesh.FromTriangles("Quad", [new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 5), new(1, -1, 0)], [0, 1, 2, 0, 2, 3]);
        var image = Rect("Mesh").SceneObject.AddComponent<MeshImage>();
        image.Mesh = mesh;
        image.PreserveAspect = preserveAspect;
        // With a centred pivot the 200 by 100 rectangle reaches from (-100, -50) to (100, 50), so
        // mesh corner (1, 1) lands on (100, 50). Preserving the aspect uses the smaller scale for
        // both axes, min(200 / 2, 100 / 2) = 50, which gives (50, 50).
        image.RebuildMesh(new Vector2(200, 100), new Vector2(0.5f, 0.5f));
        Assert.Equal(new Vector3(x, y, 0), image.Vertices[2].Position);
        // The mesh has no texture coordinates: every vertex takes (0, 0) and the triangles stay.
        Assert.All(image.Vertices, v => Assert.Equal(Vector4.Zero, v.Uv));
        Assert.Equal([0, 1, 2, 0, 2, 3], image.Triangles);
        // Reading the property twice must give the same instance, not a new texture per read.
        Assert.Same(image.MainTexture, image.MainTexture);
        image.SetNativeSize();
        // The native size is the extent of the mesh bounds: 1 - (-1) = 2 on each axis.
        Assert.Equal(new Vector2(2, 2), image.RectTransform.SizeDelta);
    }

    [Theory]
    [InlineData(-3600, "00m 00s")]
    [InlineData(27 * 3600, "1d 03h")]
    [InlineData(0, "00m 00s")]
    public void The_remaining_time_shows_its_most_relevant_pair(int secondsLeft, string expected)
    {
        var now = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        // An end that lies in the past counts as no time left, so -3600 reads the same as 0; 27
        // hours split into 1 day and 3 hours.
        var end = SerializableDateTime.FromDateTime(now.AddSeconds(secondsLeft));
        Assert.Equal(expected, EndDateRemainingTimeDisplay.RemainingText(end, now));
    }

    [Fact]
    public void A_grid_resizer_fills_its_parent_width_with_its_columns_and_ignores_a_change_too_small_to_see()
    {
        var parent = Rect("grid parent");
        // With both anchors on one point, SizeDelta is the parent's actual size and not an
        // addition to the canvas size.
        parent.AnchorMin = parent.AnchorMax = new Vector2(0.5f, 0.5f);
        parent.SizeDelta = new Vector2(330, 100);
        var grid = Rect("grid", parent.Transform).SceneObject.AddComponent<GridLayoutGroup>();
        grid.ConstraintCount = 3;
        grid.Spacing = new Vector2(10, 10);
        grid.Padding = new RectPadding(5, 5, 0, 0);
        var resizer = grid.SceneObject.AddComponent<Vexmoor.Utils.Ui.Components.GridLayoutGroupColumnConstraintResizer>();
        resizer.GridLayoutGroup = grid;
        resizer.HeightFactor = 1.5f;
        _ui.UpdateLayout();
        resizer.Resize();
        // Width 330 less 10 of padding and two gaps of 10 leaves 300, or 100 for each of 3
        // columns; the height is 100 * 1.5.
        Assert.Equal(new Vector2(100, 150), grid.CellSize);

        // A narrow parent, so that a growth the float can hold stays below the resizer's threshold.
        (grid.Spacing, grid.Padding, parent.SizeDelta) = (Vector2.Zero, default, new Vector2(30, 100));
        _ui.UpdateLayout();
        resizer.Resize();
        Assert.Equal(new Vector2(10, 15), grid.CellSize);
        // A marker value: if the resizer wrote the cells again they would return to about (10,
        // 15), so finding 7 by 7 later proves it skipped the write.
        grid.CellSize = new Vector2(7, 7);
        // About the next float above 30, so a column would grow by less than a millionth.
        parent.SizeDelta = new Vector2(30.000002f, 100);
        _ui.UpdateLayout();
        resizer.Resize();
        Assert.Equal(new Vector2(7, 7), grid.CellSize);

        // No columns: 0 by 0, which a fresh resizer already holds, so the cells stay.
        var empty = Rect("empty grid", parent.Transform).SceneObject.AddComponent<GridLayoutGroup>();
        empty.ConstraintCount = 0;
        var idle = empty.SceneObject.AddComponent<Vexmoor.Utils.Ui.Components.GridLayoutGroupColumnConstraintResizer>();
        idle.GridLayoutGroup = empty;
        idle.Resize();
        // 100 by 100 is the size a new grid starts with, so nothing was written here.
        Assert.Equal(new Vector2(100, 100), empty.CellSize);
    }

    [Fact]
    public void A_text_size_copy_follows_its_own_label_with_padding_and_the_width_cap_switches_auto_sizing()
    {
        var label = Rect("Text").SceneObject.AddComponent<Label>();
        label.RectTransform.SizeDelta = new Vector2(400, 100);
        label.Text = "";
        var box = Rect("Box");
        box.SizeDelta = new Vector2(10, 77);
        var copy = box.SceneObject.AddComponent<CopyTextSizeToRectTransform>();
        copy._text = label;
        copy._rectTransform = box;
        copy._widthPadding = 12;
        Draw();
        copy.TryCopySize();
        // An empty label has no width, which leaves the padding of 12. The height stays 77, as
        // only the width is copied.
        Assert.Equal(new Vector2(12, 77), box.SizeDelta);
        label.Text = "abcd";
        Draw();
        copy.TryCopySize();
        Assert.Equal(12 + label.RenderedSize.X, box.SizeDelta.X, 3);
        // Guards the width check above, which would also hold if both sides had stayed at the bare
        // padding.
        Assert.True(label.RenderedSize.X > 0);
        Assert.Equal(77, box.SizeDelta.Y);
        var fourLetters = box.SizeDelta.X;

        // Another label's new text leaves this rectangle alone; a frame without a new layout of its own copies nothing.
        var elsewhere = Rect("Elsewhere").SceneObject.AddComponent<Label>();
        elsewhere.RectTransform.SizeDelta = new Vector2(400, 100);
        elsewhere.Text = "a much longer text";
        // A width no copy would produce, so it survives only if the redraw caused by the other
        // label triggers no copy.
        box.SizeDelta = new Vector2(5, 77);
        Draw();
        copy.TryCopySize();
        Assert.Equal(5, box.SizeDelta.X);

        // Enabling lays the label's current text out at once, before it is drawn again.
        label.Text = "abcdefgh";
        // Switching off first is what makes the next line a real enabling; no Draw comes between,
        // so the new width must come from the component itself.
        box.SceneObject.SetActive(false);
        box.SceneObject.SetActive(true);
        Assert.Equal(12 + label.RenderedSize.X, box.SizeDelta.X, 3);
        Assert.True(box.SizeDelta.X > fourLetters, "the enabled copy kept the old text's size");

        var other = Rect("Other").SceneObject.AddComponent<Label>();
        var constrained = other.SceneObject.AddComponent<MaxRichTextWidthConstraint>();
        constrained.Text = other;
        constrained.RectTransform = other.RectTransform;
        other.RectTransform.SizeDelta = new Vector2(150, 40);
        // The first refresh cuts the width from 150 to 100 and turns auto-sizing on. The second,
        // starting from a font size of 34, turns it off again and leaves the size at 30.
        constrained.Refresh();
        Assert.Equal(100, other.RectTransform.SizeDelta.X);
        Assert.True(other.AutoSize);
        other.FontSize = 34;
        constrained.Refresh();
        Assert.False(other.AutoSize);
        Assert.Equal(30, other.FontSize);
    }

    [Fact]
    public void A_carousel_selects_the_element_under_the_centre_and_snaps_to_it()
    {
        var scroll = Rect("Scroll").SceneObject.AddComponent<ScrollRect>();
        scroll.RectTransform.SizeDelta = new Vector2(200, 100);
        scroll.Horizontal = true;
        scroll.Vertical = false;
        var content = Rect("Content", scroll.Transform);
        content.Place(new Vector2(0, 0.5f), new Vector2(1000, 100));
        scroll.Content = content;
        for (var i = 0; i < 5; i++) Rect($"Item {i}", content.Transform);
        var drags = scroll.SceneObject.AddComponent<DragCallbacks>();
        var selector = scroll.SceneObject.AddComponent<HorizontalScrollRectCenterElementSelector>();
        selector.ScrollRect = scroll;
        selector.DragCallbacks = drags;
        selector.FocusOnItemDuration = 0.2f;
        _ui.UpdateLayout();
        selector.Initialize();
        var changes = new List<int>();
        selector.SelectedElementChanged += changes.Add;

        // Five elements put the stops 0.25 apart, with element 2 at 2 / 4 = 0.5. A position of 0.6
        // is nearer to that than to 0.75, so ending the drag selects 2.
        scroll.HorizontalNormalizedPosition = 0.6f;
        ((IEndDragHandler)drags).OnEndDrag(new PointerEventData());
        Assert.Equal([2], changes);
        // 0.15 s into the 0.2 s snap. A new drag must stop the tween there, or the 3 frames that
        // follow would carry the position on.
        _host.RunFrames(3);
        ((IBeginDragHandler)drags).OnBeginDrag(new PointerEventData());
        var stopped = scroll.HorizontalNormalizedPosition;
        _host.RunFrames(3);
        Assert.Equal(stopped, scroll.HorizontalNormalizedPosition);
        Assert.InRange(stopped, 0.5f, 0.6f);

        selector.SetSelectedElement(2);
        // Selecting the element that is already selected still raises the event and starts the
        // snap again.
        Assert.Equal([2, 2], changes);
        _host.RunFrames(6);
        Assert.Equal(0.5f, scroll.HorizontalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(0, -1f, 101)]
    [InlineData(3, -1f, 61)]
    [InlineData(3, 50f, 76)]
    public void A_carousel_pads_its_row_so_an_end_element_can_stand_in_the_middle(int children, float layoutWidth, int padding)
    {
        var scroll = Rect("Scroll").SceneObject.AddComponent<ScrollRect>();
        scroll.RectTransform.SizeDelta = new Vector2(200, 100);
        var content = Rect("Content", scroll.Transform);
        scroll.Content = content;
        var row = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        for (var i = 0; i < children; i++)
        {
            var item = Rect($"Item {i}", content.Transform);
            item.SizeDelta = new Vector2(80, 80);
            // A layout element left at its unset width means the element's own width.
            item.SceneObject.AddComponent<LayoutElement>().PreferredWidth = layoutWidth;
        }
        _ui.UpdateLayout();
        var selector = scroll.SceneObject.AddComponent<HorizontalScrollRectCenterElementSelector>();
        selector.ScrollRect = scroll;
        selector.HorizontalLayoutGroup = row;
        var drags = scroll.SceneObject.AddComponent<DragCallbacks>();
        selector.DragCallbacks = drags;
        var changes = new List<int>();
        selector.SelectedElementChanged += changes.Add;

        selector.Initialize();
        var start = scroll.HorizontalNormalizedPosition;
        ((IDragHandler)drags).OnDrag(new PointerEventData());

        // Half of what the element leaves free in the 200 wide view, plus 1: (200 - 80) / 2 + 1 =
        // 61, (200 - 50) / 2 + 1 = 76, and 200 / 2 + 1 = 101 with no element.
        Assert.Equal(padding, row.Padding.Left);
        Assert.Equal(padding, row.Padding.Right);
        // The remaining checks concern the empty row: the position is 0 rather than the result of
        // a division by no elements, and a drag selects nothing.
        if (children > 0) return;
        Assert.Equal(0, start);
        Assert.Empty(changes);
    }

    [Fact]
    public void A_cancelled_drag_stops_scrolling_until_the_touch_is_lifted_and_the_setter_applies_the_last_value_once_a_frame()
    {
        var scroll = Rect("Scroll").SceneObject.AddComponent<ScrollRect>();
        scroll.RectTransform.SizeDelta = new Vector2(200, 100);
        var content = Rect("Content", scroll.Transform);
        // Content 1000 high in a view 100 high leaves room to scroll, so an unmoved offset can
        // only come from the cancelled drag.
        content.Place(new Vector2(0.5f, 1), new Vector2(200, 1000));
        scroll.Content = content;
        _ui.UpdateLayout();
        var cancelable = scroll.SceneObject.AddComponent<CancelableDragScrollRect>();
        cancelable.CancelDrag();
        var data = new PointerEventData();
        // Delta is written by reflection. It must not be zero, or the offset would stay at zero
        // whether or not the drag was blocked.
        typeof(PointerEventData).GetProperty(nameof(PointerEventData.Delta))!.SetValue(data, new Vector2(0, 50));
        ((IDragHandler)scroll).OnDrag(data);
        Assert.Equal(Vector2.Zero, scroll.ScrollOffset);
        Assert.False(scroll.SceneObject.GetComponent<CanvasGroup>()!.Interactable);
        // The release is noticed in the component's frame update, which is called by hand here;
        // after it the same event data scrolls the content.
        _host.Input.PointerReleased = true;
        ((Platform.Scene.IFrameUpdatable)cancelable).FrameUpdate(_host.Time);
        Assert.False(cancelable.DragCanceled);
        ((IDragHandler)scroll).OnDrag(data);
        Assert.NotEqual(Vector2.Zero, scroll.ScrollOffset);

        var setter = scroll.SceneObject.AddComponent<ScrollRectNormalizedPositionSetter>();
        setter.ScrollRect = scroll;
        setter.SetVerticalNormalizedPosition(0.2f);
        // Only stored until the frame update, so 0.7 replaces 0.2 before either reaches the scroll
        // rect.
        setter.SetVerticalNormalizedPosition(0.7f);
        ((Platform.Scene.IFrameUpdatable)setter).FrameUpdate(_host.Time);
        Assert.Equal(0.7f, scroll.VerticalNormalizedPosition, 3);
    }
}
