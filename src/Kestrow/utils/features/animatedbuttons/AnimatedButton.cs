using System.Numerics;
using Platform.Scene;
using Platform.Tweens;
using Vexmoor.Utils.Events;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Utils.Features.AnimatedButtons;

/// <summary>
/// A button that shrinks itself while pressed, springs back on release and plays its sound on press and click,
/// with press, release and click events of its own; nothing while the button is not interactable.
/// </summary>
public sealed class AnimatedButton : ButtonCompanion
{
    private readonly Event<EmptyEventArgs> _onClickEvent = new();
    private readonly Event<EmptyEventArgs> _onPointerDownEvent = new();
    private readonly Event<EmptyEventArgs> _onPointerUpEvent = new();
    private Tween? _animationTween;

    public AnimatedButtonConfiguration? AnimatedButtonConfiguration;
    public bool IsAnimated = true;
    public float ScaleMultiplier = 1f;

    public IListenEvent<EmptyEventArgs> OnClickEvent => _onClickEvent;
    public IListenEvent<EmptyEventArgs> OnPointerDownEvent => _onPointerDownEvent;
    public IListenEvent<EmptyEventArgs> OnPointerUpEvent => _onPointerUpEvent;

    protected override void OnDeactivated()
    {
        Release();
        _animationTween?.Kill();
    }

    protected override void WhenDown()
    {
        _onPointerDownEvent.Raise(EmptyEventArgs.Instance);
        if (AnimatedButtonConfiguration is not { } configuration)
        {
            ButtonSounds.LogMissing(nameof(AnimatedButtonConfiguration), SceneObject);
            return;
        }
        if (IsAnimated) Animate(configuration.ButtonOnPointerDownScale * ScaleMultiplier, configuration);
        ButtonSounds.Play(configuration.ButtonClickSfx, configuration.ButtonDownPitch);
    }

    protected override void WhenUp()
    {
        _onPointerUpEvent.Raise(EmptyEventArgs.Instance);
        if (AnimatedButtonConfiguration is not { } configuration)
        {
            ButtonSounds.LogMissing(nameof(AnimatedButtonConfiguration), SceneObject);
            return;
        }
        if (IsAnimated) Animate(1f, configuration);
    }

    protected override void WhenClick()
    {
        _onClickEvent.Raise(EmptyEventArgs.Instance);
        if (AnimatedButtonConfiguration is not { } configuration)
        {
            ButtonSounds.LogMissing(nameof(AnimatedButtonConfiguration), SceneObject);
            return;
        }
        ButtonSounds.Play(configuration.ButtonClickSfx, configuration.ButtonClickPitch);
    }

    private void Animate(float scale, AnimatedButtonConfiguration configuration)
    {
        _animationTween?.Kill();
        _animationTween = Transform.DOScale(new Vector3(scale), configuration.ButtonAnimationTime, ConfiguredTweens.Manager).SetEase(configuration.ButtonAnimationCurve);
    }
}
