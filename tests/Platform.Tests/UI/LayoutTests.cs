/*
 * Checks how rectangles on a canvas become screen rectangles and draw commands. Most tests build a
 * few objects under the fixture's root, call UpdateLayout, and read the results from the
 * rectangles or from a list filled by UiRenderer.Collect. Layout has to come first, since the
 * expected values depend on the scale, order and visibility it works out. Expected numbers are
 * worked out by hand in pixels, with y upwards for rectangles and downwards for draw commands.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

public class LayoutTests
{
    [Fact]
    public void Anchored_and_nested_rectangles_follow_the_canvas_scale()
    {
        using var ui = new UiFixture(540, 960);
        ui.Canvas.ReferenceResolution = new Vector2(1080, 1920);

        // A panel pinned 20 units inside the top-right corner, and a child filling it less a 10-unit margin.
        var panel = UiObjects.Create("Panel", ui.Root).RectTransform();
        // With anchors and pivot all in the top right corner, the position is the gap between the
        // two corners, and negative values point inwards.
        panel.AnchorMin = panel.AnchorMax = panel.Pivot = Vector2.One;
        panel.SizeDelta = new Vector2(200, 100);
        panel.AnchoredPosition = new Vector2(-20, -20);
        var inner = UiObjects.Create("Inner", panel.Transform).RectTransform().Stretch();
        inner.OffsetMin = new Vector2(10, 10);
        inner.OffsetMax = new Vector2(-10, -10);

        ui.Module.UpdateLayout();

        Assert.Equal(0.5f, ui.Canvas.ScaleFactor);
        Assert.Equal(new Vector2(1080, 1920), ui.Canvas.Size);
        // In canvas units the panel spans x 860 to 1060 and y 1800 to 1900; the scale of 0.5 turns
        // that into 430, 900, 100 and 50 pixels.
        Assert.Equal(new RectF(430, 900, 100, 50), panel.ScreenRect);
        Assert.Equal(new RectF(435, 905, 90, 40), inner.ScreenRect);
        // Rect stays in unscaled units and counts from the pivot, here the centre: 200 - 20 = 180
        // wide, so it starts at -90.
        Assert.Equal(new RectF(-90, -40, 180, 80), inner.Rect);
    }

    [Fact]
    public void Scale_applies_about_the_pivot_to_the_object_and_its_children()
    {
        using var ui = new UiFixture(1000, 1000);
        var popup = UiObjects.Create("Popup", ui.Root).RectTransform();
        popup.SizeDelta = new Vector2(400, 200);
        popup.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var badge = UiObjects.Create("Badge", popup.Transform).RectTransform();
        // Place puts the pivot on the anchor point too, so the badge's top right corner meets the
        // popup's.
        badge.Place(Vector2.One, new Vector2(40, 40));

        ui.Module.UpdateLayout();

        // Unscaled, the popup spans x 300 to 700 and y 400 to 600. Halved about its centre it ends
        // at 600 and 550, and the badge, now 20 pixels, sits in that corner at 580 and 530.
        Assert.Equal(new RectF(400, 450, 200, 100), popup.ScreenRect);
        Assert.Equal(new RectF(580, 530, 20, 20), badge.ScreenRect);
        Assert.Equal(new Vector2(0.5f), badge.ScreenScale);
    }

    /// <summary>
    /// The blend is geometric, as the last case shows: ratios of 2 and 1 at a match of 0.5 give the
    /// square root of 2, where a plain average would give 1.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(1080, 2340, 0f, 1f)]       // match width: a taller phone keeps the scale and gains height
    [InlineData(1080, 2340, 1f, 1.21875f)] // match height
    [InlineData(2160, 1920, 0.5f, 1.41421354f)]
    public void Scale_factor_blends_width_and_height_ratios(int width, int height, float match, float expected)
    {
        var factor = Canvas.ComputeScaleFactor(new Vector2(width, height), new Vector2(1080, 1920), match);
        Assert.Equal(expected, factor, 4);
    }

    [Fact]
    public void Safe_area_leaves_out_the_insets_in_canvas_units()
    {
        using var ui = new UiFixture(1080, 2340);
        ui.Canvas.ReferenceResolution = new Vector2(1080, 1920);
        ui.Canvas.MatchWidthOrHeight = 0;
        ui.Module.SafeAreaInsets = new SafeAreaInsets(Top: 100, Bottom: 50, Left: 0, Right: 0);

        ui.Module.UpdateLayout();

        // Matching the width gives a scale of 1, so pixels equal canvas units. The area starts
        // above the bottom inset and is 2340 - 100 - 50 = 2190 high.
        Assert.Equal(new RectF(0, 50, 1080, 2190), ui.Canvas.SafeArea);
    }

    [Fact]
    public void Canvases_draw_in_ascending_sort_order_and_equal_orders_keep_scene_order()
    {
        using var ui = new UiFixture();
        var scenes = ui.Host.Scenes;
        UiObjects.CreateCanvas("B5", scenes.ActiveScene).SortOrder = 5;
        UiObjects.CreateCanvas("C-1", scenes.ActiveScene).SortOrder = -1;
        UiObjects.CreateCanvas("D5", scenes.ActiveScene).SortOrder = 5;
        var kept = UiObjects.CreateCanvas("E0", scenes.ActiveScene);
        // E0 is created before F0 but must come after it, which proves that the order of scenes
        // counts before the order of creation.
        scenes.DontDestroyOnLoad(kept.SceneObject);
        UiObjects.CreateCanvas("F0", scenes.ActiveScene);

        ui.Module.UpdateLayout();

        // The fixture's own canvas has order 0 and comes first; the kept-objects scene comes after the loaded ones.
        Assert.Equal(["C-1", "Canvas", "F0", "E0", "B5", "D5"], ui.Module.Canvases.Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void Inactive_subtrees_are_neither_laid_out_nor_drawn_and_siblings_draw_in_order()
    {
        using var ui = new UiFixture();
        var back = UiObjects.Create("Back", ui.Root);
        back.AddComponent<Image>().Color = Color.Black;
        var hidden = UiObjects.Create("Hidden", ui.Root);
        hidden.AddComponent<Image>();
        // The child is active itself and has an image, so it stays out of the list only if the
        // hidden parent is taken into account.
        UiObjects.Create("HiddenChild", hidden.Transform).AddComponent<Image>();
        var front = UiObjects.Create("Front", ui.Root);
        front.AddComponent<Image>().Color = Color.White;
        hidden.SetActive(false);
        // Moves the black image behind the white one in sibling order, so the expected colours are
        // the reverse of the order of creation.
        back.Transform.SetAsLastSibling();

        ui.Module.UpdateLayout();
        var list = new UiDrawList();
        UiRenderer.Collect(ui.Module, FixedWidthTextMeasurer.Instance, 960, list);

        Assert.Equal(new[] { Color.White, Color.Black }, list.Commands.Select(c => c.Color));
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree()
    {
        using var ui = new UiFixture();
        var outer = UiObjects.Create("Outer", ui.Root);
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiObjects.Create("Inner", outer.Transform);
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        inner.AddComponent<Image>().Color = new Color(1, 0, 0, 0.8f);

        ui.Module.UpdateLayout();
        var list = new UiDrawList();
        UiRenderer.Collect(ui.Module, FixedWidthTextMeasurer.Instance, 960, list);

        // The group on the image's own object counts too: 0.5 × 0.5 × 0.8 = 0.2.
        Assert.Equal(0.2f, Assert.Single(list.Commands).Color.A, 5);
    }

    [Fact]
    public void A_turned_object_draws_itself_and_its_children_turned_about_its_pivot()
    {
        using var ui = new UiFixture(1000, 1000);
        ui.Canvas.ReferenceResolution = new Vector2(1000, 1000);
        var bar = UiObjects.Create("Bar", ui.Root);
        bar.RectTransform().SizeDelta = new Vector2(200, 100);
        bar.AddComponent<Image>();
        var dot = UiObjects.Create("Dot", bar.Transform);
        dot.RectTransform().Place(new Vector2(1, 0.5f), new Vector2(20, 20));
        // Set after Place, which had put the pivot on the anchor. The dot's centre now lies on the
        // middle of the bar's right edge, 100 units from the turning point.
        dot.RectTransform().Pivot = new Vector2(0.5f, 0.5f);
        dot.AddComponent<Image>();
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        ui.Module.UpdateLayout();
        var list = new UiDrawList();
        UiRenderer.Collect(ui.Module, FixedWidthTextMeasurer.Instance, 1000, list);

        // Counter-clockwise a quarter turn: the wide bar stands upright about the screen's centre (top-left y down),
        // and the dot at its right end moves above the centre.
        var corners = list.Commands.Where(c => c.Shape == UiShape.Triangle).SelectMany(c => new[] { c.A, c.B, c.C }).ToList();
        // A turned image is drawn as two triangles of three corners. The bar's six come first, as
        // a parent draws before its children.
        Assert.Equal(12, corners.Count);
        var barPoints = corners.Take(6).ToList();
        Assert.Equal(450, barPoints.Min(p => p.X), 3);
        Assert.Equal(550, barPoints.Max(p => p.X), 3);
        Assert.Equal(400, barPoints.Min(p => p.Y), 3);
        Assert.Equal(600, barPoints.Max(p => p.Y), 3);
        var dotPoints = corners.Skip(6).ToList();
        // The two triangles share a diagonal, so two opposite corners count twice. They balance
        // each other, and the average is still the centre.
        Assert.Equal(new Vector2(500, 400), (dotPoints.Aggregate(Vector2.Zero, (a, p) => a + p) / dotPoints.Count), new Vector2Comparer(0.01f));
        Assert.DoesNotContain(list.Commands, c => c.Shape == UiShape.RoundedRect);
    }

    [Fact]
    public void Collecting_a_settled_ui_with_icons_text_and_turned_objects_allocates_nothing()
    {
        using var ui = new UiFixture(1000, 1000);
        var bar = UiObjects.Create("Bar", ui.Root);
        bar.RectTransform().SizeDelta = new Vector2(200, 100);
        bar.AddComponent<Image>().Icon = "no-such-icon";
        var label = UiObjects.Create("Label", bar.Transform).AddComponent<Label>();
        label.Text = "Level 12";
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        ui.Module.UpdateLayout();
        var list = new UiDrawList();
        // Warm-up rounds let buffers and caches reach their size, so the measured loop sees the
        // steady state.
        for (var i = 0; i < 3; i++) UiRenderer.Collect(ui.Module, FixedWidthTextMeasurer.Instance, 1000, list);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) UiRenderer.Collect(ui.Module, FixedWidthTextMeasurer.Instance, 1000, list);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the rounds really drew text, as an empty list would also allocate nothing.
        Assert.Contains(list.Commands, c => c.Shape == UiShape.Text);
    }

    /// <summary>
    /// Turning leaves small float errors, so points are compared by distance. Vectors within the
    /// tolerance must share a hash code, and a constant is a simple way to ensure that.
    /// </summary>
    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector2 v) => 0;
    }
}
