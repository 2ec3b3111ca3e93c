/*
 * Holds the requested position of each axis until the frame update, where TrySetValues writes the
 * changed ones to the scroll rect. The axes are tracked apart, so setting one leaves the other as
 * it is.
 */
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.Attributes;
using Vexmoor.Utils.Dirtyables;

namespace Vexmoor.Utils.ScrollRects;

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
        // Returns before cleaning anything, so requests made without a scroll rect wait until
        // there is one.
        if (ScrollRect is null) return;
        if (_horizontal.IsDirty)
        {
            ScrollRect.HorizontalNormalizedPosition = _horizontal.Value;
            // Without this the old value would be written again on later frames, undoing any
            // scrolling since.
            _horizontal.Clean();
        }
        if (_vertical.IsDirty)
        {
            ScrollRect.VerticalNormalizedPosition = _vertical.Value;
            _vertical.Clean();
        }
    }
}
