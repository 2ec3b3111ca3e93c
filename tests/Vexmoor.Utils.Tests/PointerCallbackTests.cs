/*
 * Checks which events the press, long-press, drag and scroll components raise for a given order of
 * pointer calls. The tests note each raised event as a word in the shared _events list, or collect
 * its data, and compare the whole sequence, so both missing and surplus events fail. Frames are
 * run only where time or touch positions matter, as in the long press and the pinch. The later
 * tests attach the same components to a DI container, through the input installer and the link
 * extensions, and check that events stop arriving once that container is disposed.
 */
using System.Numerics;
using Platform.Core;
using Platform.Headless;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Features.InputUi.Data;
using Vexmoor.Utils.Features.InputUi.Enums;
using Vexmoor.Utils.Features.InputUi.Installers;
using Vexmoor.Utils.Features.InputUi.Interactors;
using Vexmoor.Utils.Pointer;
using Vexmoor.Utils.Pointer.Enums;
using Vexmoor.Utils.Pointer.Extensions;

namespace Vexmoor.Utils.Tests;

/// <summary>The pointer components as state machines, fed the engine's events by hand on a headless host at 0.05 s a frame.</summary>
[Collection(ProcessWideState.Name)]
public sealed class PointerCallbackTests : IDisposable
{
    /// <summary>
    /// The fixed step turns frame counts into time: 13 frames are 0.65 s and 20 frames are 1 s. The
    /// long-press test depends on it.
    /// </summary>
    private readonly GameHost _host = new(new HeadlessBackend(), new GameHostOptions { Tweens = new TweenManager(), FixedDeltaTime = 0.05f });
    private readonly Canvas _canvas;
    private readonly List<string> _events = new();

    /// <summary>
    /// Field initialisers run before this constructor body, so the host and its active scene
    /// already exist when the canvas is placed in it.
    /// </summary>
    public PointerCallbackTests() => _canvas = UiObjects.CreateCanvas("Canvas", _host.Scenes.ActiveScene);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Puts each component on a scene object of its own under the canvas. Tests that need two
    /// components on one object add the second through SceneObject instead.
    /// </summary>
    private T Add<T>() where T : Platform.Scene.SceneComponent, new() => UiObjects.Create(typeof(T).Name, _canvas.Transform).AddComponent<T>();

    /// <summary>
    /// Builds event data at a chosen place. The position is written through reflection, and nameof
    /// keeps the lookup in step if the property is renamed.
    /// </summary>
    private static PointerEventData At(float x, float y)
    {
        var data = new PointerEventData();
        typeof(PointerEventData).GetProperty(nameof(PointerEventData.Position))!.SetValue(data, new Vector2(x, y));
        return data;
    }

    /// <summary>
    /// Records only the kind of each event, not its sender or data. The flag decides whether
    /// leaving while pressed also counts as a release.
    /// </summary>
    private PointerCallbacks Recording(bool upOnExit = true)
    {
        var callbacks = Add<PointerCallbacks>();
        callbacks._triggerPointerUpOnPointerExit = upOnExit;
        callbacks.OnEnter += (_, _) => _events.Add("enter");
        callbacks.OnExit += (_, _) => _events.Add("exit");
        callbacks.OnDown += (_, _) => _events.Add("down");
        callbacks.OnUp += (_, _) => _events.Add("up");
        callbacks.OnClick += (_, _) => _events.Add("click");
        return callbacks;
    }

    /// <summary>
    /// With the flag set, the exit already raises "up", so the real release afterwards finds
    /// nothing pressed and stays silent. Without it the press outlives the exit, and the release
    /// raises "up" alone, with no second "exit" because the pointer is already out.
    /// </summary>
    [Theory]
    [InlineData(true, "enter down exit up", "")]
    [InlineData(false, "enter down exit", "up")]
    public void Leaving_while_pressed_releases_only_when_asked_to(bool upOnExit, string whileLeaving, string atRelease)
    {
        var callbacks = Recording(upOnExit);
        callbacks.OnPointerEnter(At(1, 1));
        callbacks.OnPointerDown(At(1, 1));
        callbacks.OnPointerExit(At(9, 9));
        Assert.Equal(whileLeaving, string.Join(' ', _events));
        _events.Clear();
        callbacks.OnPointerUp(At(9, 9));
        Assert.Equal(atRelease, string.Join(' ', _events));
    }

    /// <summary>
    /// A release over the element raises "up" and then "exit", although OnPointerExit is never
    /// called. The click that follows is still reported, and the next enter counts as new because
    /// the position state had gone back to Out.
    /// </summary>
    [Fact]
    public void A_release_inside_also_leaves_and_a_focus_change_drops_press_and_hover()
    {
        var callbacks = Recording();
        callbacks.OnPointerEnter(At(1, 1));
        callbacks.OnPointerDown(At(1, 1));
        callbacks.OnPointerUp(At(1, 1));
        callbacks.OnPointerClick(At(1, 1));
        callbacks.OnPointerEnter(At(1, 1));
        Assert.Equal("enter down up exit click enter", string.Join(' ', _events));
        _events.Clear();

        callbacks.OnPointerDown(At(1, 1));
        // Losing focus ends the press and the hover together, in the same order as a release. Both
        // states must be reset here, as no pointer call follows that could do it.
        callbacks.OnApplicationFocus(false);
        Assert.Equal("down up exit", string.Join(' ', _events));
        Assert.Equal(PointerCallbacksPressState.Up, callbacks.PressState);
        Assert.Equal(PointerCallbacksPositionState.Out, callbacks.PositionState);
    }

    /// <summary>
    /// The two presses bracket the delay: 0.65 s is too short and 1 s is long enough. A short press
    /// must leave no trace, not even a long-press release.
    /// </summary>
    [Fact]
    public void A_long_press_fires_once_after_the_delay_and_its_release_follows_only_then()
    {
        var callbacks = Add<PointerCallbacks>();
        var longPress = callbacks.SceneObject.AddComponent<LongPressPointerCallbacks>();
        // The source of the presses is assigned before registering, and both steps come before the
        // first press.
        longPress._pointerCallbacks = callbacks;
        longPress.RegisterPointerCallbacks();
        longPress.OnLongPressDown += (_, _) => _events.Add("long down");
        longPress.OnLongPressUp += (_, data) => _events.Add($"long up at {data.Position.X}");

        callbacks.OnPointerDown(At(1, 1));
        _host.RunFrames(13); // 0.65 s
        callbacks.OnPointerUp(At(5, 5));
        Assert.Empty(_events);

        callbacks.OnPointerDown(At(2, 2));
        // The press is held for the full second, yet "long down" is recorded once, so frames after
        // the delay do not repeat it.
        _host.RunFrames(20);
        callbacks.OnPointerUp(At(5, 5));
        // The release happened at 5, but its data reports 2, the position where the press began.
        Assert.Equal(["long down", "long up at 2"], _events);
    }

    /// <summary>
    /// After "end 0" the runs part. With restart, lifting the second finger lets the remaining one
    /// produce "begin drag end 4". Without it, the drag at 4 and the calls that end it are silent,
    /// and the next word comes from OnBeginDrag at 5.
    /// </summary>
    [Theory]
    [InlineData(true, "begin drag end 0 begin drag end 4 begin")]
    [InlineData(false, "begin drag end 0 begin")] // no restart: only the next begin drag starts it again
    public void A_second_finger_ends_a_drag_and_the_remaining_finger_begins_it_again(bool restart, string expected)
    {
        var drag = Add<DragPointerCallbacks>();
        drag._restartDraggingIfPossible = restart;
        drag.OnBegin += (_, _) => _events.Add("begin");
        drag.OnDragging += (_, _) => _events.Add("drag");
        drag.OnEnd += (_, data) => _events.Add($"end {data.Position.X}");
        drag.OnPointerDown(At(1, 1));
        drag.OnBeginDrag(At(1, 1));
        // An end straight after the begin raises nothing and does not cancel the drag, since the
        // move to 2 still raises "drag".
        drag.OnEndDrag(At(1, 1)); // still Begin: nothing
        drag.OnDrag(At(2, 1));
        drag.OnPointerDown(At(9, 9));
        // With two fingers down a move raises no "drag". The end caused by the second finger
        // carries X 0, not the 9 or 3 passed in around it.
        drag.OnDrag(At(3, 1));
        drag.OnPointerUp(At(9, 9));
        drag.OnDrag(At(4, 1));
        drag.OnPointerUp(At(4, 1));
        drag.OnEndDrag(At(4, 1));
        // OnBeginDrag starts a drag in both cases here, though both fingers have been lifted by
        // now.
        drag.OnBeginDrag(At(5, 1));
        Assert.Equal(expected, string.Join(' ', _events));
    }

    /// <summary>
    /// Touch positions come from the host's input, while the pointer calls tell the component how
    /// many fingers are on the element. Both are needed: one pressed finger raises nothing even
    /// with two touches present.
    /// </summary>
    [Fact]
    public void A_pinch_of_two_fingers_on_the_element_scrolls_scaled_and_the_wheel_unscaled()
    {
        var scroll = Add<ScrollPointerCallbacks>();
        var magnitudes = new List<float>();
        scroll.OnScrolling += (_, data) => magnitudes.Add(data.ScrollMagnitude);
        _host.Input.SetTouches([new Vector2(100, 100), new Vector2(200, 100)]);
        scroll.OnPointerDown(At(100, 100));
        _host.RunFrame();
        Assert.Empty(magnitudes);
        scroll.OnPointerDown(At(200, 100));
        _host.RunFrame(); // unchanged distance: nothing
        _host.Input.SetTouches([new Vector2(50, 100), new Vector2(250, 100)]);
        // The distance grows from 100 to 200, and that change of 100 is reported as magnitude 1.
        _host.RunFrame();
        scroll.OnPointerUp(At(250, 100));
        _host.Input.SetTouches([new Vector2(0, 100), new Vector2(300, 100)]);
        // The touches move apart by another 100, but one finger has left the element, so no third
        // magnitude appears.
        _host.RunFrame();
        var wheel = At(5, 5);
        typeof(PointerEventData).GetProperty(nameof(PointerEventData.ScrollDelta))!.SetValue(wheel, 3f);
        // The wheel step of 3 arrives as 3, without the scaling applied to the pinch.
        scroll.OnScroll(wheel);
        Assert.Equal([1f, 3f], magnitudes);
    }

    /// <summary>
    /// The installer is given both components before it is installed, and events are then read from
    /// the resolved facade instead of from the components.
    /// </summary>
    [Fact]
    public void The_input_module_turns_drags_and_scrolls_into_events_until_its_container_goes()
    {
        var installer = Add<DragAndScrollInputUiInstaller>();
        installer._dragPointerCallbacks = installer.SceneObject.AddComponent<DragPointerCallbacks>();
        installer._scrollPointerCallbacks = installer.SceneObject.AddComponent<ScrollPointerCallbacks>();
        var builder = new DiContainerBuilder();
        builder.Install([installer]);
        var container = builder.Build();
        var facade = container.Resolve<IDragAndScrollInputUiInteractor>();
        var drags = new List<DragInputData>();
        facade.DragEvent.AddListener(drags.Add);
        var drag = installer._dragPointerCallbacks;
        drag.OnPointerDown(At(1, 1));
        drag.OnBeginDrag(At(1, 1));
        drag.OnDrag(At(2, 1));
        drag.OnPointerUp(At(3, 1));
        // OnPointerUp and OnEndDrag both report the end of the same drag, yet listeners get a
        // single End at 3.
        drag.OnEndDrag(At(3, 1));
        Assert.Equal([(DragType.Start, 1f), (DragType.Update, 2f), (DragType.End, 3f)], drags.Select(d => (d.DragType, d.Position.X)));
        // A wheel step reaches the facade as the scroll component raised it: the raw delta.
        var scrolls = new List<ScrollPointerEventData>();
        facade.ScrollEvent.AddListener(scrolls.Add);
        var wheel = At(5, 5);
        typeof(PointerEventData).GetProperty(nameof(PointerEventData.ScrollDelta))!.SetValue(wheel, 3f);
        installer._scrollPointerCallbacks.OnScroll(wheel);
        Assert.Equal(3f, Assert.Single(scrolls).ScrollMagnitude);

        // Disposing the container cuts the components off from the facade. The same gestures are
        // repeated and the counts must stay at three drags and one scroll.
        container.Dispose();
        drag.OnPointerDown(At(1, 1));
        drag.OnBeginDrag(At(1, 1));
        drag.OnDrag(At(2, 1));
        installer._scrollPointerCallbacks.OnScroll(wheel);
        Assert.Equal((3, 1), (drags.Count, scrolls.Count));
    }

    /// <summary>
    /// The links take effect when the container is built, as nothing is resolved before the first
    /// press. Each factory receives the bound list and returns the handler.
    /// </summary>
    [Fact]
    public void Links_call_every_linked_handler_in_order_and_a_missing_handler_does_nothing()
    {
        var callbacks = Add<PointerCallbacks>();
        var builder = new DiContainerBuilder();
        builder.Bind<List<string>>().FromInstance(_events)
            .LinkPointerCallbacksOnDown(callbacks, list => () => list.Add("first"))
            .LinkPointerCallbacksOnDown(callbacks, list => _ => list.Add("second"))
            .LinkPointerCallbacksOnUp(callbacks, _ => (Action?)null);
        var container = builder.Build();
        callbacks.OnPointerDown(At(1, 1));
        callbacks.OnPointerUp(At(1, 1));
        Assert.Equal(["first", "second"], _events);
        container.Dispose();
        callbacks.OnPointerDown(At(1, 1));
        Assert.Equal(2, _events.Count);
    }

    [Fact]
    public void Every_one_of_the_eleven_links_reaches_its_handler_until_the_binding_is_disposed()
    {
        var callbacks = Add<PointerCallbacks>();
        var drag = Add<DragPointerCallbacks>();
        var scroll = Add<ScrollPointerCallbacks>();
        var builder = new DiContainerBuilder();
        builder.Bind<List<string>>().FromInstance(_events)
            .LinkPointerCallbacksOnClick(callbacks, list => _ => list.Add("click"))
            .LinkPointerCallbacksOnDown(callbacks, list => _ => list.Add("down"))
            .LinkPointerCallbacksOnDown(callbacks, list => () => list.Add("down without data"))
            .LinkPointerCallbacksOnUp(callbacks, list => _ => list.Add("up"))
            .LinkPointerCallbacksOnUp(callbacks, list => () => list.Add("up without data"))
            .LinkPointerCallbacksOnExit(callbacks, list => _ => list.Add("exit"))
            .LinkPointerCallbacksOnEnter(callbacks, list => _ => list.Add("enter"))
            .LinkDragPointerCallbacksOnBegin(drag, list => _ => list.Add("begin"))
            .LinkDragPointerCallbacksOnDragging(drag, list => _ => list.Add("dragging"))
            .LinkDragPointerCallbacksOnEnd(drag, list => _ => list.Add("end"))
            .LinkScrollPointerCallbacksOnScrolling(scroll, list => _ => list.Add("scrolling"));
        var container = builder.Build();
        // Plays one complete gesture on each component. The drag is ended within it, so the second
        // call starts from a state in which the handlers would fire again if still linked.
        void Play()
        {
            callbacks.OnPointerEnter(At(1, 1));
            callbacks.OnPointerDown(At(1, 1));
            callbacks.OnPointerUp(At(1, 1));
            callbacks.OnPointerClick(At(1, 1));
            // Adds no second "exit", because the release inside has already left the element.
            callbacks.OnPointerExit(At(9, 9));
            drag.OnPointerDown(At(1, 1));
            drag.OnBeginDrag(At(1, 1));
            drag.OnDrag(At(2, 1));
            drag.OnPointerUp(At(3, 1));
            drag.OnEndDrag(At(3, 1));
            // No scroll delta is set, and the event is raised all the same.
            scroll.OnScroll(At(1, 1));
        }

        Play();
        // Sorting makes this a check that each handler ran exactly once, whatever the order
        // between events.
        Assert.Equal(["begin", "click", "down", "down without data", "dragging", "end", "enter", "exit", "scrolling", "up", "up without data"], _events.Order());
        container.Dispose();
        _events.Clear();
        Play();
        Assert.Empty(_events);
    }
}
