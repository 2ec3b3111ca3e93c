/*
 * Tweens the colour, alpha, gradient and fill amount of UI graphics. The overloads taking a full
 * configuration unpack its target and pass the configuration on as timing. The others build the
 * tween, tie it to the image and return it inside a new sequence with the easing and delay
 * applied.
 */
using System.Numerics;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Tweening.Configuration;

namespace Vexmoor.Utils.Tweening.Extensions;

public static class ImageTweenExtensions
{
    private static TweenManager M => ConfiguredTweens.Manager;

    public static Sequence DOColor(this Graphic image, ColorTweenConfiguration configuration) => image.DOColor(configuration.Value, configuration);

    /// <summary>
    /// The colour is tweened as a Vector4, so alpha moves along with red, green and blue.
    /// </summary>
    public static Sequence DOColor(this Graphic image, Color value, TweenTiming configuration) =>
        M.To(() => (Vector4)image.Color, v => image.Color = (Color)v, value, configuration.Duration).SetTarget(image).InSequence(configuration);

    public static Sequence DOFade(this Graphic image, NormalizedFloatTweenConfiguration configuration) => image.DOFade(configuration.Value, configuration);

    /// <summary>
    /// The colour is read again at each write and only its alpha replaced, so red, green and blue
    /// changed by other code meanwhile are kept.
    /// </summary>
    public static Sequence DOFade(this Graphic image, float value, TweenTiming configuration) =>
        M.To(() => image.Color.A, v => image.Color = image.Color with { A = v }, value, configuration.Duration).SetTarget(image).InSequence(configuration);

    /// <summary>
    /// The configuration must hold a gradient, since its value is passed on without a null check.
    /// </summary>
    public static Sequence DOGradientColor(this Graphic image, GradientTweenConfiguration configuration) => image.DOGradientColor(configuration.Value!, configuration);

    /// <summary>
    /// What is tweened is the position on the gradient, from 0 to 1, so the image's current colour
    /// plays no part. With linear easing, the gradient is evaluated at 0.5 halfway through.
    /// </summary>
    public static Sequence DOGradientColor(this Graphic image, ColorGradient gradient, TweenTiming configuration) =>
        M.To(() => 0f, t => image.Color = gradient.Evaluate(t), 1f, configuration.Duration).From(0f).SetTarget(image).InSequence(configuration);

    public static Sequence DOFillAmount(this Image image, NormalizedFloatTweenConfiguration configuration) => image.DOFillAmount(configuration.Value, configuration);

    /// <summary>
    /// A value given directly is not clamped here, unlike one taken from a
    /// NormalizedFloatTweenConfiguration.
    /// </summary>
    public static Sequence DOFillAmount(this Image image, float value, TweenTiming configuration) =>
        M.To(() => image.FillAmount, v => image.FillAmount = v, value, configuration.Duration).SetTarget(image).InSequence(configuration);
}
