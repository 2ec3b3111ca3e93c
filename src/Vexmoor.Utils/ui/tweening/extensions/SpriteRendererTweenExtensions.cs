/*
 * Builds colour, alpha and gradient tweens for a sprite. Each is made from a getter and a setter
 * on the sprite's colour, given the sprite as its target and wrapped with the configured timing.
 */
using System.Numerics;
using Platform.Tweens;
using Platform.UI;
using Platform.World;
using Vexmoor.Utils.Tweening.Configuration;

namespace Vexmoor.Utils.Tweening.Extensions;

/// <summary>Configured tweens of what the world draws flat (a <see cref="SpriteRenderer"/>): its colour, alpha and a gradient.</summary>
public static class SpriteRendererTweenExtensions
{
    private static TweenManager M => ConfiguredTweens.Manager;

    /// <summary>
    /// The colour travels as a Vector4 and is cast back on each write, so alpha is tweened too.
    /// </summary>
    public static Sequence DOColor(this SpriteRenderer sprite, ColorTweenConfiguration configuration) =>
        M.To(() => (Vector4)sprite.Color, v => sprite.Color = (Color)v, configuration.Value, configuration.Duration).SetTarget(sprite).InSequence(configuration);

    public static Sequence DOFade(this SpriteRenderer sprite, NormalizedFloatTweenConfiguration configuration) => sprite.DOFade(configuration.Value, configuration);

    /// <summary>
    /// Each write copies the current colour and replaces only alpha, so changes made to red, green
    /// or blue during the fade survive.
    /// </summary>
    public static Sequence DOFade(this SpriteRenderer sprite, float value, TweenTiming configuration) =>
        M.To(() => sprite.Color.A, v => sprite.Color = sprite.Color with { A = v }, value, configuration.Duration).SetTarget(sprite).InSequence(configuration);

    public static Sequence DOGradientColor(this SpriteRenderer sprite, GradientTweenConfiguration configuration)
    {
        // Checked while building, so a missing gradient throws at the call and not during
        // playback.
        var gradient = configuration.Value ?? throw new ArgumentException("The configuration names no gradient.", nameof(configuration));
        // What is tweened is the position along the gradient, from 0 to 1; the sprite's earlier
        // colour is never read.
        return M.To(() => 0f, t => sprite.Color = gradient.Evaluate(t), 1f, configuration.Duration).From(0f).SetTarget(sprite).InSequence(configuration);
    }
}
