using System.Numerics;
using Platform.Scene;
using Platform.Tweens;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Utils.Tweening.Misc;

/// <summary>A component that starts one looping tween the first time it becomes active and kills it when destroyed.</summary>
public abstract class LoopingTweenComponent<TConfiguration> : SceneComponent where TConfiguration : class
{
    private Transform? _transform;
    private TConfiguration? _tweenConfiguration;
    private Tween? _tween;

    /// <summary>The transform to animate (this object's own when none is given) and its configuration; an active component starts at once.</summary>
    public void Setup(Transform? transform, TConfiguration tweenConfiguration)
    {
        _transform = transform;
        _tweenConfiguration = tweenConfiguration;
        if (IsActive) OnActivated();
    }

    protected override void OnActivated()
    {
        if (_tween is not null || _tweenConfiguration is null) return;
        _tween = Build(_transform ?? Transform, _tweenConfiguration);
        _tween.Play();
    }

    protected override void OnDestroyed() => _tween?.Kill();

    protected abstract Tween Build(Transform transform, TConfiguration configuration);
}

/// <summary>Scales to one at once, then pulses with the configuration, looping for good.</summary>
public sealed class PulseScalingTransform : LoopingTweenComponent<Vector3TweenConfiguration>
{
    protected override Tween Build(Transform transform, Vector3TweenConfiguration configuration) =>
        ConfiguredTweens.Manager.Sequence()
            .Append(transform.DOScale(Vector3.One, 0f, ConfiguredTweens.Manager))
            .Append(transform.DOScale(configuration).SetMaxLoops());
}

/// <summary>Turns around the local z axis with the configuration, looping for good.</summary>
public sealed class RotatingZTransform : LoopingTweenComponent<RotationFloatTweenConfiguration>
{
    protected override Tween Build(Transform transform, RotationFloatTweenConfiguration configuration) =>
        transform.DOLocalRotateZ(configuration).SetMaxLoops();
}
