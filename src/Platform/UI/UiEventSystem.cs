using System.Numerics;
using Platform.Input;
using Platform.Logging;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// Turns the primary pointer into events on scene objects. Each frame it asks its raycasters, front to back,
/// for the top-most object under the pointer; an event goes to the first object from there up the hierarchy
/// that has an active handler for it (every such handler on that object is called).
/// A press sends pointer-down; moving the pointer past <see cref="DragThreshold"/> while down with a drag
/// handler found sends begin-drag and drag, and cancels the click; the release sends pointer-up to the pressed
/// object, a click when the release is over the same click handler, and end-drag. While the pointer is down,
/// the objects it moves over and off hear pointer-enter and pointer-exit (the release is an exit, as a lifted
/// finger leaves); the mouse wheel sends scroll events to the object under the pointer.
/// The keyboard goes to the one focused <see cref="InputField"/>: a press on anything but that field lets go of
/// the focus, and while it is focused, active and interactable it gets each frame's keys.
/// One object at a time can be the selected one (<see cref="SetSelected"/>): it hears select and deselect, and a
/// press anywhere but on it (or its children) lets go of the selection.
/// </summary>
public sealed class UiEventSystem : Platform.Scene.IBehaviour
{
    private static readonly Logger Logger = Log.For<UiEventSystem>();
    private InputField? _focused;

    /// <summary>The input field that takes the keyboard, or none.</summary>
    public InputField? Focused => _focused;

    private SceneObject? _selected;

    /// <summary>The selected object, or none (an object destroyed or hidden since its selection is none).</summary>
    public SceneObject? Selected => _selected is { IsDestroyed: false, ActiveInHierarchy: true } selected ? selected : null;

    private readonly List<IPointerRaycaster> _raycasters = new();
    private PointerEventData? _current;
    private bool _enabled = true;
    private SceneObject? _clickTarget;
    private SceneObject? _hoverTarget;
    private bool _pointerUpSent;

    /// <summary>Pixels the pointer must move from its press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>
    /// While false no events are sent. Turning it off during a press lets go of it: the pressed object gets its
    /// pointer-up and a drag its end-drag, but there is no click.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (!value && _current is { } pointer)
            {
                pointer.EligibleForClick = false;
                Release(pointer.Position, raycast: false);
            }
        }
    }

    /// <summary>Raycasters asked in order; the first hit wins.</summary>
    public IList<IPointerRaycaster> Raycasters => _raycasters;

    /// <summary>The pointer while it is down, or none.</summary>
    public PointerEventData? CurrentPointer => _current;

    /// <summary>The top-most object under a screen point (pixels, origin bottom-left), or none.</summary>
    public PointerHit? Raycast(Vector2 screenPoint)
    {
        foreach (var raycaster in _raycasters)
        {
            if (raycaster.Raycast(screenPoint) is { } hit) return hit;
        }
        return null;
    }

    /// <summary>Makes <paramref name="target"/> the selected object (none: nothing), deselecting the previous one first.</summary>
    public void SetSelected(SceneObject? target)
    {
        if (target is { IsDestroyed: true }) target = null;
        if (_selected == target) return;
        var previous = _selected;
        _selected = target;
        Send<IDeselectHandler>(previous, h => h.OnDeselect());
        Send<ISelectHandler>(target, h => h.OnSelect());
    }

    /// <summary>Moves the keyboard focus to <paramref name="field"/> (none: to nothing), telling the field that lost it.</summary>
    public void FocusOn(InputField? field)
    {
        if (field is { IsActive: false } or { Interactable: false }) field = null;
        if (_focused == field) return;
        var previous = _focused;
        _focused = field;
        previous?.SetFocused(null);
        field?.SetFocused(this);
    }

    /// <summary>
    /// Handles one frame of input; <paramref name="screenHeight"/> turns its top-left positions into bottom-left
    /// ones, <paramref name="deltaSeconds"/> is the frame's length for the focused field's caret.
    /// </summary>
    public void Process(InputState input, float screenHeight, float deltaSeconds = 0)
    {
        if (!_enabled) return;
        ProcessPointer(input, screenHeight);
        if (_focused is { } field)
        {
            if (field.IsActive && field.Interactable) field.ProcessKeys(input, deltaSeconds);
            else FocusOn(null);
        }
    }

    private void ProcessPointer(InputState input, float screenHeight)
    {
        var position = new Vector2(input.PointerPosition.X, screenHeight - input.PointerPosition.Y);
        if (input.WheelDelta != 0) Scroll(position, input.WheelDelta);
        // A press from an earlier frame ends before a new one starts in the same frame.
        if (_current is not null && input.PointerReleased) Release(position);
        if (input.PointerPressed) Press(position);
        if (_current is null) return;
        if (input.PointerHeld) Move(position);
        else Release(position);
    }

    private void Press(Vector2 position)
    {
        var hit = Raycast(position);
        var data = new PointerEventData
        {
            Position = position,
            PressPosition = position,
            Hit = hit,
            PressHit = hit,
            EventSystem = this,
            EligibleForClick = true,
        };
        _current = data;
        _pointerUpSent = false;
        var target = hit?.Target;
        _clickTarget = FindHandler<IPointerClickHandler>(target);
        if (_focused is { } focused && (_clickTarget is null || _clickTarget != focused.SceneObject)) FocusOn(null);
        if (_selected is { } selected && !IsWithin(target, selected)) SetSelected(null);
        data.PressTarget = Send<IPointerDownHandler>(FindHandler<IPointerDownHandler>(target), h => h.OnPointerDown(data)) ?? _clickTarget;
        data.DragTarget = FindHandler<IDragHandler>(target);
        Hover(data, target);
    }

    private void Scroll(Vector2 position, float delta)
    {
        var target = FindHandler<IScrollHandler>(Raycast(position)?.Target);
        if (target is null) return;
        var data = new PointerEventData { Position = position, PressPosition = position, ScrollDelta = delta, EventSystem = this };
        Send<IScrollHandler>(target, h => h.OnScroll(data));
    }

    /// <summary>Moves the hover to the object over which the pointer is, telling the one it left and the one it entered.</summary>
    private void Hover(PointerEventData data, SceneObject? over)
    {
        var target = FindHoverTarget(over);
        if (target == _hoverTarget) return;
        var left = _hoverTarget;
        _hoverTarget = target;
        Send<IPointerExitHandler>(left, h => h.OnPointerExit(data));
        Send<IPointerEnterHandler>(target, h => h.OnPointerEnter(data));
    }

    /// <summary>The first object from <paramref name="start"/> up that listens for the pointer entering or leaving.</summary>
    private static SceneObject? FindHoverTarget(SceneObject? start)
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            foreach (var component in t.SceneObject.Components)
            {
                if (component is IPointerEnterHandler or IPointerExitHandler && component.IsActive) return t.SceneObject;
            }
        }
        return null;
    }

    private void Move(Vector2 position)
    {
        var data = _current!;
        data.Delta = position - data.Position;
        data.Position = position;
        if (data.Delta != Vector2.Zero)
        {
            data.Hit = Raycast(position);
            Hover(data, data.Hit?.Target);
        }
        if (!data.IsDragging && data.DragTarget is not null && Vector2.Distance(position, data.PressPosition) >= DragThreshold)
        {
            data.IsDragging = true;
            data.EligibleForClick = false;
            Send<IBeginDragHandler>(data.DragTarget, h => h.OnBeginDrag(data));
            if (data.PressTarget is not null && data.PressTarget != data.DragTarget)
            {
                // The pressed widget lets go once its parent starts dragging, so it does not stay pressed.
                Send<IPointerUpHandler>(data.PressTarget, h => h.OnPointerUp(data));
                _pointerUpSent = true;
            }
        }
        if (data.IsDragging && data.Delta != Vector2.Zero) Send<IDragHandler>(data.DragTarget, h => h.OnDrag(data));
    }

    private void Release(Vector2 position, bool raycast = true)
    {
        var data = _current!;
        _current = null;
        data.Delta = position - data.Position;
        data.Position = position;
        if (raycast) data.Hit = Raycast(position);
        if (!_pointerUpSent) Send<IPointerUpHandler>(data.PressTarget, h => h.OnPointerUp(data));
        if (data.EligibleForClick && _clickTarget is not null && FindHandler<IPointerClickHandler>(data.Hit?.Target) == _clickTarget)
            Send<IPointerClickHandler>(_clickTarget, h => h.OnPointerClick(data));
        if (data.IsDragging) Send<IEndDragHandler>(data.DragTarget, h => h.OnEndDrag(data));
        Hover(data, null);
        _clickTarget = null;
    }

    private static bool IsWithin(SceneObject? start, SceneObject ancestor)
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject == ancestor) return true;
        }
        return false;
    }

    /// <summary>The first object from <paramref name="start"/> up that has an active T.</summary>
    private static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            foreach (var component in t.SceneObject.Components)
            {
                if (component is T && component.IsActive) return t.SceneObject;
            }
        }
        return null;
    }

    /// <summary>Calls every active T on <paramref name="target"/>; a throwing handler is logged and the others still run.</summary>
    private static SceneObject? Send<T>(SceneObject? target, Action<T> call) where T : class
    {
        if (target is null || target.IsDestroyed) return null;
        foreach (var component in target.Components.ToArray())
        {
            if (component is not T handler || !component.IsActive) continue;
            try
            {
                call(handler);
            }
            catch (Exception e)
            {
                Logger.Error(e, $"{typeof(T).Name} of {component.GetType().Name} on '{target.Name}' failed.");
            }
        }
        return target;
    }
}
