/*
 * Raises OnScrolling from two inputs. Wheel events go straight through OnScroll, while pointer
 * downs and ups keep a count, and a count of exactly two starts a pinch. From then on the frame
 * update compares the distance between the first two touches with the last one raised and sends on
 * the difference. A focus change drops the pinch and the count together.
 */
using System.Numerics;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.Delegates.Generics;

namespace Vexmoor.Utils.Pointer;

/// <summary>The wheel, passed on unscaled, and a two-finger pinch on the element, scaled: fingers moving apart give positive magnitudes.</summary>
public sealed class ScrollPointerCallbacks : FocusAwarePointerComponent, IScrollHandler, IPointerDownHandler, IPointerUpHandler, IFrameUpdatable
{
    /// <summary>
    /// Applies to the pinch only: fingers moving from 100 to 150 apart raise 50 * 0.01 = 0.5.
    /// </summary>
    public float _scaleWhenPointerScrolling = 0.01f;
    private int _touchCount;
    private bool _scrollingWithPointers;
    /// <summary>
    /// The finger distance that the next pinch step is measured from; 0 when no pinch runs.
    /// </summary>
    private float _lastMagnitudeScrollingWithPointers;

    public event GenericEvent<ScrollPointerCallbacks, ScrollPointerEventData>? OnScrolling;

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

    /// <summary>
    /// Resets on gaining focus as well as on losing it.
    /// </summary>
    public override void OnApplicationFocus(bool hasFocus) => ForceStopScrolling();

    void IFrameUpdatable.FrameUpdate(FrameTime time) => UpdatePointersScroll();

    internal void TryStartScrollingWithPointers()
    {
        if (_scrollingWithPointers || _touchCount != 2) return;
        _scrollingWithPointers = true;
        // Takes the starting distance as the baseline, so the first step reports movement rather
        // than the whole gap between the fingers.
        TryGetCurrentScrollValue(out _lastMagnitudeScrollingWithPointers, out _);
    }

    internal void TryStopScrollingWithPointers()
    {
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
        // A third finger only pauses the pinch here, since a pointer down never clears the running
        // flag.
        if (!_scrollingWithPointers || !IsCorrectTouches() || !TryGetCurrentScrollValue(out var distance, out var centre)) return;
        var delta = distance - _lastMagnitudeScrollingWithPointers;
        if (delta == 0) return;
        OnScrolling?.Invoke(this, new ScrollPointerEventData(delta * _scaleWhenPointerScrolling, centre));
        // Moves the baseline on, so each event carries only its own change: distances 100, 120,
        // 125 give 20, then 5.
        _lastMagnitudeScrollingWithPointers = distance;
    }

    internal bool TryGetCurrentScrollValue(out float scroll, out Vector2 centerPosition)
    {
        // Without a running host the list is empty, so the method returns false with zeroed
        // results.
        var touches = GameHost.Current?.Input.Touches ?? [];
        if (_touchCount != 2 || touches.Count < 2)
        {
            scroll = 0;
            centerPosition = Vector2.Zero;
            return false;
        }
        scroll = Vector2.Distance(touches[0], touches[1]);
        // The midpoint of the two touches: x values 10 and 30 give 30 + (10 - 30) * 0.5 = 20.
        centerPosition = touches[1] + (touches[0] - touches[1]) * 0.5f;
        return true;
    }

    internal bool IsCorrectTouches() => _touchCount == 2;
}
