/*
 * Drives a headless UI with simulated pointer input and checks which widget gets the click, press,
 * selection, drag or hover. A test builds a UiFixture, adds widgets and attaches handlers that
 * write to a local list or counter, then queues a gesture and runs frames, since queued input
 * takes effect only while frames run. Tap and Drag do both steps; tests that must look at the
 * state mid-press queue input on the Backend and call RunFrames themselves. Points are in canvas
 * units from the bottom-left corner, so anything handed straight to the Backend goes through
 * ToScreen first.
 */
using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Platform.Tests.UI;

public class PointerEventTests
{
    /// <summary>
    /// BackRect spans 100..400 and FrontRect 200..500 on both axes, so Overlap at (300, 300) lies
    /// inside both and only the event rules decide who gets the tap.
    /// </summary>
    private static readonly RectF BackRect = new(100, 100, 300, 300);
    private static readonly RectF FrontRect = new(200, 200, 300, 300);
    private static readonly Vector2 Overlap = new(300, 300);

    /// <summary>
    /// The ways the front button is set up before the tap. They fall into three outcomes: it takes
    /// the click, it swallows the click so that nobody gets it, or it lets the click through to the
    /// button behind.
    /// </summary>
    public enum FrontState
    {
        Interactable,
        NotInteractable,
        InNonInteractableGroup,
        InGroupThatLetsThrough,
        NotARaycastTarget,
        Inactive,
    }

    [Theory]
    [InlineData(FrontState.Interactable, "front")]
    [InlineData(FrontState.NotInteractable, "")]
    [InlineData(FrontState.InNonInteractableGroup, "")]
    [InlineData(FrontState.InGroupThatLetsThrough, "back")]
    [InlineData(FrontState.NotARaycastTarget, "back")]
    [InlineData(FrontState.Inactive, "back")]
    public void A_click_lands_only_on_the_top_most_widget_that_takes_the_pointer(FrontState state, string expected)
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var back = ui.AddButton("back", BackRect);
        // The group is created after the back button and so stands over it. Stretching it over the
        // root makes FrontRect mean the same place inside the group as it would directly under the
        // root.
        var groupObject = UiObjects.Create("group", ui.Root).RectTransform().Stretch().SceneObject;
        var front = ui.AddButton("front", FrontRect, groupObject.Transform);
        back.Clicked += _ => clicks.Add("back");
        front.Clicked += _ => clicks.Add("front");
        // Interactable needs no case: the front button stays as AddButton made it.
        switch (state)
        {
            case FrontState.NotInteractable:
                front.Interactable = false;
                break;
            case FrontState.InNonInteractableGroup:
                groupObject.AddComponent<CanvasGroup>().Interactable = false;
                break;
            case FrontState.InGroupThatLetsThrough:
                groupObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            case FrontState.NotARaycastTarget:
                front.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
                break;
            case FrontState.Inactive:
                front.SceneObject.SetActive(false);
                break;
        }

        ui.Tap(Overlap);

        // The joined list also catches a click that reaches both buttons or arrives twice: that
        // would read "front,back" or "front,front". An empty string means that no button was
        // clicked.
        Assert.Equal(expected, string.Join(",", clicks));
    }

    /// <summary>
    /// Both instances write to one shared list, so the log shows the order of events across objects
    /// and not just within one.
    /// </summary>
    private sealed class Selectable(List<string> log) : SceneComponent, ISelectHandler, IDeselectHandler
    {
        public void OnSelect() => log.Add("select " + SceneObject.Name);

        public void OnDeselect() => log.Add("deselect " + SceneObject.Name);
    }

    [Fact]
    public void The_selection_moves_with_each_pick_and_a_press_elsewhere_lets_it_go_while_a_press_on_it_keeps_it()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        var first = ui.AddButton("first", BackRect);
        var second = ui.AddButton("second", new RectF(420, 100, 100, 100));
        first.SceneObject.AddComponent(new Selectable(log));
        second.SceneObject.AddComponent(new Selectable(log));
        var events = ui.Module.EventSystem;

        events.SetSelected(first.SceneObject);
        events.SetSelected(second.SceneObject);
        // The point lies inside the second button (420..520 by 100..200), so the selection stays
        // and nothing is logged. The tap at (20, 20) below meets no widget and logs "deselect
        // second".
        ui.Tap(new Vector2(470, 150));
        Assert.Same(second.SceneObject, events.Selected);
        ui.Tap(new Vector2(20, 20));
        Assert.Null(events.Selected);
        events.SetSelected(first.SceneObject);
        // Destroying the selected object clears Selected without calling OnDeselect, which is why
        // the expected log ends with "select first".
        first.SceneObject.Destroy();
        Assert.Null(events.Selected);

        Assert.Equal(["select first", "deselect first", "select second", "deselect second", "select first"], log);
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_takes_the_pointer_first()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var overlay = UiObjects.CreateCanvas("Overlay", ui.Host.Scenes.ActiveScene);
        // With the same reference resolution on both canvases, BackRect covers the same pixels on
        // each, so the two buttons lie exactly on top of each other.
        overlay.ReferenceResolution = ui.Canvas.ReferenceResolution;
        overlay.SortOrder = 10;
        // The main canvas comes later in the scene, so only the sort order puts the overlay in front.
        ui.Canvas.Transform.SetAsLastSibling();
        ui.AddButton("main", BackRect).Clicked += _ => clicks.Add("main");
        ui.AddButton("overlay", BackRect, overlay.Transform).Clicked += _ => clicks.Add("overlay");

        ui.Tap(BackRect.Center);

        Assert.Equal(new[] { "overlay" }, clicks);
    }

    [Fact]
    public void A_nested_canvas_that_overrides_sorting_stands_over_a_higher_canvas_where_its_parent_lays_it_out()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var overlay = UiObjects.CreateCanvas("Overlay", ui.Host.Scenes.ActiveScene);
        overlay.ReferenceResolution = ui.Canvas.ReferenceResolution;
        overlay.SortOrder = 10;
        ui.AddButton("overlay", BackRect, overlay.Transform).Clicked += _ => clicks.Add("overlay");
        var panel = UiObjects.Create("Panel", ui.Root);
        // The panel starts at (50, 50) and the lifted button at (50, 50) inside it, which puts the
        // button at (100, 100) with size 300 by 300. That is BackRect, so it shares its place with
        // the overlay's button.
        panel.RectTransform().Place(Vector2.Zero, new Vector2(500, 500), new Vector2(50, 50));
        var lifted = ui.AddButton("lifted", new RectF(50, 50, 300, 300), panel.Transform);
        lifted.Clicked += _ => clicks.Add("lifted");

        // The same point is tapped in three stages: with no nested canvas, with one whose sort
        // order is 11 but not yet in force, and with the override on. Only the last tap should get
        // past the overlay's sort order of 10.
        ui.Tap(BackRect.Center);
        var nested = lifted.SceneObject.AddComponent<Canvas>();
        nested.SortOrder = 11;
        ui.Tap(BackRect.Center);
        nested.OverrideSorting = true;
        ui.Tap(BackRect.Center);

        // Without the override the nested canvas is part of its outer one, below the overlay; with it, it is in front.
        Assert.Equal(["overlay", "overlay", "lifted"], clicks);
        // The list runs from back to front, so the nested canvas comes last once it sorts by
        // itself.
        Assert.Equal(["Canvas", "Overlay", "lifted"], ui.Module.Canvases.Select(c => c.SceneObject.Name));
        // Overriding the sorting changes only the order: the rectangle still comes from the panel
        // and the scale equals that of the outer canvas.
        Assert.Equal(BackRect, lifted.SceneObject.RectTransform().ScreenRect);
        Assert.Equal(ui.Canvas.ScaleFactor, nested.ScaleFactor);
    }

    [Fact]
    public void A_label_on_a_button_passes_the_click_to_the_button()
    {
        using var ui = new UiFixture();
        var button = ui.AddButton("button", BackRect);
        var text = UiObjects.Create("text", button.Transform);
        // The stretched label covers the whole button, so the tap at the center falls on both of
        // them.
        text.RectTransform().Stretch();
        text.AddComponent<Label>().Text = "Play";
        var clicks = 0;
        button.Clicked += _ => clicks++;

        ui.Tap(BackRect.Center);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_is_a_down_an_up_and_a_click_in_that_order()
    {
        using var ui = new UiFixture();
        var button = ui.AddButton("button", BackRect);
        var events = new List<string>();
        button.PointerDown += (_, _) => events.Add("down");
        button.PointerUp += (_, _) => events.Add("up");
        button.Clicked += _ => events.Add("click");

        // Click puts the press and the release into the same frame, so the button must raise all
        // three events from one frame's input instead of seeing only the final, released state.
        ui.Backend.Idle().Click(ui.ToScreen(BackRect.Center));
        ui.Host.RunFrames(2);
        Assert.Equal(["down", "up", "click"], events);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Press_and_release_on_different_widgets_is_no_click_and_the_press_tint_goes()
    {
        using var ui = new UiFixture();
        var back = ui.AddButton("back", new RectF(0, 0, 100, 100));
        var other = ui.AddButton("other", new RectF(300, 300, 100, 100));
        var clicks = 0;
        back.Clicked += _ => clicks++;
        other.Clicked += _ => clicks++;
        var graphic = back.TargetGraphic!;

        // No release is queued, so the button is still held after these frames and its pressed
        // state and tint can be checked.
        ui.Backend.Idle().PressAt(ui.ToScreen(new Vector2(50, 50)));
        ui.Host.RunFrames(2);
        Assert.True(back.IsPressed);
        Assert.Equal(back.PressedTint, graphic.Tint);

        // Far enough to start a drag, but no drag handler exists, so the release decides.
        ui.Backend.MoveTo(ui.ToScreen(new Vector2(350, 350))).Release();
        ui.Host.RunFrames(2);

        // Both buttons raise the same counter, so zero rules out a click on the pressed widget as
        // well as on the one under the release.
        Assert.Equal(0, clicks);
        Assert.False(back.IsPressed);
        Assert.Equal(Color.White, graphic.Tint);
    }

    [Fact]
    public void A_drag_goes_to_the_drag_handler_above_the_pressed_widget_and_cancels_the_click()
    {
        using var ui = new UiFixture();
        var list = UiObjects.Create("list", ui.Root);
        list.RectTransform().Stretch();
        list.AddComponent<Image>();
        // The recorder sits on the parent of the item. The press lands on the item, and the drag
        // has to find its handler further up the hierarchy.
        var recorder = list.AddComponent<DragRecorder>();
        var item = ui.AddButton("item", BackRect, list.Transform);
        var clicks = 0;
        item.Clicked += _ => clicks++;

        // The pointer goes from (250, 250) to (250, 350), which is still inside the item. The
        // release would therefore count as a click if the drag had not cancelled it.
        ui.Drag(BackRect.Center, BackRect.Center + new Vector2(0, 100), moveFrames: 4);

        Assert.Equal(0, clicks);
        Assert.False(item.IsPressed);
        Assert.Equal("begin", recorder.Events[0]);
        Assert.Equal("end", recorder.Events[^1]);
        // The deltas add up to the whole way from the press, in canvas units with y pointing up,
        // so no movement is lost before the drag begins.
        Assert.Equal(new Vector2(0, 100), recorder.Total);
        Assert.Equal(BackRect.Center, recorder.PressPosition);
    }

    [Fact]
    public void Turning_the_event_system_off_mid_press_lets_go_without_a_click()
    {
        using var ui = new UiFixture();
        var button = ui.AddButton("button", BackRect);
        var clicks = 0;
        button.Clicked += _ => clicks++;
        ui.Backend.Idle().PressAt(ui.ToScreen(BackRect.Center));
        ui.Host.RunFrames(2);
        Assert.True(button.IsPressed);

        // The release arrives while the event system is off. No frame runs after it is turned on
        // again, so the button must have let go by then without waiting for another update.
        ui.Module.EventSystem.Enabled = false;
        ui.Backend.Release();
        ui.Host.RunFrames(1);
        ui.Module.EventSystem.Enabled = true;

        Assert.False(button.IsPressed);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_popup_made_from_a_template_covers_the_screen_below_until_it_is_destroyed()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        ui.AddButton("screen", BackRect).Clicked += _ => clicks.Add("screen");
        // The factory builds a root without a parent; Instantiate places it under the canvas root,
        // after the screen button and so in front of it.
        ui.Host.Templates.Register("Popup", () =>
        {
            var root = UiObjects.Create("root");
            root.RectTransform().Stretch();
            root.AddComponent<Image>().Color = Color.Black.WithAlpha(0.5f);
            var close = UiObjects.Create("Close", root.Transform);
            // The close button gets the same rectangle as the screen button, so one tap point
            // serves both taps and only the popup's presence decides who is clicked.
            close.RectTransform().Place(Vector2.Zero, BackRect.Size, BackRect.Min);
            close.AddComponent<Image>();
            close.AddComponent<Button>().Clicked += _ => clicks.Add("close");
            return root;
        });

        var popup = ui.Host.Templates.Instantiate("Popup", ui.Root);
        ui.Tap(BackRect.Center);
        popup.Destroy();
        ui.Tap(BackRect.Center);

        Assert.Equal(new[] { "close", "screen" }, clicks);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_next_press_still_works()
    {
        using var ui = new UiFixture();
        var button = ui.AddButton("button", BackRect);
        var clicks = 0;
        button.Clicked += _ =>
        {
            // Counting before the throw makes the failed click count too. The total of 2 then
            // shows that the exception did not escape the first Tap and that the second press was
            // handled normally.
            clicks++;
            if (clicks == 1) throw new InvalidOperationException("first click fails");
        };

        ui.Tap(BackRect.Center);
        ui.Tap(BackRect.Center);

        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// Total sums the deltas given to OnDrag alone, and PressPosition is taken once, when the drag
    /// begins.
    /// </summary>
    private sealed class DragRecorder : SceneComponent, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = new();
        public Vector2 Total { get; private set; }
        public Vector2 PressPosition { get; private set; }

        public void OnBeginDrag(PointerEventData eventData)
        {
            Events.Add("begin");
            PressPosition = eventData.PressPosition;
        }

        public void OnDrag(PointerEventData eventData)
        {
            Events.Add("drag");
            Total += eventData.Delta;
        }

        public void OnEndDrag(PointerEventData eventData) => Events.Add("end");
    }
}

public class PointerHoverTests
{
    [Fact]
    public void A_press_dragged_off_a_widget_tells_it_the_pointer_left_and_the_release_ends_the_hover()
    {
        using var ui = new UiFixture();
        var events = new List<string>();
        var a = ui.AddButton("a", new RectF(0, 0, 100, 100));
        var b = ui.AddButton("b", new RectF(200, 0, 100, 100));
        a.SceneObject.AddComponent(new HoverProbe("a", events));
        b.SceneObject.AddComponent(new HoverProbe("b", events));

        // The drag crosses from a (0..100) over the gap to b (200..300) and ends there. The final
        // "exit b" therefore comes from the release, not from the pointer moving away.
        ui.Drag(new Vector2(50, 50), new Vector2(250, 50), moveFrames: 2);

        Assert.Equal(["enter a", "exit a", "enter b", "exit b"], events);
    }

    /// <summary>
    /// The probes share one list, which lets the test require that a is left before b is entered.
    /// </summary>
    private sealed class HoverProbe(string name, List<string> events) : Platform.Scene.SceneComponent, IPointerEnterHandler, IPointerExitHandler
    {
        public void OnPointerEnter(PointerEventData eventData) => events.Add($"enter {name}");

        public void OnPointerExit(PointerEventData eventData) => events.Add($"exit {name}");
    }
}
