/*
 * Turns the host's list of touches into drag, zoom and pan events, once a frame. The base class
 * fetches the touches and hands them to Detect, and each detector compares them with what it
 * remembered from its previous frame, so Detect must run for every frame, including those without
 * touches, or old positions would leak into the next gesture. Begin events are followed by a
 * normal event in the same frame.
 */
using System.Numerics;
using Platform.Core;
using Platform.Scene;

namespace Vexmoor.Utils.InputDetection;

public readonly record struct DragInputEventData(Vector2 Position, Vector2 PositionDelta);

public readonly record struct ZoomInputEventData(Vector2 CenterPosition, Vector2 CenterDelta, float ZoomDelta);

/// <summary>Reads the engine's touches once a frame, apart from any UI element, and reports screen-space gestures.</summary>
public abstract class TouchGestureDetection : SceneComponent, IFrameUpdatable
{
    public void FrameUpdate(FrameTime time)
    {
        // Without a running host the frame is skipped and the detector keeps its remembered state.
        if (GameHost.Current is { } host) Detect(host.Input.Touches);
    }

    /// <summary>One frame of detection over the touches of that frame.</summary>
    public abstract void Detect(IReadOnlyList<Vector2> touches);

    /// <summary>
    /// Needs at least two touches, which callers check first. Touches at (0, 0) and (10, 0) give
    /// the difference (-10, 0), so the distance is 10 and the centre (5, 0).
    /// </summary>
    protected static (float Distance, Vector2 Center) Pinch(IReadOnlyList<Vector2> touches)
    {
        var difference = touches[0] - touches[1];
        return (difference.Length(), touches[0] - difference * 0.5f);
    }
}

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
                // Taking the current position as the previous one makes the first drag delta zero
                // and not a jump from (0, 0).
                _previousPosition = position;
                OnDragBegin?.Invoke(new(position, Vector2.Zero));
            }
            OnDrag?.Invoke(new(position, position - _previousPosition));
            _previousPosition = position;
            return;
        }
        // No finger position may be left by now, so the end reports the last one seen, with a zero
        // delta.
        if (_previousActive) OnDragEnd?.Invoke(new(_previousPosition, Vector2.Zero));
        _previousActive = false;
        _previousPosition = Vector2.Zero;
    }

    /// <summary>
    /// The position is meaningful only on true; otherwise it is (0, 0).
    /// </summary>
    internal static bool IsOneFingerDown(IReadOnlyList<Vector2> touches, out Vector2 position)
    {
        position = touches.Count == 1 ? touches[0] : Vector2.Zero;
        return touches.Count == 1;
    }
}

/// <summary>A two-finger zoom with its centre; exactly two fingers are needed.</summary>
public sealed class ZoomInputDetection : TouchGestureDetection
{
    private bool _previousActive;
    private float _previousDistance;
    private Vector2 _previousDragCenter;

    public event Action<ZoomInputEventData>? OnZoomBegin;
    public event Action<ZoomInputEventData>? OnZoom;

    public override void Detect(IReadOnlyList<Vector2> touches)
    {
        // A third finger resets the zoom just as a lifted one does, so going back to two fingers
        // begins a new gesture.
        if (touches.Count != 2)
        {
            _previousActive = false;
            _previousDistance = 0;
            _previousDragCenter = Vector2.Zero;
            return;
        }
        var (distance, center) = Pinch(touches);
        if (!_previousActive)
        {
            _previousActive = true;
            // The baseline is set before the events, so the OnZoom below reports zero change in
            // the first frame.
            _previousDistance = distance;
            _previousDragCenter = center;
            OnZoomBegin?.Invoke(new(center, Vector2.Zero, 0));
        }
        OnZoom?.Invoke(new(center, center - _previousDragCenter, distance - _previousDistance));
        _previousDistance = distance;
        _previousDragCenter = center;
    }
}

/// <summary>Zoom and pan together from the first two fingers; reports only changes.</summary>
public sealed class ZoomDragInputDetection : TouchGestureDetection
{
    /// <summary>
    /// Zero doubles as the mark for having no previous frame, which is why no separate active flag
    /// is kept.
    /// </summary>
    private float _previousDistance;
    private Vector2 _previousDragCenter;

    public event Action<float>? OnZoom;
    public event Action<Vector2>? OnDrag;

    public override void Detect(IReadOnlyList<Vector2> touches)
    {
        if (touches.Count < 2)
        {
            _previousDistance = 0;
            _previousDragCenter = Vector2.Zero;
            return;
        }
        var (distance, center) = Pinch(touches);
        // The first frame only takes the baseline: both differences below are then zero and
        // nothing is raised. If the distance goes from 100 to 120 in the next frame, OnZoom gets
        // 20.
        if (_previousDistance == 0)
        {
            _previousDistance = distance;
            _previousDragCenter = center;
        }
        var zoom = distance - _previousDistance;
        // float.Epsilon is the smallest positive float, so this lets through any change other than
        // zero and is no dead zone.
        if (MathF.Abs(zoom) >= float.Epsilon) OnZoom?.Invoke(zoom);
        var pan = center - _previousDragCenter;
        if (pan.LengthSquared() >= float.Epsilon) OnDrag?.Invoke(pan);
        _previousDistance = distance;
        _previousDragCenter = center;
    }
}
