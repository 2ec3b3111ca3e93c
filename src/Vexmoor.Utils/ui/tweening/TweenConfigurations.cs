/*
 * Defines the settings objects that describe tweens; none of them runs an animation. TweenTiming
 * holds the duration, delay and easing, TweenConfiguration adds a target value, and the material
 * and rotation bases add a property name or a rotate mode. Sealed classes fix the value type and
 * supply defaults, clamping or fallbacks in their base calls. The start-and-end classes place two
 * configurations around a hold, and the asset classes wrap one configuration for sharing. Shake
 * settings stand apart as plain changeable fields, and ColorGradient is the type that calculates,
 * blending colours between keys.
 */
using System.Numerics;
using Platform.Tweens;
using Platform.UI;

namespace Vexmoor.Utils.Tweening.Configuration;

/// <summary>
/// Timing shared by every tween configuration: seconds of animation, seconds of delay before it and the easing curve
/// (linear unless given). Configurations are data: nothing changes them once made.
/// </summary>
public abstract class TweenTiming(float duration, float delay, EasingCurve? easing)
{
    /// <summary>
    /// A constant because the optional parameters below need a compile-time default. Callers have
    /// the value compiled in, so after a change they must be rebuilt to pick it up.
    /// </summary>
    public const float DefaultDuration = 0.5f;

    /// <summary>
    /// A negative duration is stored as 0 instead of being rejected, so -0.2 becomes 0; the delay
    /// follows the same rule.
    /// </summary>
    private readonly float _duration = Math.Max(0f, duration);
    private readonly float _delay = Math.Max(0f, delay);
    /// <summary>
    /// Null stands for "not given", since a curve object cannot be a parameter default. Replacing
    /// it here spares readers of Easing a null check.
    /// </summary>
    private readonly EasingCurve _easing = easing ?? EasingCurve.Linear();

    /// <summary>Opaque magenta: an unset colour stands out.</summary>
    public static readonly Color MissingColor = new(1f, 0f, 1f, 1f);

    public float Duration => _duration;

    public float Delay => _delay;

    public EasingCurve Easing => _easing;
}

/// <summary>
/// Has no target value, for tweens whose user supplies the target, such as the tutorial hand's
/// fade, press and move. With every argument optional, new() gives 0.5 seconds, no delay and a
/// linear curve.
/// </summary>
public sealed class NoValueTweenConfiguration(float duration = TweenTiming.DefaultDuration, float delay = 0f, EasingCurve? easing = null)
    : TweenTiming(duration, delay, easing);

/// <summary>Timing and the value a tween runs to.</summary>
public abstract class TweenConfiguration<T>(T value, float duration, float delay, EasingCurve? easing) : TweenTiming(duration, delay, easing)
{
    /// <summary>
    /// Stored exactly as the derived class passes it. Any range limit or fallback therefore belongs
    /// in that class's base call.
    /// </summary>
    private readonly T _value = value;

    public T Value => _value;
}

/// <summary>Timing and a value for the material property named <see cref="Property"/>.</summary>
public abstract class MaterialTweenConfiguration<T>(string? property, T value, float duration, float delay, EasingCurve? easing)
    : TweenConfiguration<T>(value, duration, delay, easing)
{
    /// <summary>
    /// Stays null when no property is named; there is no fallback, so readers must allow for it.
    /// </summary>
    private readonly string? _property = property;

    public string? Property => _property;
}

/// <summary>Timing, a rotation target and the way the rotation travels to it.</summary>
public abstract class RotationTweenConfiguration<T>(T value, RotateMode rotateMode, float duration, float delay, EasingCurve? easing)
    : TweenConfiguration<T>(value, duration, delay, easing)
{
    private readonly RotateMode _rotateMode = rotateMode;

    /// <summary>
    /// The property shares its type's name. C# tells them apart by context, so RotateMode.Fast in
    /// the derived constructors still means the type's member.
    /// </summary>
    public RotateMode RotateMode => _rotateMode;
}

/// <summary>
/// The value has no limits: 5 stays 5. Use the normalized variant where 0..1 must hold.
/// </summary>
public sealed class FloatTweenConfiguration(float value = 0f, float duration = TweenTiming.DefaultDuration, float delay = 0f, EasingCurve? easing = null)
    : TweenConfiguration<float>(value, duration, delay, easing);

/// <summary>
/// Clamps before the base stores the value, so 1.7 is kept as 1 and -0.3 as 0.
/// </summary>
public sealed class NormalizedFloatTweenConfiguration(float value = 0f, float duration = TweenTiming.DefaultDuration, float delay = 0f, EasingCurve? easing = null)
    : TweenConfiguration<float>(Math.Clamp(value, 0f, 1f), duration, delay, easing);

/// <summary>
/// An omitted value is the zero vector, which cannot be told from a zero passed on purpose.
/// </summary>
public sealed class Vector2TweenConfiguration(Vector2 value = default, float duration = TweenTiming.DefaultDuration, float delay = 0f, EasingCurve? easing = null)
    : TweenConfiguration<Vector2>(value, duration, delay, easing);

/// <summary>
/// An omitted value is (0, 0, 0). Used as a scale, that is size zero, so a scale needs an explicit
/// value such as (1, 1, 1).
/// </summary>
public sealed class Vector3TweenConfiguration(Vector3 value = default, float duration = TweenTiming.DefaultDuration, float delay = 0f, EasingCurve? easing = null)
    : TweenConfiguration<Vector3>(value, duration, delay, easing);

/// <summary>
/// The parameter is nullable so that an omitted colour differs from a given one: null becomes
/// MissingColor, while a fully transparent colour passed on purpose is kept.
/// </summary>
public sealed class ColorTweenConfiguration(Color? value = null, float duration = TweenTiming.DefaultDuration, float delay = 0f, EasingCurve? easing = null)
    : TweenConfiguration<Color>(value ?? MissingColor, duration, delay, easing);

/// <summary>
/// Unlike a colour, an omitted gradient gets no substitute. The type argument is nullable so that
/// Value warns its readers.
/// </summary>
public sealed class GradientTweenConfiguration(ColorGradient? value = null, float duration = TweenTiming.DefaultDuration, float delay = 0f, EasingCurve? easing = null)
    : TweenConfiguration<ColorGradient?>(value, duration, delay, easing);

/// <summary>
/// The number is not wrapped or limited: 450 stays 450, and the rotate mode travels beside it for
/// whoever runs the tween.
/// </summary>
public sealed class RotationFloatTweenConfiguration(float value = default, RotateMode rotateMode = RotateMode.Fast, float duration = TweenTiming.DefaultDuration, float delay = 0f,
    EasingCurve? easing = null) : RotationTweenConfiguration<float>(value, rotateMode, duration, delay, easing);

/// <summary>
/// The Vector3 counterpart, and the form that the rotation start-and-end pair holds.
/// </summary>
public sealed class RotationVector3TweenConfiguration(Vector3 value = default, RotateMode rotateMode = RotateMode.Fast, float duration = TweenTiming.DefaultDuration, float delay = 0f,
    EasingCurve? easing = null) : RotationTweenConfiguration<Vector3>(value, rotateMode, duration, delay, easing);

/// <summary>
/// The two omissions are treated differently: a missing colour becomes MissingColor, but a missing
/// property name stays null.
/// </summary>
public sealed class MaterialColorTweenConfiguration(string? property = null, Color? value = null, float duration = TweenTiming.DefaultDuration, float delay = 0f,
    EasingCurve? easing = null) : MaterialTweenConfiguration<Color>(property, value ?? MissingColor, duration, delay, easing);

/// <summary>
/// Neither the property name nor the gradient has a fallback, so both can be null.
/// </summary>
public sealed class MaterialGradientTweenConfiguration(string? property = null, ColorGradient? value = null, float duration = TweenTiming.DefaultDuration, float delay = 0f,
    EasingCurve? easing = null) : MaterialTweenConfiguration<ColorGradient?>(property, value, duration, delay, easing);

/// <summary>
/// Repeats the clamp because it derives from the material base, not from
/// NormalizedFloatTweenConfiguration: a value of 2 is stored as 1.
/// </summary>
public sealed class MaterialNormalizedFloatTweenConfiguration(string? property = null, float value = 0f, float duration = TweenTiming.DefaultDuration, float delay = 0f,
    EasingCurve? easing = null) : MaterialTweenConfiguration<float>(property, Math.Clamp(value, 0f, 1f), duration, delay, easing);

/// <summary>
/// Derives straight from TweenTiming, so it has no Value to run to, just the timing and the
/// settings for both ends. Those four numbers are not clamped: -0.5 stays -0.5.
/// </summary>
public sealed class NoDestinyAnticipationBezierPathTweenConfiguration(float duration = TweenTiming.DefaultDuration, float delay = 0f, EasingCurve? easing = null,
    float intensityOrigin = 0f, float accentOrigin = 0f, float intensityDestiny = 0f, float accentDestiny = 0f) : TweenTiming(duration, delay, easing)
{
    private readonly float _intensityOrigin = intensityOrigin;
    private readonly float _accentOrigin = accentOrigin;
    private readonly float _intensityDestiny = intensityDestiny;
    private readonly float _accentDestiny = accentDestiny;

    public float IntensityOrigin => _intensityOrigin;

    public float AccentOrigin => _accentOrigin;

    public float IntensityDestiny => _intensityDestiny;

    public float AccentDestiny => _accentDestiny;
}

/// <summary>A start configuration, a hold of <see cref="SustainTime"/> seconds, then an end configuration.</summary>
public abstract class StartEndTweenConfiguration<T>(T? start, float sustainTime, T? end) where T : class
{
    /// <summary>
    /// Null means this side was not given. The pair keeps the null and leaves its meaning to the
    /// reader.
    /// </summary>
    private readonly T? _start = start;
    /// <summary>
    /// Counts only the hold, not the tweens around it: two undelayed sides of 0.5 seconds with a
    /// hold of 1 make 2 seconds in all. A negative hold becomes 0.
    /// </summary>
    private readonly float _sustainTime = Math.Max(0f, sustainTime);
    private readonly T? _end = end;

    /// <summary>
    /// Protected, as is End, so that each sealed pair publishes them under names that state the
    /// configuration type.
    /// </summary>
    protected T? Start => _start;

    public float SustainTime => _sustainTime;

    protected T? End => _end;
}

/// <summary>
/// With no arguments, both sides are null and the hold is 0.
/// </summary>
public sealed class Vector2StartEndTweenConfiguration(Vector2TweenConfiguration? start = null, float sustainTime = 0f, Vector2TweenConfiguration? end = null)
    : StartEndTweenConfiguration<Vector2TweenConfiguration>(start, sustainTime, end)
{
    public Vector2TweenConfiguration? StartVector2TweenConfiguration => Start;
    public Vector2TweenConfiguration? EndVector2TweenConfiguration => End;
}

public sealed class Vector3StartEndTweenConfiguration(Vector3TweenConfiguration? start = null, float sustainTime = 0f, Vector3TweenConfiguration? end = null)
    : StartEndTweenConfiguration<Vector3TweenConfiguration>(start, sustainTime, end)
{
    public Vector3TweenConfiguration? StartVector3TweenConfiguration => Start;
    public Vector3TweenConfiguration? EndVector3TweenConfiguration => End;
}

/// <summary>
/// Each side brings its own rotate mode, so the way in and the way back can travel differently.
/// </summary>
public sealed class RotationVector3StartEndTweenConfiguration(RotationVector3TweenConfiguration? start = null, float sustainTime = 0f, RotationVector3TweenConfiguration? end = null)
    : StartEndTweenConfiguration<RotationVector3TweenConfiguration>(start, sustainTime, end)
{
    public RotationVector3TweenConfiguration? StartRotationVector3TweenConfiguration => Start;
    public RotationVector3TweenConfiguration? EndRotationVector3TweenConfiguration => End;
}

/// <summary>
/// Each side carries its own property name, and the names are not compared, so whoever builds the
/// pair decides whether both address the same property.
/// </summary>
public sealed class MaterialNormalizedFloatStartEndTweenConfiguration(MaterialNormalizedFloatTweenConfiguration? start = null, float sustainTime = 0f,
    MaterialNormalizedFloatTweenConfiguration? end = null) : StartEndTweenConfiguration<MaterialNormalizedFloatTweenConfiguration>(start, sustainTime, end)
{
    public MaterialNormalizedFloatTweenConfiguration? StartMaterialNormalizedFloatTweenConfiguration => Start;
    public MaterialNormalizedFloatTweenConfiguration? EndMaterialNormalizedFloatTweenConfiguration => End;
}

/// <summary>
/// All three parts are required, yet the start or end inside each may still be null. Each part also
/// has its own hold and timings, so pivot, scale and rotation need not finish together.
/// </summary>
public sealed class RectTransformPivotScaleLocalRotateTweenConfiguration(Vector2StartEndTweenConfiguration pivot,
    Vector3StartEndTweenConfiguration scale, RotationVector3StartEndTweenConfiguration rotation)
{
    private readonly Vector2StartEndTweenConfiguration _pivotVector2StartEndTweenConfiguration = pivot;
    private readonly Vector3StartEndTweenConfiguration _scaleVector3StartEndTweenConfiguration = scale;
    private readonly RotationVector3StartEndTweenConfiguration _rotationVector3StartEndTweenConfiguration = rotation;

    public Vector2StartEndTweenConfiguration PivotVector2StartEndTweenConfiguration => _pivotVector2StartEndTweenConfiguration;

    public Vector3StartEndTweenConfiguration ScaleVector3StartEndTweenConfiguration => _scaleVector3StartEndTweenConfiguration;

    public RotationVector3StartEndTweenConfiguration RotationVector3StartEndTweenConfiguration => _rotationVector3StartEndTweenConfiguration;
}

/// <summary>The settings every shake shares.</summary>
public abstract class ShakeSettings
{
    /// <summary>The duration of the tween</summary>
    public float Duration = 0.5f;

    /// <summary>The shake strength</summary>
    public float Strength = 1f;

    /// <summary>Indicates how much will the shake vibrate</summary>
    public int Vibrato = 10;

    /// <summary>Indicates how much the shake will be random (0 to 180 - values higher than 90 kind of suck, so beware). Setting it to 0 will shake along a single direction</summary>
    public float Randomness = 90f;

    /// <summary>If TRUE the shake will automatically fadeOut smoothly within the tween's duration, otherwise it will not</summary>
    public bool FadeOut = true;
}

/// <summary>
/// Shake settings are filled through public fields, typically in an object initialiser. They stay
/// changeable and unclamped, so a change to a shared instance reaches everyone who holds it.
/// </summary>
public sealed class ShakePositionTweenConfiguration : ShakeSettings
{
    public bool Snapping;
}

/// <summary>
/// Adds no setting; as a separate type it cannot be passed where a position shake is expected.
/// </summary>
public sealed class ShakeRotationTweenConfiguration : ShakeSettings;

public sealed class ShakeTweenConfiguration : ShakeSettings
{
    /// <summary>
    /// On unless switched off, whereas Snapping starts off.
    /// </summary>
    public bool IgnoreZAxis = true;
}

/// <summary>Colour keys over time 0..1, read with linear interpolation and held flat past the ends.</summary>
public sealed class ColorGradient(params ColorGradient.Key[] keys)
{
    /// <summary>
    /// Never empty: without keys a single white key at 0 is used, so Evaluate can read the first
    /// and last entries unchecked. Sorting makes a new array, so later changes to the caller's
    /// array have no effect, and keys with equal times keep their given order.
    /// </summary>
    private readonly Key[] _keys = keys.Length == 0 ? [new(0f, Color.White)] : keys.OrderBy(k => k.Time).ToArray();

    public IReadOnlyList<Key> Keys => _keys;

    /// <summary>
    /// Finds the first key at or after the time and blends towards it from the key before. With
    /// keys at 0.2 and 0.6, time 0.3 gives a span of 0.4 and a fraction of 0.1 / 0.4 = 0.25, a
    /// quarter of the way to the second colour.
    /// </summary>
    public Color Evaluate(float time)
    {
        // Settles times up to the first key, which lets the loop begin at 1 and always have a
        // previous key.
        if (time <= _keys[0].Time) return _keys[0].Color;
        for (var i = 1; i < _keys.Length; i++)
        {
            // Relies on the sorted order. Two keys sharing time 0.5 make a hard step: 0.5 itself
            // gives the first one's colour, and later times start from the second's.
            if (time > _keys[i].Time) continue;
            var span = _keys[i].Time - _keys[i - 1].Time;
            return span <= 0 ? _keys[i].Color : Color.Lerp(_keys[i - 1].Color, _keys[i].Color, (time - _keys[i - 1].Time) / span);
        }
        // Reached when the time lies past the last key, including any later time on a gradient
        // with one key.
        return _keys[^1].Color;
    }

    /// <summary>
    /// Time is not limited to 0..1: a key at 1.5 is kept and still shapes the blend leading up to
    /// it.
    /// </summary>
    public readonly record struct Key(float Time, Color Color);
}

/// <summary>A reusable configuration kept as data: exactly one configuration, shared by whoever names the asset.</summary>
public abstract class TweenConfigurationAsset<T>(T configuration) where T : class
{
    /// <summary>
    /// Holds the reference, not a copy, so all users of an asset read the same instance. The
    /// configurations wrapped below have no setters, which keeps that sharing from leaking changes.
    /// </summary>
    private readonly T _configuration = configuration;

    public T Configuration => _configuration;
}

/// <summary>
/// Each asset class fixes the generic base to one configuration type, giving it a plain name to
/// refer to. The configuration is a required argument here, with no default.
/// </summary>
public sealed class NoValueTweenConfigurationAsset(NoValueTweenConfiguration configuration) : TweenConfigurationAsset<NoValueTweenConfiguration>(configuration);
public sealed class FloatTweenConfigurationAsset(FloatTweenConfiguration configuration) : TweenConfigurationAsset<FloatTweenConfiguration>(configuration);
public sealed class NormalizedFloatTweenConfigurationAsset(NormalizedFloatTweenConfiguration configuration) : TweenConfigurationAsset<NormalizedFloatTweenConfiguration>(configuration);
public sealed class Vector2TweenConfigurationAsset(Vector2TweenConfiguration configuration) : TweenConfigurationAsset<Vector2TweenConfiguration>(configuration);
public sealed class Vector3TweenConfigurationAsset(Vector3TweenConfiguration configuration) : TweenConfigurationAsset<Vector3TweenConfiguration>(configuration);
public sealed class ColorTweenConfigurationAsset(ColorTweenConfiguration configuration) : TweenConfigurationAsset<ColorTweenConfiguration>(configuration);
/// <summary>
/// The configuration is required, but the gradient inside it may still be null.
/// </summary>
public sealed class GradientTweenConfigurationAsset(GradientTweenConfiguration configuration) : TweenConfigurationAsset<GradientTweenConfiguration>(configuration);
public sealed class RotationFloatTweenConfigurationAsset(RotationFloatTweenConfiguration configuration) : TweenConfigurationAsset<RotationFloatTweenConfiguration>(configuration);
public sealed class RotationVector3TweenConfigurationAsset(RotationVector3TweenConfiguration configuration) : TweenConfigurationAsset<RotationVector3TweenConfiguration>(configuration);
public sealed class MaterialColorTweenConfigurationAsset(MaterialColorTweenConfiguration configuration) : TweenConfigurationAsset<MaterialColorTweenConfiguration>(configuration);
/// <summary>
/// As above, the wrapped configuration may lack its gradient, and its property name too.
/// </summary>
public sealed class MaterialGradientTweenConfigurationAsset(MaterialGradientTweenConfiguration configuration) : TweenConfigurationAsset<MaterialGradientTweenConfiguration>(configuration);
public sealed class MaterialNormalizedFloatTweenConfigurationAsset(MaterialNormalizedFloatTweenConfiguration configuration)
    : TweenConfigurationAsset<MaterialNormalizedFloatTweenConfiguration>(configuration);
