/*
 * Turns the first two touches into a zoom by the change in their distance and a pan by the shift
 * of their midpoint. Detect compares each frame with values kept from the one before, and clears
 * them below two touches so that the next pinch starts afresh.
 */
using System.Numerics;
using Vexmoor.Utils.Extensions;

namespace Vexmoor.Utils.InputDetection;

/// <summary>Zoom and pan together from the first two fingers; reports only changes.</summary>
public sealed class ZoomDragInputDetection : TouchGestureDetection
{
    /// <summary>
    /// Zero also means that no earlier pinch is stored.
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
        // The first frame is compared with itself, so it raises nothing: touches at (0, 0) and
        // (30, 40) only store 50 and (15, 20).
        if (_previousDistance == 0)
        {
            _previousDistance = distance;
            _previousDragCenter = center;
        }
        var zoom = distance - _previousDistance;
        if (!zoom.IsEpsilonEqualsZero()) OnZoom?.Invoke(zoom);
        var pan = center - _previousDragCenter;
        if (!pan.IsMagnitudeEpsilonEqualsZero()) OnDrag?.Invoke(pan);
        _previousDistance = distance;
        _previousDragCenter = center;
    }
}
