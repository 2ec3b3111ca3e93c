using System.Numerics;

namespace Vexmoor.Utils.InputDetection;

/// <summary>A one-finger drag; any other number of fingers ends it.</summary>
public sealed class DragInputDetection : TouchGestureDetection
{
    private bool _previousActive;
    private Vector2 _previousPosition;

    public event Action<DragInputEventData>? OnDragBegin;
    public event Action<DragInputEventData>? OnDrag;
    public event Action<DragInputEventData>? OnDragEnd;

    public override void Detect(IReadOnlyList<Vector2> touches)
    {
        if (IsOneFingerDown(touches, out var position))
        {
            if (!_previousActive)
            {
                _previousActive = true;
                _previousPosition = position;
                OnDragBegin?.Invoke(new(position, Vector2.Zero));
            }
            OnDrag?.Invoke(new(position, position - _previousPosition));
            _previousPosition = position;
            return;
        }
        if (_previousActive) OnDragEnd?.Invoke(new(_previousPosition, Vector2.Zero));
        _previousActive = false;
        _previousPosition = Vector2.Zero;
    }

    /// <summary>
    /// True with touch 0's position when exactly one finger is down, else false with (0, 0). Named apart from the
    /// scene component's own <c>IsActive</c> (whether it runs), which it would otherwise hide.
    /// </summary>
    internal static bool IsOneFingerDown(IReadOnlyList<Vector2> touches, out Vector2 position)
    {
        position = touches.Count == 1 ? touches[0] : Vector2.Zero;
        return touches.Count == 1;
    }
}
