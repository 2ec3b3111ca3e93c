/*
 * Pulses a button's scale in an endless loop to draw attention. Enabling starts the loop and a
 * press kills it, both through the one stored sequence. Without a configuration nothing starts,
 * and stopping is then harmless.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tweens;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.ExtendableButtons.Configurations;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Utils.Features.ExtendableButtons.ButtonExtensions;

/// <summary>Bounces from each enable until the first press; a release does not start it again.</summary>
public sealed class BounceUntilInteractionButtonExtension : ButtonExtension
{
    private Sequence? _animationTween;

    public BounceUntilInteractionButtonExtensionConfiguration? Configuration;

    public override void WhenEnable() => StartBounce();

    public override void WhenDown() => StopBounce();

    public void StartBounce()
    {
        if (Configuration is not { } configuration) return;
        // A second start must end the earlier loop first, or two sequences would drive the same
        // scale.
        _animationTween?.Kill();
        var m = ConfiguredTweens.Manager;
        _animationTween = m.Sequence().Append(Transform.DOScale(new Vector3(configuration.Scale), configuration.AnimationTime, m));
        // Yoyo plays every other pass backwards: with the default 0.6 time, growing to 1.1 and
        // returning takes 1.2.
        _animationTween.SetLoopInfinitely(LoopType.Yoyo).SetEase(configuration.AnimationCurve).Play();
    }

    public void StopBounce() => _animationTween?.Kill();
}
