using Platform.Tweens;

namespace Vexmoor.Utils.Tweening.Configuration;

/// <summary>Timing and a value for the material property named <see cref="Property"/>.</summary>
public abstract class MaterialTweenConfiguration<T>(string? property, T value, float duration, float delay, EasingCurve? easing)
    : TweenConfiguration<T>(value, duration, delay, easing)
{
    private readonly string? _property = property;

    public string? Property => _property;
}
