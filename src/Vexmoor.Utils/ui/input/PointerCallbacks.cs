/*
 * Translates the event system's pointer calls on a UI element into press, hover, long press, drag
 * and scroll events. PointerCallbacks keeps the press and hover state, and
 * LongPressPointerCallbacks listens to its OnDown and OnUp and adds a timer checked each frame.
 * The drag and scroll components work on their own, each counting the pointers that went down on
 * its element. All but the long press derive from FocusAwarePointerComponent, which makes them
 * drop held state when the focus changes; the long press learns of that through the OnUp this
 * causes.
 */
using System.Numerics;
using Platform.Core;
using Platform.Logging;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.Delegates.Generics;
using Vexmoor.Utils.Pointer.Enums;

namespace Vexmoor.Utils.Pointer.Enums
{
    public enum PointerCallbacksPressState
    {
        Up = 0,
        Down = 1,
    }

    public enum PointerCallbacksPositionState
    {
        In = 0,
        Out = 1,
    }

    public enum DragPointerCallbacksEvents
    {
        Begin = 0,
        Dragging = 1,
        End = 2,
    }
}

namespace Vexmoor.Utils.Pointer
{
    /// <summary>
    /// For the wheel the magnitude is the raw scroll delta; for a pinch it is the scaled change in
    /// finger distance, and the position is the centre between the fingers.
    /// </summary>
    public readonly record struct ScrollPointerEventData(float ScrollMagnitude, Vector2 ScrollScreenPosition);

    public sealed class LongPressPointerCallbacksConfiguration
    {
        /// <summary>
        /// In seconds, added to the host's unscaled time when the press starts.
        /// </summary>
        public float longPressActivationDelay = 0.7f;

        public float LongPressActivationDelay => longPressActivationDelay;
    }

    /// <summary>
    /// A component that hears the application's focus changes while it is active; the pointer components drop
    /// held state there, since the release of a pointer may never arrive while the window is away.
    /// </summary>
    public abstract class FocusAwarePointerComponent : SceneComponent
    {
        /// <summary>
        /// The host subscribed to is remembered, so the handler is removed from that same one even
        /// if GameHost.Current has changed since.
        /// </summary>
        private GameHost? _host;

        protected override void OnActivated()
        {
            _host = GameHost.Current;
            if (_host is not null) _host.FocusChanged += OnApplicationFocus;
        }

        protected override void OnDeactivated()
        {
            if (_host is not null) _host.FocusChanged -= OnApplicationFocus;
            _host = null;
        }

        /// <summary>
        /// Destruction may follow a deactivation; _host is null by then, so the second pass does
        /// nothing.
        /// </summary>
        protected override void OnDestroyed() => OnDeactivated();

        /// <summary>The application gained or lost the focus (both alike).</summary>
        public abstract void OnApplicationFocus(bool hasFocus);

        /// <summary>A new, empty pointer event data of the current event system (position (0, 0)).</summary>
        protected static PointerEventData EmptyPointerEventData() => new();
    }

    /// <summary>
    /// Press and hover of one UI element as two small state machines: every change is stored before its event is
    /// raised, and a release always also counts as leaving the element.
    /// </summary>
    public sealed class PointerCallbacks : FocusAwarePointerComponent, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    {
        /// <summary>
        /// When true, sliding off a held element releases it at once; when false, the press lasts
        /// until the pointer goes up or the focus changes.
        /// </summary>
        public bool _triggerPointerUpOnPointerExit = true;

        public PointerCallbacksPressState PressState { get; private set; } = PointerCallbacksPressState.Up;

        /// <summary>
        /// Starts as Out explicitly, since the enum's default value is In and would swallow the
        /// first enter.
        /// </summary>
        public PointerCallbacksPositionState PositionState { get; private set; } = PointerCallbacksPositionState.Out;

        public event GenericEvent<PointerCallbacks, PointerEventData>? OnEnter;
        public event GenericEvent<PointerCallbacks, PointerEventData>? OnExit;
        public event GenericEvent<PointerCallbacks, PointerEventData>? OnDown;
        public event GenericEvent<PointerCallbacks, PointerEventData>? OnUp;
        public event GenericEvent<PointerCallbacks, PointerEventData>? OnClick;

        public void OnPointerDown(PointerEventData eventData) => TrySetPressState(PointerCallbacksPressState.Down, eventData);

        /// <summary>
        /// The release is reported before the exit. After a slide off the element both states may
        /// already be set, and then neither call raises anything.
        /// </summary>
        public void OnPointerUp(PointerEventData eventData)
        {
            TrySetPressState(PointerCallbacksPressState.Up, eventData);
            TrySetPositionState(PointerCallbacksPositionState.Out, eventData);
        }

        public void OnPointerEnter(PointerEventData eventData) => TrySetPositionState(PointerCallbacksPositionState.In, eventData);

        /// <summary>
        /// Here the exit comes first and the release second, the reverse of OnPointerUp, so
        /// listeners should not count on one fixed order.
        /// </summary>
        public void OnPointerExit(PointerEventData eventData)
        {
            TrySetPositionState(PointerCallbacksPositionState.Out, eventData);
            if (_triggerPointerUpOnPointerExit) TrySetPressState(PointerCallbacksPressState.Up, eventData);
        }

        /// <summary>
        /// Clicks pass straight through, whatever the press and hover states are.
        /// </summary>
        public void OnPointerClick(PointerEventData eventData) => OnClick?.Invoke(this, eventData);

        public override void OnApplicationFocus(bool hasFocus)
        {
            // Both gaining and losing the focus end up here. An idle element raises nothing, while
            // a held one raises OnUp and then OnExit with empty event data, so listeners get no
            // real position.
            TrySetPressState(PointerCallbacksPressState.Up, EmptyPointerEventData());
            TrySetPositionState(PointerCallbacksPositionState.Out, EmptyPointerEventData());
        }

        internal void TrySetPressState(PointerCallbacksPressState state, PointerEventData eventData)
        {
            // A repeated state is dropped, so OnDown and OnUp strictly alternate, beginning with
            // OnDown.
            if (PressState == state) return;
            // Stored before the event, so a handler that reads PressState or calls back in sees
            // the new state.
            PressState = state;
            (state == PointerCallbacksPressState.Down ? OnDown : OnUp)?.Invoke(this, eventData);
        }

        internal void TrySetPositionState(PointerCallbacksPositionState state, PointerEventData eventData)
        {
            if (PositionState == state) return;
            PositionState = state;
            (state == PointerCallbacksPositionState.In ? OnEnter : OnExit)?.Invoke(this, eventData);
        }
    }

    /// <summary>A long press over a <see cref="PointerCallbacks"/>: it fires once per press after the delay in unscaled time, and its release follows only a long press that fired.</summary>
    public sealed class LongPressPointerCallbacks : SceneComponent, IFrameUpdatable
    {
        private static readonly Logger Logger = Log.For(typeof(LongPressPointerCallbacks).FullName!);

        public PointerCallbacks? _pointerCallbacks;
        public LongPressPointerCallbacksConfiguration _pointerCallbacksConfiguration = new();
        /// <summary>
        /// Kept from the press because the long press fires later, from a frame update that has no
        /// event data; both long press events hand it out.
        /// </summary>
        private PointerEventData? _lastOnDownPointerEventData;
        /// <summary>
        /// Positive infinity means that no press is waiting, as no frame time ever reaches it.
        /// </summary>
        private double _nextLongPressActivationTime = double.PositiveInfinity;
        /// <summary>
        /// True only between a fired long press and its release, which keeps short presses from
        /// raising OnLongPressUp.
        /// </summary>
        private bool _canLongPressUp;
        /// <summary>
        /// Guards against subscribing twice, for example when code has registered and the scene
        /// then activates the component.
        /// </summary>
        private bool _registered;

        public event GenericEvent<LongPressPointerCallbacks, PointerEventData>? OnLongPressDown;
        public event GenericEvent<LongPressPointerCallbacks, PointerEventData>? OnLongPressUp;

        /// <summary>Subscribes to the press events; a component set up in code calls this once its fields are set (the scene does it on activation).</summary>
        public void RegisterPointerCallbacks()
        {
            if (_registered) return;
            if (_pointerCallbacks is null)
            {
                Logger.Error("Tried to register from PointerCallbacks, but it was null, at LongPressPointerCallbacks");
                return;
            }
            _pointerCallbacks.OnDown += OnDown;
            _pointerCallbacks.OnUp += OnUp;
            _registered = true;
        }

        public void UnregisterPointerCallbacks()
        {
            if (_pointerCallbacks is null)
            {
                Logger.Error("Tried to unregister from PointerCallbacks, but it was null, at LongPressPointerCallbacks");
                return;
            }
            // Removing a handler that was never added does nothing, so this may run without an
            // earlier registration.
            _pointerCallbacks.OnDown -= OnDown;
            _pointerCallbacks.OnUp -= OnUp;
            _registered = false;
        }

        /// <summary>
        /// There is no counterpart on deactivation: the subscription stays until destruction, and
        /// activating again finds _registered set.
        /// </summary>
        protected override void OnActivated() => RegisterPointerCallbacks();

        protected override void OnDestroyed() => UnregisterPointerCallbacks();

        void IFrameUpdatable.FrameUpdate(FrameTime time) => TryActivateLongPressDown(time.UnscaledTime);

        /// <summary>
        /// Pressed at 10.0 with the default delay of 0.7, this fires in the first frame whose
        /// unscaled time is about 10.7 or more.
        /// </summary>
        internal void TryActivateLongPressDown(double unscaledTime)
        {
            if (unscaledTime < _nextLongPressActivationTime) return;
            // Disarmed before the event is raised, so later frames of the same press do not fire
            // again.
            _nextLongPressActivationTime = double.PositiveInfinity;
            _canLongPressUp = true;
            OnLongPressDown?.Invoke(this, _lastOnDownPointerEventData!);
        }

        internal void TryActivateLongPressUp()
        {
            if (!_canLongPressUp) return;
            _canLongPressUp = false;
            // Listeners get the data of the press that started it, not that of the release.
            OnLongPressUp?.Invoke(this, _lastOnDownPointerEventData!);
        }

        private void OnDown(PointerCallbacks owner, PointerEventData data)
        {
            _lastOnDownPointerEventData = data;
            // Without a host the clock counts as 0. The delay is read at each press, so a changed
            // configuration takes effect from the next one.
            _nextLongPressActivationTime = (GameHost.Current?.Time.UnscaledTime ?? 0) + _pointerCallbacksConfiguration.LongPressActivationDelay;
        }

        private void OnUp(PointerCallbacks owner, PointerEventData data)
        {
            // Disarming covers a release before the delay; the call after it raises the release
            // only if the long press has already fired.
            _nextLongPressActivationTime = double.PositiveInfinity;
            TryActivateLongPressUp();
        }
    }

    /// <summary>
    /// A single-finger drag: a second finger down on the element ends it at once, and with
    /// <see cref="_restartDraggingIfPossible"/> the next drag event of the remaining finger begins it again.
    /// </summary>
    public sealed class DragPointerCallbacks : FocusAwarePointerComponent, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler, IPointerUpHandler
    {
        /// <summary>
        /// When false, a drag broken off by a second finger stays ended until the event system
        /// sends a new OnBeginDrag.
        /// </summary>
        public bool _restartDraggingIfPossible = true;
        /// <summary>
        /// Pointers that went down on this element and are not up yet; it decides which state
        /// changes are allowed.
        /// </summary>
        private int _touchCount;
        private DragPointerCallbacksEvents _state = DragPointerCallbacksEvents.End;

        public event GenericEvent<DragPointerCallbacks, PointerEventData>? OnBegin;
        public event GenericEvent<DragPointerCallbacks, PointerEventData>? OnDragging;
        public event GenericEvent<DragPointerCallbacks, PointerEventData>? OnEnd;

        public DragPointerCallbacksEvents State => _state;

        public void OnPointerDown(PointerEventData eventData)
        {
            _touchCount++;
            // The count is raised first, so while both fingers are down neither a new begin nor a
            // drag step gets through.
            if (_touchCount >= 2) FroceStopDragging();
        }

        public void OnPointerUp(PointerEventData eventData) => _touchCount--;

        public void OnBeginDrag(PointerEventData eventData) => TrySetState(DragPointerCallbacksEvents.Begin, eventData);

        public void OnDrag(PointerEventData eventData)
        {
            // During a running drag this is refused, because Begin needs the End state. After a
            // forced stop with one finger left, it raises OnBegin, and the line below raises
            // OnDragging with the same event data.
            if (_restartDraggingIfPossible) TrySetState(DragPointerCallbacksEvents.Begin, eventData);
            TrySetState(DragPointerCallbacksEvents.Dragging, eventData);
        }

        public void OnEndDrag(PointerEventData eventData) => TrySetState(DragPointerCallbacksEvents.End, eventData);

        public override void OnApplicationFocus(bool hasFocus) => FroceStopDragging();

        /// <summary>
        /// Ends the drag whatever the touch count, past the rules of TrySetState, and passes empty
        /// event data. The OnEndDrag that comes later finds the state at End and is refused, so one
        /// drag does not end twice.
        /// </summary>
        internal void FroceStopDragging()
        {
            if (_state == DragPointerCallbacksEvents.End) return;
            _state = DragPointerCallbacksEvents.End;
            OnEnd?.Invoke(this, EmptyPointerEventData());
        }

        /// <summary>
        /// Moves the state along End, Begin, Dragging, End and silently ignores a step that does
        /// not fit. The state is stored before the event, so handlers read the new one from State.
        /// </summary>
        internal void TrySetState(DragPointerCallbacksEvents state, PointerEventData eventData)
        {
            switch (state)
            {
                case DragPointerCallbacksEvents.Begin when _touchCount <= 1 && _state == DragPointerCallbacksEvents.End:
                    _state = state;
                    OnBegin?.Invoke(this, eventData);
                    break;
                // Allowed from Dragging as well, since each further movement is reported anew.
                case DragPointerCallbacksEvents.Dragging when _touchCount <= 1 && _state is DragPointerCallbacksEvents.Begin or DragPointerCallbacksEvents.Dragging:
                    _state = state;
                    OnDragging?.Invoke(this, eventData);
                    break;
                // Needs the count to be down to zero, so the OnPointerUp of the last finger must
                // arrive before its OnEndDrag.
                case DragPointerCallbacksEvents.End when _touchCount <= 0 && _state == DragPointerCallbacksEvents.Dragging:
                    _state = state;
                    OnEnd?.Invoke(this, eventData);
                    break;
            }
        }
    }

    /// <summary>The wheel, passed on unscaled, and a two-finger pinch on the element, scaled: fingers moving apart give positive magnitudes.</summary>
    public sealed class ScrollPointerCallbacks : FocusAwarePointerComponent, IScrollHandler, IPointerDownHandler, IPointerUpHandler, IFrameUpdatable
    {
        /// <summary>
        /// Applies to the pinch only: fingers moving from 200 to 250 apart give 50 * 0.01 = 0.5.
        /// </summary>
        public float _scaleWhenPointerScrolling = 0.01f;
        /// <summary>
        /// Counted from this element's pointer events, whereas the finger positions are read from
        /// the host's touch list.
        /// </summary>
        private int _touchCount;
        private bool _scrollingWithPointers;
        private float _lastMagnitudeScrollingWithPointers;

        public event GenericEvent<ScrollPointerCallbacks, ScrollPointerEventData>? OnScrolling;

        /// <summary>
        /// The wheel needs no touch state, so it is reported even when no finger is down.
        /// </summary>
        public void OnScroll(PointerEventData eventData) => OnScrolling?.Invoke(this, new ScrollPointerEventData(eventData.ScrollDelta, eventData.Position));

        public void OnPointerDown(PointerEventData eventData)
        {
            _touchCount++;
            TryStartScrollingWithPointers();
        }

        public void OnPointerUp(PointerEventData eventData)
        {
            _touchCount--;
            TryStopScrollingWithPointers();
        }

        public override void OnApplicationFocus(bool hasFocus) => ForceStopScrolling();

        void IFrameUpdatable.FrameUpdate(FrameTime time) => UpdatePointersScroll();

        internal void TryStartScrollingWithPointers()
        {
            // Only the step to exactly two fingers starts a pinch, and one already running is not
            // started again.
            if (_scrollingWithPointers || _touchCount != 2) return;
            _scrollingWithPointers = true;
            // Stores the starting distance, so the first update reports only what has changed
            // since the second finger landed.
            TryGetCurrentScrollValue(out _lastMagnitudeScrollingWithPointers, out _);
        }

        internal void TryStopScrollingWithPointers()
        {
            // Any count other than two ends the pinch, so a third finger stops it too.
            if (_touchCount == 2 || !_scrollingWithPointers) return;
            _scrollingWithPointers = false;
            _lastMagnitudeScrollingWithPointers = 0;
        }

        internal void ForceStopScrolling()
        {
            _scrollingWithPointers = false;
            _lastMagnitudeScrollingWithPointers = 0;
            _touchCount = 0;
        }

        internal void UpdatePointersScroll()
        {
            // The order matters: the distance is read only during a pinch with two counted
            // fingers, and a frame in which the host lists fewer than two touches leaves the last
            // distance as it was.
            if (!_scrollingWithPointers || !IsCorrectTouches() || !TryGetCurrentScrollValue(out var distance, out var centre)) return;
            var delta = distance - _lastMagnitudeScrollingWithPointers;
            // Fingers that move but keep their distance raise nothing, even though their centre
            // may have shifted.
            if (delta == 0) return;
            OnScrolling?.Invoke(this, new ScrollPointerEventData(delta * _scaleWhenPointerScrolling, centre));
            // Updated after each report, so magnitudes are steps from one report to the next and
            // not totals since the start.
            _lastMagnitudeScrollingWithPointers = distance;
        }

        internal bool TryGetCurrentScrollValue(out float scroll, out Vector2 centerPosition)
        {
            // A missing host counts as no touches, which leads to the false result below.
            var touches = GameHost.Current?.Input.Touches ?? [];
            if (_touchCount != 2 || touches.Count < 2)
            {
                scroll = 0;
                centerPosition = Vector2.Zero;
                return false;
            }
            scroll = Vector2.Distance(touches[0], touches[1]);
            // Halfway between the two: touches at (10, 0) and (0, 0) give (5, 0).
            centerPosition = touches[1] + (touches[0] - touches[1]) * 0.5f;
            return true;
        }

        internal bool IsCorrectTouches() => _touchCount == 2;
    }
}
