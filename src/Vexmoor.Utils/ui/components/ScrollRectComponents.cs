/*
 * Builds carousel snapping, drag cancelling and deferred scrolling on top of the engine's
 * ScrollRect. The engine's drag calls enter through a relay, whose events the carousel subscribes
 * to when it is activated. The start of a drag stops a running snap, movement may change the
 * selection, and the end settles the selection and then animates to that element's centre. The
 * state they share is the horizontal normalized position: the carousel reads it to find an index
 * and tweens it to a centre. Cancelling a drag and deferred position writes work apart from the
 * carousel, and finish their work in the frame update.
 */
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Attributes;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Tweening.Extensions;
using Vexmoor.Utils.Dirtyables;

namespace Vexmoor.Utils.Calculators.Drag
{
    /// <summary>Relays the drags of its object as events; subclasses change what each drag does.</summary>
    public class DragCallbacks : SceneComponent, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public event Action<PointerEventData>? OnBeginDrag;
        public event Action<PointerEventData>? OnDrag;
        public event Action<PointerEventData>? OnEndDrag;

        /// <summary>
        /// The interface methods are implemented explicitly because the events already use their
        /// names; each goes through a virtual method, so a subclass can act before or after the
        /// event is raised.
        /// </summary>
        void IBeginDragHandler.OnBeginDrag(PointerEventData eventData) => DoBegindDrag(eventData);

        void IEndDragHandler.OnEndDrag(PointerEventData eventData) => DoEndDrag(eventData);

        void IDragHandler.OnDrag(PointerEventData eventData) => DoDrag(eventData);

        protected virtual void DoBegindDrag(PointerEventData eventData) => OnBeginDrag?.Invoke(eventData);

        protected virtual void DoEndDrag(PointerEventData eventData) => OnEndDrag?.Invoke(eventData);

        protected virtual void DoDrag(PointerEventData eventData) => OnDrag?.Invoke(eventData);
    }

    /// <summary>Passes each drag on to <see cref="ForwardObject"/> first (when it handles that kind of drag), then raises its own.</summary>
    public sealed class ForwardingDragCallbacks : DragCallbacks
    {
        /// <summary>
        /// Each handler interface is tested separately, so a target that implements only some of
        /// them gets just those calls, and null forwards nothing.
        /// </summary>
        public SceneComponent? ForwardObject;

        /// <summary>
        /// Forwarding comes before the event so that subscribers see the target's updated state. If
        /// the target is the carousel's ScrollRect, for instance, the selection is worked out from
        /// the position after this drag step.
        /// </summary>
        protected override void DoBegindDrag(PointerEventData eventData)
        {
            (ForwardObject as IBeginDragHandler)?.OnBeginDrag(eventData);
            base.DoBegindDrag(eventData);
        }

        protected override void DoDrag(PointerEventData eventData)
        {
            (ForwardObject as IDragHandler)?.OnDrag(eventData);
            base.DoDrag(eventData);
        }

        /// <summary>
        /// The same order matters here: a subscriber that starts a snap does so after the target
        /// has handled the end of the drag.
        /// </summary>
        protected override void DoEndDrag(PointerEventData eventData)
        {
            (ForwardObject as IEndDragHandler)?.OnEndDrag(eventData);
            base.DoEndDrag(eventData);
        }
    }
}

namespace Vexmoor.Utils.Calculators
{
    using Vexmoor.Utils.Calculators.Drag;

    /// <summary>
    /// A horizontal carousel that centres one element: padding lets the first and the last stand in the middle, a drag
    /// selects the element under the centre, and the end of a drag snaps to it. With one element its centre is 0.
    /// </summary>
    public sealed class HorizontalScrollRectCenterElementSelector : SceneComponent
    {
        /// <summary>
        /// When false, the selection stays as it was during the drag and is worked out once, at its
        /// end.
        /// </summary>
        public bool _selectElementWhileDraging = true;
        public ScrollRect? ScrollRect;
        public DragCallbacks? DragCallbacks;
        public HorizontalLayoutGroup? HorizontalLayoutGroup;
        public float FocusOnItemDuration = 0.3f;
        /// <summary>
        /// Kept so that a new drag can stop the snap that is still running.
        /// </summary>
        private Tween? _moveToSelectedElement;
        /// <summary>
        /// Guards against subscribing twice, which would run each drag handler twice, since
        /// Initialize may be called by hand as well as on activation.
        /// </summary>
        private bool _subscribed;

        public event Action<int>? SelectedElementChanged;

        public int SelectedElementIndex { get; private set; }

        /// <summary>
        /// Counts the direct children of the content at each read, so it follows added and removed
        /// elements; without a ScrollRect or content it is 0.
        /// </summary>
        public int ElementCount => ScrollRect?.Content?.Transform.ChildCount ?? 0;

        /// <summary>Subscribes to the drags and lays the carousel out (the scene does it when the component starts).</summary>
        public void Initialize()
        {
            // While DragCallbacks is null the flag stays false, so a later call can still
            // subscribe once it is assigned.
            if (!_subscribed && DragCallbacks is not null)
            {
                DragCallbacks.OnEndDrag += OnEndDrag;
                DragCallbacks.OnDrag += OnDrag;
                DragCallbacks.OnBeginDrag += OnBeginDrag;
                _subscribed = true;
            }
            Recalculate();
        }

        protected override void OnActivated() => Initialize();

        /// <summary>
        /// Call this again when the number or width of elements changes, since both the padding and
        /// the position depend on them. It moves the scroll position but leaves
        /// SelectedElementIndex alone and raises no event. The count test keeps a single element
        /// from causing a division by zero.
        /// </summary>
        public void Recalculate()
        {
            UpdatePaddingToCenter();
            if (ScrollRect is null) return;
            ScrollRect.HorizontalNormalizedPosition = ElementCount <= 1 ? 0 : -1f / (ElementCount - 1);
        }

        /// <summary>
        /// Only the first element is measured, so the last is centred correctly only if it has the
        /// same width. With a viewport 800 wide and an element of 200, the padding is 400 - 100 + 1
        /// = 301 on each side. Without a LayoutElement the width counts as 0, giving 401. The top
        /// and bottom padding are kept.
        /// </summary>
        public void UpdatePaddingToCenter()
        {
            if (ScrollRect is null || HorizontalLayoutGroup is null) return;
            var halfWidth = ScrollRect.RectTransform.Rect.Width * 0.5f;
            var first = ElementCount > 0 ? ScrollRect.Content!.Transform.GetChild(0).SceneObject.GetComponent<LayoutElement>() : null;
            var halfElement = (first?.PreferredWidth ?? 0) * 0.5f;
            var padding = (int)(halfWidth - halfElement) + 1;
            HorizontalLayoutGroup.Padding = HorizontalLayoutGroup.Padding with { Left = padding, Right = padding };
        }

        internal float GetElementNormalizedCenter(int index) => ElementCount <= 1 ? 0 : ElementCalculator.GetNormalizedPositionCenterOfElement(ElementCount, index);

        internal int GetCurrentSelectedElement(float normalizedPosition) => ElementCalculator.GetElementFromNormalizedPosition(ElementCount, normalizedPosition);

        /// <summary>
        /// Raises the event only when the index really changes, so it can run on each drag step
        /// without repeating itself. An empty carousel keeps its old index.
        /// </summary>
        internal void TryUpdateSelectedElement()
        {
            if (ElementCount == 0 || ScrollRect is null) return;
            var index = GetCurrentSelectedElement(ScrollRect.HorizontalNormalizedPosition);
            if (index == SelectedElementIndex) return;
            SelectedElementIndex = index;
            SelectedElementChanged?.Invoke(index);
        }

        internal void SnapToSelectedElement()
        {
            // The local copy ties both tween delegates to this ScrollRect, even if the field is
            // reassigned while the tween runs.
            if (ScrollRect is not { } scroll) return;
            _moveToSelectedElement = ConfiguredTweens.Manager.To(() => scroll.HorizontalNormalizedPosition, v => scroll.HorizontalNormalizedPosition = v,
                GetElementNormalizedCenter(SelectedElementIndex), FocusOnItemDuration);
        }

        /// <summary>
        /// The index must be set before the snap, which reads it for its target. Unlike a drag,
        /// this raises the event even for the index already selected, and does so when the
        /// animation has only begun. The index is not range-checked, so pass 0 to ElementCount - 1.
        /// </summary>
        public void SetSelectedElement(int index)
        {
            SelectedElementIndex = index;
            SnapToSelectedElement();
            SelectedElementChanged?.Invoke(index);
        }

        public void SetSelectedElementInstant(int index)
        {
            SelectedElementIndex = index;
            if (ScrollRect is not null) ScrollRect.HorizontalNormalizedPosition = GetElementNormalizedCenter(index);
            SelectedElementChanged?.Invoke(index);
        }

        private void OnBeginDrag(PointerEventData eventData)
        {
            // A snap left running would keep writing the position against the user's drag; a
            // finished one needs no kill.
            if (_moveToSelectedElement is not { IsActive: true } tween) return;
            tween.Kill();
            _moveToSelectedElement = null;
        }

        private void OnDrag(PointerEventData eventData)
        {
            if (_selectElementWhileDraging) TryUpdateSelectedElement();
        }

        private void OnEndDrag(PointerEventData eventData)
        {
            // Selecting first makes the snap aim at the element under the centre now, not the one
            // from the last update.
            TryUpdateSelectedElement();
            SnapToSelectedElement();
        }
    }
}

namespace Vexmoor.Utils.ScrollRects
{
    /// <summary>
    /// A scroll rect whose running drag can be cancelled: the drag ends, further movement of the same touch does not
    /// scroll, and the release of the touch restores dragging and interactivity. It drives the engine's
    /// <see cref="ScrollRect"/> on the same object.
    /// </summary>
    public sealed class CancelableDragScrollRect : SceneComponent, IFrameUpdatable
    {
        private bool _dragCanceled;

        public bool DragCanceled => _dragCanceled;

        private ScrollRect ScrollRect => SceneObject.GetOrAddComponent<ScrollRect>();

        /// <summary>
        /// Sends the ScrollRect an end of drag with blank event data instead of waiting for the
        /// touch to lift. Dragging is refused before that, and stays refused until ResetDrag.
        /// Repeated calls do nothing while the flag is set.
        /// </summary>
        public void CancelDrag()
        {
            if (_dragCanceled) return;
            _dragCanceled = true;
            SceneObject.SetInteractable(false);
            ScrollRect.AcceptsDrag = false;
            ((IEndDragHandler)ScrollRect).OnEndDrag(new PointerEventData());
        }

        public void ResetDrag()
        {
            _dragCanceled = false;
            ScrollRect.AcceptsDrag = true;
            SceneObject.SetInteractable(true);
        }

        internal void ResumeDrag()
        {
            // The flag test keeps an ordinary release from turning on interactivity that something
            // else had turned off.
            if (_dragCanceled) ResetDrag();
        }

        void IFrameUpdatable.FrameUpdate(FrameTime time)
        {
            // With no current host the comparison is false, so nothing is resumed.
            if (GameHost.Current?.Input.PointerReleased == true) ResumeDrag();
        }
    }

    /// <summary>Applies normalised scroll positions once a frame: several calls in one frame apply only the last value of each axis.</summary>
    public sealed class ScrollRectNormalizedPositionSetter : SceneComponent, IFrameUpdatable
    {
        private readonly Dirtyable<float> _horizontal = new();
        private readonly Dirtyable<float> _vertical = new();

        [Self] public ScrollRect? ScrollRect;

        public void SetHorizontalNormalizedPosition(float value) => _horizontal.SetValue(value);

        public void SetVerticalNormalizedPosition(float value) => _vertical.SetValue(value);

        void IFrameUpdatable.FrameUpdate(FrameTime time) => TrySetValues();

        internal void TrySetValues()
        {
            // Returning before anything is cleaned keeps pending values waiting until a ScrollRect
            // is assigned.
            if (ScrollRect is null) return;
            // Each axis has its own dirty flag, so setting one never rewrites the other with an
            // old value.
            if (_horizontal.IsDirty)
            {
                ScrollRect.HorizontalNormalizedPosition = _horizontal.Value;
                _horizontal.Clean();
            }
            if (_vertical.IsDirty)
            {
                ScrollRect.VerticalNormalizedPosition = _vertical.Value;
                _vertical.Clean();
            }
        }
    }
}
