/*
 * Checks the helpers that extend scene objects, transforms, UI elements, scroll views, cameras and
 * the container with engine-related shortcuts. Layout tests create a UiHost, place rectangles at
 * known pixel positions, call UpdateLayout and compare the results with hand-computed numbers.
 * UpdateLayout has to run after a change and before world corners, screen positions or normalized
 * positions are read. The last two classes bind components and button or coin listeners in a
 * container and check that listeners last as long as the container does.
 */
using System.Numerics;
using Platform.Core;
using Platform.Headless;
using Platform.Mathematics;
using Platform.Scene;
using Platform.UI;
using Platform.World;
using Vexmoor.Utils.Coins;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Ui;

namespace Vexmoor.Utils.Tests;

/// <summary>A headless host with the UI module and one canvas whose units are screen pixels.</summary>
internal sealed class UiHost : IDisposable
{
    /// <summary>
    /// The host comes first, since the module is looked up for it and the canvas is created in its
    /// active scene.
    /// </summary>
    public UiHost(int width = 540, int height = 960)
    {
        Host = new GameHost(new HeadlessBackend(width, height));
        Module = UiModule.For(Host);
        Canvas = UiObjects.CreateCanvas("Canvas", Host.Scenes.ActiveScene);
        Canvas.ReferenceResolution = new Vector2(width, height);
    }

    public GameHost Host { get; }
    public UiModule Module { get; }
    public Canvas Canvas { get; }

    /// <summary>A fixed-size rectangle placed by its lower-left corner in the parent.</summary>
    public RectTransform Box(string name, Vector2 position, Vector2 size, Transform? parent = null) =>
        UiObjects.Create(name, parent ?? Canvas.Transform).RectTransform().Place(Vector2.Zero, size, position);

    /// <summary>A vertical scroll view of the viewport size whose content is pinned at its top edge.</summary>
    public ScrollRect Scroll(Vector2 viewport, Vector2 content, bool horizontal = false)
    {
        var view = UiObjects.Create("View", Canvas.Transform);
        view.RectTransform().Place(Vector2.Zero, viewport);
        var scroll = view.AddComponent<ScrollRect>();
        // Exactly one axis scrolls, chosen by the flag.
        scroll.Horizontal = horizontal;
        scroll.Vertical = !horizontal;
        // Content for horizontal scrolling is anchored at the lower-left corner instead, so X
        // grows from the left edge of the view.
        var anchor = horizontal ? new Vector2(0, 0) : new Vector2(0, 1);
        scroll.Content = UiObjects.Create("Content", view.Transform).RectTransform().Place(anchor, content);
        // Viewport and content sizes are needed for scroll positions, so the layout is brought up
        // to date before a test reads them.
        Module.UpdateLayout();
        return scroll;
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters because the screen
/// helpers read the size of the running host.
/// </summary>
[Collection(HostCollection.Name)]
public class EngineExtensionTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Transform_setters_change_only_the_named_components()
    {
        var t = new SceneObject("t").Transform;
        t.Position = new Vector3(1, 2, 5);
        // The Y of the given vector goes to Z: (3, 4) sets X to 3 and Z to 4 while the old Y of 2
        // stays.
        t.SetPositionXZ(new Vector2(3, 4));
        Assert.Equal(new Vector3(3, 2, 4), t.Position);
        t.SetLocalScaleXZ(new Vector2(2, 3));
        Assert.Equal(new Vector3(2, 1, 3), t.LocalScale);
        t.EulerAngles = new Vector3(10, 20, 30);
        t.SetRotationZ(90);
        Near(new Vector3(10, 20, 90), t.EulerAngles);
        t.LocalReset();
        Assert.Equal(Vector3.Zero, t.LocalPosition);
        Assert.Equal(Vector3.One, t.LocalScale);

        t.Position = new Vector3(10, 0, 5);
        // A 2D point is moved by the position's X and Y only: 1 + 10 = 11 one way and 1 - 10 = -9
        // the other.
        Near(new Vector2(11, 1), t.TransformPoint(new Vector2(1, 1)));
        Near(new Vector2(-9, 1), t.InverseTransformPoint(new Vector2(1, 1)));
        t.AddPositionXY(new Vector2(1, 2));
        Assert.Equal(new Vector3(11, 2, 5), t.Position);
        t.PositionXYReset();
        Assert.Equal(new Vector3(0, 0, 5), t.Position);
    }

    [Fact]
    public void Destroying_children_detaches_them_last_first_and_the_child_sequence_sees_changes()
    {
        var parent = new SceneObject("parent");
        var order = new List<string>();
        foreach (var name in new[] { "A", "B", "C" })
        {
            var child = new SceneObject(name);
            child.Transform.SetParent(parent.Transform);
            child.Destroyed += o => order.Add(o.Name);
        }
        var children = parent.Transform.GetChildren<Transform>();
        Assert.Equal(["A", "B", "C"], children.Select(c => c.SceneObject.Name));
        // Each child is cast to the requested type, so a child of another type throws and is not
        // skipped.
        Assert.Throws<InvalidCastException>(() => parent.Transform.GetChildren<RectTransform>());

        var seen = new List<string>();
        foreach (var child in parent.Transform.GetChildrenEnumerable<Transform>())
        {
            seen.Add(child.SceneObject.Name);
            // The last child is removed during the walk: C goes while A is visited, then B while B
            // itself is visited. The sequence reads the live child list, so it ends after A and B.
            parent.Transform.GetChild(parent.Transform.ChildCount - 1).SceneObject.RemoveParent();
        }
        Assert.Equal(["A", "B"], seen);

        var other = new SceneObject("other");
        // The loop above detached B and C, so the three are gathered again in their first order
        // under a new parent, which makes the reversed destruction order visible.
        foreach (var c in children) c.SetParent(other.Transform);
        other.Transform.DestroyChildren();
        Assert.Equal(["C", "B", "A"], order);
        Assert.Equal(0, other.Transform.ChildCount);
        Assert.All(children, c => Assert.True(c.SceneObject.IsDestroyed));
    }

    [Fact]
    public void Scene_objects_destroy_safely_reparent_and_keep_ui_group_settings()
    {
        var obj = new SceneObject("obj");
        // An object without a CanvasGroup counts as interactable, and asking does not add one, as
        // the next line shows.
        Assert.True(obj.IsInteractable());
        Assert.Null(obj.GetComponent<CanvasGroup>());
        obj.SetInteractable(false);
        Assert.False(obj.IsInteractable());
        obj.SetAlpha(0.5f);
        obj.SetIntaractableAndBlocksRaycasts(false);
        // The three setters share one group: the first adds it and the others reuse it, so earlier
        // settings are kept.
        Assert.Single(obj.GetComponents<CanvasGroup>());
        Assert.False(obj.GetComponent<CanvasGroup>()!.BlocksRaycasts);

        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(5, 0, 0);
        obj.SetParent(parent);
        Assert.Same(parent.Transform, obj.Transform.Parent);
        // The cast picks the SceneObject overload for a bare null; a null parent detaches the
        // object.
        obj.SetParent((SceneObject?)null);
        Assert.Null(obj.Transform.Parent);
        // A plain scene object has an ordinary Transform, so asking for a RectTransform throws
        // instead of returning null.
        Assert.Throws<InvalidCastException>(() => obj.GetRectTransform());

        // Null returns the object while it is alive and a real null once it is destroyed, which
        // lets ?. and ?? work on destroyed objects.
        Assert.Same(obj, obj.Null());
        obj.DestroyObject();
        Assert.Null(obj.Null());
        // A second destruction and the calls on null below must do nothing, so callers need no
        // check of their own.
        obj.DestroyObject();
        ((SceneObject?)null).DestroyObject();
        ((SceneObject?)null).RemoveParentAndDestroyGameObject();
        var group = new SceneObject("g").AddComponent<CanvasGroup>();
        group.DestroyComponent();
        Assert.Null(group.Null());
    }

    [Fact]
    public void Root_components_are_found_on_roots_of_loaded_scenes_only()
    {
        using var host = new HostFixture();
        var scene = host.Host.Scenes.ActiveScene;
        var root = scene.CreateObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        child.AddComponent<CanvasGroup>();
        // The group sits on a child, and only the root objects themselves are searched.
        Assert.False(scene.TryGetRootComponent<CanvasGroup>(out var missing));
        Assert.Null(missing);
        var second = scene.CreateObject("second").AddComponent<CanvasGroup>();
        Assert.True(scene.TryGetRootComponent<CanvasGroup>(out var found));
        Assert.Same(second, found);
        // A null scene gives false and does not throw.
        Assert.False(((Scene?)null).TryGetRootComponent<CanvasGroup>(out _));
    }

    [Fact]
    public void A_grid_cell_width_fills_its_parent_and_the_grid_lays_its_cells_out_row_by_row()
    {
        using var ui = new UiHost(1080, 1920);
        var parent = ui.Box("Parent", Vector2.Zero, new Vector2(1000, 400));
        var grid = UiObjects.Create("Grid", parent.Transform).AddComponent<GridLayoutGroup>();
        grid.RectTransform.Stretch();
        grid.ConstraintCount = 3;
        grid.Spacing = new Vector2(10, 20);
        // The order is left, right, top, bottom, as the cell positions below show: the first
        // column starts at 20 and the first row at -5.
        grid.Padding = new RectPadding(20, 30, 5, 0);
        for (var i = 0; i < 4; i++) ui.Box("Cell" + i, Vector2.Zero, Vector2.One, grid.Transform);
        ui.Module.UpdateLayout();
        // The parent's width less side padding and two gaps is shared by three columns: (1000 - 20
        // - 30 - 2 × 10) / 3 = 310.
        var width = grid.CalculateGridLayoutCellWidthWithColumnConstraintToTakeAllAvailableHorizontalSpace();
        Assert.Equal(310, width, 3);
        grid.CellSize = new Vector2(width, 50);
        ui.Module.UpdateLayout();
        var cells = grid.Transform.Children.Select(c => c.SceneObject.RectTransform()).ToList();
        // A column step is 310 + 10 = 320, so the third cell starts at 660. The fourth wraps to
        // the second row, at -(5 + 50 + 20) = -75.
        Assert.Equal(new Vector2(20 + 2 * 320, -5), cells[2].AnchoredPosition);
        Assert.Equal(new Vector2(20, -75), cells[3].AnchoredPosition);
        Assert.Equal(new Vector2(310, 50), cells[3].SizeDelta);
        // A column count of zero gives a width of 0 and avoids a division by zero.
        grid.ConstraintCount = 0;
        Assert.Equal(0, grid.CalculateGridLayoutCellWidthWithColumnConstraintToTakeAllAvailableHorizontalSpace());

        var sprite = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        sprite.SetAlpha(0.25f);
        Assert.Equal(new Platform.UI.Color(1, 1, 1, 0.25f), sprite.Color);
        Assert.Equal(new Vector2Int(64, 32), new RenderTexture("t", 64, 32).GetSize());
    }

    [Fact]
    public void Screen_fractions_follow_the_running_screen()
    {
        using var host = new HostFixture(1080, 1920);
        Assert.Equal(new Vector2(540, 960), ScreenExtensions.HalfSize);
        Assert.Equal(new Vector2(360, 640), ScreenExtensions.ThirdSize);
        Assert.Equal(new Vector2(270, 480), ScreenExtensions.FourthSize);
        // Screen positions are divided by the screen size per axis: 540 / 1080 = 0.5 and 480 /
        // 1920 = 0.25.
        Assert.Equal(new Vector2(0.5f, 0.25f), new Vector2(540, 480).FromScreenToViewPortVector2());
        Assert.Equal(new Vector2(1080, 960), ScreenExtensions.FromViewportToScreenPosition(new Vector2(1, 0.5f)));
    }

    [Fact]
    public void Scroll_views_jump_to_their_edges_and_place_elements_by_normalized_positions()
    {
        using var ui = new UiHost();
        var scroll = ui.Scroll(new Vector2(300, 200), new Vector2(300, 1000));
        // The scrollable height is what exceeds the viewport, 1000 - 200 = 800; the width fits
        // exactly, which leaves 0.
        Assert.Equal(800, scroll.GetScrollableHeight());
        Assert.Equal(0, scroll.GetScrollableWidth());
        Assert.Equal(1, scroll.VerticalNormalizedPosition);
        scroll.ScrollToTheBottom();
        Assert.Equal(0, scroll.VerticalNormalizedPosition);
        // The normalized position is 1 at the top and 0 at the bottom, while ScrollOffset.Y runs
        // the other way, from 0 at the top to 800.
        Assert.Equal(800, scroll.ScrollOffset.Y);
        scroll.ScrollToTheTop();
        Assert.Equal(0, scroll.ScrollOffset.Y);
        ui.Module.UpdateLayout();

        var element = ui.Box("Element", Vector2.Zero, new Vector2(300, 50), scroll.Content!.Transform);
        element.Place(new Vector2(0, 1), new Vector2(300, 50), new Vector2(0, -400));
        ui.Module.UpdateLayout();
        // The element starts 400 below the top, so 1 - 400 / 800 = 0.5. An alignment of 0.5 takes
        // off half the viewport, 100, and gives 1 - 300 / 800 = 0.625.
        Assert.Equal(0.5f, scroll.GetElementNormalizedVerticalPosition(element), 3);
        Assert.Equal(0.625f, scroll.GetElementNormalizedVerticalPosition(element, 0.5f), 3);
        // The element is now far below the content's end, so the result is held at 0 and does not
        // turn negative.
        element.AnchoredPosition = new Vector2(0, -5000);
        ui.Module.UpdateLayout();
        Assert.Equal(0f, scroll.GetElementNormalizedVerticalPosition(element, 0.5f), 3);

        var short_ = ui.Scroll(new Vector2(300, 200), new Vector2(300, 100));
        // Content shorter than the viewport has nothing to scroll: the height is 0 and not -100,
        // and an element's position is 1, the top.
        Assert.Equal(0, short_.GetScrollableHeight());
        var inShort = ui.Box("In", Vector2.Zero, new Vector2(10, 10), short_.Content!.Transform);
        ui.Module.UpdateLayout();
        Assert.Equal(1, short_.GetElementNormalizedVerticalPosition(inShort));
    }

    [Fact]
    public void Focusing_centres_a_point_as_far_as_the_content_allows_and_eases_in_real_time()
    {
        using var ui = new UiHost();
        var scroll = ui.Scroll(new Vector2(200, 100), new Vector2(1000, 100), horizontal: true);
        // Centring puts the view's left edge at 500 - 100 = 400 of 800 scrollable pixels, hence
        // 0.5. For 100 the edge is exactly 0, and for 950 it would be 850, which is limited to 1.
        Assert.Equal(0.5f, scroll.CalculateFocusedScrollPosition(new Vector2(500, 0)).X, 3);
        Assert.Equal(0f, scroll.CalculateFocusedScrollPosition(new Vector2(100, 0)).X, 3);
        Assert.Equal(1f, scroll.CalculateFocusedScrollPosition(new Vector2(950, 0)).X, 3);
        // The point's Y is ignored because this view scrolls only horizontally; the current
        // vertical position is handed back.
        Assert.Equal(scroll.VerticalNormalizedPosition, scroll.CalculateFocusedScrollPosition(new Vector2(950, 0)).Y);

        // Scaled time stands still here, so the easing can finish only if it follows unscaled
        // time.
        ui.Host.Time.TimeScale = 0;
        var runner = RoutineRunner.For(ui.Host);
        runner.Start(scroll.FocusAtPointCoroutine(new Vector2(500, 0), 2));
        ui.Host.RunFrames(31);
        Assert.Equal(0.5f, scroll.HorizontalNormalizedPosition, 3);
        // No routine is left, so the easing has ended and has not merely passed the target.
        Assert.Equal(0, runner.Count);
    }

    [Fact]
    public async Task A_click_or_a_cancellation_ends_the_click_wait_and_removes_its_listener()
    {
        var button = new SceneObject("b").AddComponent<Button>();
        var cancelled = button.AwaitClick(new CancellationToken(true));
        // A token that is already cancelled ends the wait as a normal completion, so awaiting code
        // sees no cancellation exception.
        Assert.True(cancelled.IsCompletedSuccessfully);
        var wait = button.AwaitClick(CancellationToken.None);
        button.InvokeClick();
        // The wait is already over at the second click, which must not fail by completing it
        // twice.
        button.InvokeClick();
        await wait;
        var clicks = 0;
        button.Clicked += _ => clicks++;
        button.InvokeClick();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Rectangle_transforms_read_and_change_their_edges_and_corners()
    {
        using var ui = new UiHost();
        var box = ui.Box("box", new Vector2(100, 200), new Vector2(50, 20));
        box.AnchorMax = new Vector2(1, 0.4f);
        box.SetAnchorMaxX(0.7f);
        Assert.Equal(new Vector2(0.7f, 0.4f), box.AnchorMax);

        var edges = UiObjects.Create("edges", ui.Canvas.Transform).RectTransform().Stretch();
        // The right edge is an inset, stored with the opposite sign: 10 from the parent's right
        // side means OffsetMax.X = -10.
        edges.SetRight(10);
        Assert.Equal(-10, edges.OffsetMax.X);
        Assert.Equal(10, edges.GetRight());
        Assert.Equal(15, edges.AddRight(5));
        var zero = UiObjects.Create("zero", ui.Canvas.Transform).RectTransform().Stretch();
        // The offsets are left 1, right 2, top 3 and bottom 4; left and bottom raise OffsetMin,
        // while right and top lower OffsetMax.
        zero.AddRectOffsets(new RectOffset(1, 2, 3, 4));
        Assert.Equal(new Vector2(1, 4), zero.OffsetMin);
        Assert.Equal(new Vector2(-2, -3), zero.OffsetMax);

        // Both anchors are at the lower-left corner again, so the box is back to a fixed 50 × 20
        // at (100, 200), which the numbers below rely on.
        box.AnchorMax = Vector2.Zero;
        ui.Module.UpdateLayout();
        Assert.Equal(new Vector3(100, 220, 0), box.GetWorldCorner(RectangleCorner.UpperLeft));
        Assert.Equal(new Vector3(150, 200, 0), box.GetWorldCorner(RectangleCorner.LowerRight));
        // 4 lies outside the declared corners and is rejected by parameter name.
        Assert.Equal("rectangleCorner", Assert.Throws<ArgumentOutOfRangeException>(() => box.GetWorldCorner((RectangleCorner)4)).ParamName);
        Assert.Equal(new Vector2(50, 20), box.GetWorldCornersSize());
        Assert.Equal(new RectF(100, 200, 50, 20), box.GetScreenRect());
        // Canvas coordinates start at the centre of the 540 × 960 canvas: 100 - 270 = -170 and 200
        // - 480 = -280.
        Assert.Equal(new RectF(-170, -280, 50, 20), box.GetCanvasRect());
        Assert.True(box.ContainsScreenPosition(new Vector2(120, 210)));
        Assert.False(box.ContainsScreenPosition(new Vector2(90, 210)));

        box.SetLocalPositionFromScreenPosition(new Vector2(300, 300));
        ui.Module.UpdateLayout();
        Assert.Equal(new Vector2(300, 300), box.GetScreenPosition());
        // The local position is measured from the parent's centre: 300 - 270 = 30 and 500 - 480 =
        // 20.
        Assert.Equal(new Vector2(30, 20), box.GetLocalPositionFromScreenPosition(new Vector2(300, 500)));

        var plain = new SceneObject("plain");
        // This rectangle has no canvas above it, so there is nothing to convert with: positions
        // pass through unchanged in both directions, but GetCanvasRect throws.
        var orphan = UiObjects.Create("orphan", plain.Transform).RectTransform();
        Assert.Equal(new Vector2(3, 4), orphan.GetLocalPositionFromScreenPosition(new Vector2(3, 4)));
        Assert.Equal(new Vector2(3, 4), orphan.GetScreenPositionFromLocalPosition(new Vector2(3, 4)));
        // A depth other than zero shows that setting the position from the screen replaces X and Y
        // only.
        orphan.Transform.LocalPosition = new Vector3(0, 0, 6);
        orphan.SetLocalPositionFromScreenPosition(new Vector2(3, 4));
        Assert.Equal(new Vector3(3, 4, 6), orphan.Transform.LocalPosition);
        Assert.Equal("RectTransform is not inside a canvas",
            Assert.Throws<InvalidOperationException>(() => orphan.GetCanvasRect()).Message);
    }

    [Fact]
    public void Camera_frustum_sizes_and_clamped_viewport_points()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.FieldOfView = 90;
        camera.PixelSize = new Vector2(1000, 1000);
        // At a field of view of 90 degrees half the height equals the distance, so a height of 10
        // needs a distance of 5; an aspect of 1 makes width and height alike.
        Assert.Equal(5, camera.GetPrespectiveCameraDistanceAtFrustumHeight(10), 3);
        Assert.Equal(10, camera.GetFrustumHeightAtPerspectiveCameraDistance(5), 3);
        Assert.Equal(5, camera.GetPrespectiveCameraDistanceAtFrustumWidth(10, 1), 3);
        // (1.5, -0.2) is limited to the viewport corner (1, 0). At depth 10 the half extents are
        // 10, which gives (10, -10, 10).
        Near(camera.ViewportToWorldPoint(new Vector3(1, 0, 10)), camera.ClampedViewportPositionToWorldPosition(new Vector2(1.5f, -0.2f), 10));
        Near(new Vector3(10, -10, 10), camera.ClampedViewportPositionToWorldPosition(new Vector2(1.5f, -0.2f), 10));

        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.PixelSize = new Vector2(1000, 500);
        // The orthographic size 5 is half the height, and the aspect 1000 / 500 = 2 makes half the
        // width 10. The last argument comes out as the world Z, although the camera stands at -10.
        Near(new Vector3(10, 5, 10), camera.ClampedViewportPositionWithOrthographicSizeToWorldPosition(5, Vector2.One, 10));
        Assert.Equal("<sprite name=\"coin\">", TextMeshProExtensions.FormatSprite("coin"));
        Assert.Equal("<color=\"FF0000\">", TextMeshProExtensions.FormatColor(new Color(1, 0, 0)));
    }
}

public class SceneObjectBindingTests
{
    [Fact]
    public void A_binding_from_a_scene_object_resolves_its_component_or_names_what_is_missing()
    {
        var obj = new SceneObject("obj");
        var child = new SceneObject("child");
        child.Transform.SetParent(obj.Transform);
        var group = child.AddComponent<CanvasGroup>();

        var builder = new Di.Container.DiContainerBuilder();
        // The component exists only on the child, so this lookup succeeds, while FromGameObject
        // below inspects the object itself and finds nothing.
        builder.Bind<CanvasGroup>().FromGameObjectInChildren(obj);
        using (var container = builder.Build()) Assert.Same(group, container.Resolve<CanvasGroup>());

        var lacking = new Di.Container.DiContainerBuilder();
        lacking.Bind<CanvasGroup>().FromGameObject(obj);
        // Build still succeeds: the missing component is reported only when the lazy binding is
        // resolved.
        using var failing = lacking.Build();
        // The whole exception text is searched, so the message is found even when it is wrapped in
        // another exception.
        Assert.Contains("Tried to bind CanvasGroup from GameObject, but the MonoBehaviour could not be found",
            Assert.ThrowsAny<Exception>(() => failing.Resolve<CanvasGroup>()).ToString());
    }
}

public class ButtonBindingTests
{
    private sealed class Screen
    {
        /// <summary>
        /// Counts clicks, or holds the last coin amount, depending on the test.
        /// </summary>
        public int Presses;
    }

    [Fact]
    public void A_linked_click_listens_while_the_container_lives_and_a_once_link_runs_its_action_once()
    {
        var button = new SceneObject("b").AddComponent<Button>();
        var pressed = 0;
        var builder = new Di.Container.DiContainerBuilder();
        builder.LinkButtonClick(button, () => pressed++);
        // The outer function receives the resolved Screen and returns the click action. After two
        // clicks Presses is 1, whereas the plain link above has counted both.
        builder.Bind<Screen>().FromNew().LinkButtonClickOnce(button, screen => () => screen.Presses++);
        var container = builder.Build();
        button.InvokeClick();
        button.InvokeClick();
        Assert.Equal(2, pressed);
        Assert.Equal(1, container.Resolve<Screen>().Presses);
        container.Dispose();
        // Disposing the container has removed the listener, so this click no longer counts.
        button.InvokeClick();
        Assert.Equal(2, pressed);
    }

    [Fact]
    public void A_coin_listener_follows_the_container_and_fails_without_a_coin_service()
    {
        var builder = new Di.Container.DiContainerBuilder();
        builder.Bind<Screen>().FromNew().LinkToCoinsServiceChanged(screen => amount => screen.Presses = amount);
        // The link needs the coin service during Build, so a missing binding fails there and not
        // at the first change.
        Assert.ThrowsAny<Exception>(() => builder.Build());
        var bound = new Di.Container.DiContainerBuilder();
        bound.Bind<Coins.ICoinsService>().FromInstance(Coins.NopCoinsService.Instance);
        bound.Bind<Screen>().FromNew().LinkToCoinsServiceChanged(screen => amount => screen.Presses = amount);
        using var container = bound.Build();
        // With the no-op service the link can be made, and Presses stays at 0.
        Assert.Equal(0, container.Resolve<Screen>().Presses);
    }
}
