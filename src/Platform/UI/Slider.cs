using System.Numerics;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// A horizontal bar that shows a value between 0 and 1: <see cref="FillRect"/> is stretched from the bar's left edge
/// to the value's share of its width.
/// </summary>
public sealed class Slider : SceneComponent
{
    protected internal override bool HearsActivation => false;

    private float _value;

    /// <summary>The filled part of the bar, anchored to its left edge.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>The value shown, clamped to 0..1.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(value, 0f, 1f);
            if (FillRect is { } fill) fill.AnchorMax = new Vector2(_value, fill.AnchorMax.Y);
        }
    }
}
