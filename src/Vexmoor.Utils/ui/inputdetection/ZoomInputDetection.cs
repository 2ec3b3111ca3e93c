/*
 * Follows a pinch from frame to frame and reports its midpoint, the midpoint's shift and the
 * change in finger distance. Detect raises OnZoomBegin once, then OnZoom for each frame with two
 * touches, even when nothing moved. Any other touch count clears the stored values without an
 * event.
 */
using System.Numerics;

namespace Vexmoor.Utils.InputDetection;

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
            _previousDistance = distance;
            _previousDragCenter = center;
            OnZoomBegin?.Invoke(new(center, Vector2.Zero, 0));
        }
        // On the first frame this follows OnZoomBegin with zero deltas; later a distance going
        // from 100 to 120 gives 20.
        OnZoom?.Invoke(new(center, center - _previousDragCenter, distance - _previousDistance));
        _previousDistance = distance;
        _previousDragCenter = center;
    }
}
