/*
 * Tweens a button's scale between a pressed size and full size. Press and release both go through
 * ScaleTo, which shares one stored tween so that a new movement replaces the one still running.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tweens;
using Vexmoor.Utils.Features.ExtendableButtons.Configurations;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Utils.Features.ExtendableButtons.ButtonExtensions;

/// <summary>Shrinks on press and springs back on release.</summary>
public sealed class ScaleWhenUpDownButtonExtension : ButtonExtension
{
    private Tween? _animationTween;

    public ScaleWhenUpDownButtonExtensionConfiguration? Configuration;

    public override void WhenDown() => ScaleTo(Configuration?.DownScale);

    /// <summary>
    /// Returns to a scale of 1, not to whatever scale the button had before the press.
    /// </summary>
    public override void WhenUp() => ScaleTo(1f);

    private void ScaleTo(float? scale)
    {
        // WhenDown passes null without a configuration, but WhenUp passes 1 regardless, so both
        // values are checked.
        if (Configuration is not { } configuration || scale is not { } value) return;
        _animationTween?.Kill();
        _animationTween = Transform.DOScale(new Vector3(value), configuration.AnimationTime, ConfiguredTweens.Manager).SetEase(configuration.AnimationCurve);
    }
}
