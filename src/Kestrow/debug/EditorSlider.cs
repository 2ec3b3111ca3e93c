using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Debug;

/// <summary>
/// A horizontal slider between 0 and <see cref="MaxValue"/>: a press or drag on its bar sets the value at the pointer
/// and raises <see cref="ValueChanged"/>; <see cref="SetValueWithoutNotify"/> moves it without.
/// </summary>
public sealed class EditorSlider : SceneComponent, IPointerDownHandler, IDragHandler
{
    private float _maxValue = 1;
    private float _value;

    /// <summary>The filled part of the bar, anchored to its left edge.</summary>
    public RectTransform? FillRect { get; set; }

    public event Action<float>? ValueChanged;

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = Math.Max(0, value);
            SetValueWithoutNotify(_value);
        }
    }

    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetValueWithoutNotify(value);
            if (_value != before) ValueChanged?.Invoke(_value);
        }
    }

    public void SetValueWithoutNotify(float value)
    {
        _value = float.IsFinite(value) ? Math.Clamp(value, 0, _maxValue) : 0;
        if (FillRect is { } fill) fill.AnchorMax = new Vector2(_maxValue > 0 ? _value / _maxValue : 0, fill.AnchorMax.Y);
    }

    /// <summary>The value at a screen point over the bar.</summary>
    public float ValueAt(Vector2 screenPoint)
    {
        var rect = SceneObject.RectTransform().ScreenRect;
        return rect.Width <= 0 ? 0 : Math.Clamp((screenPoint.X - rect.X) / rect.Width, 0, 1) * _maxValue;
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => Value = ValueAt(eventData.Position);

    void IDragHandler.OnDrag(PointerEventData eventData) => Value = ValueAt(eventData.Position);
}
