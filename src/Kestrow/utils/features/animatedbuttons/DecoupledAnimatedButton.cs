using System.Numerics;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Di.Logging;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Utils.Features.AnimatedButtons;

/// <summary>A button whose separate pivot shrinks while pressed; it plays the same sounds.</summary>
public sealed class DecoupledAnimatedButton : ButtonCompanion
{
    public RectTransform? _animatedPivot;
    public AnimatedButtonConfiguration? AnimatedButtonConfiguration;
    public float _scaleMultiplier = 1f;

    protected override void WhenDown() => Press(down: true);

    protected override void WhenUp() => Press(down: false);

    protected override void WhenClick()
    {
        if (AnimatedButtonConfiguration is { } configuration) ButtonSounds.Play(configuration.ButtonClickSfx, configuration.ButtonClickPitch);
    }

    private void Press(bool down)
    {
        if (AnimatedButtonConfiguration is not { } configuration) return;
        if (_animatedPivot is null)
        {
            DebugOnlyEngineLogger.Instance.Log(LogType.Error, "Null Animated pivot at {1}", nameof(AnimatedButtonConfiguration), SceneObject.Name);
            return;
        }
        ConfiguredTweens.Manager.Kill(_animatedPivot.Transform);
        _animatedPivot.Transform.DOScale(new Vector3(down ? configuration.ButtonOnPointerDownScale * _scaleMultiplier : 1f), configuration.ButtonAnimationTime,
            ConfiguredTweens.Manager).SetEase(configuration.ButtonAnimationCurve).SetTarget(_animatedPivot.Transform);
        if (down) ButtonSounds.Play(configuration.ButtonClickSfx, configuration.ButtonDownPitch);
    }
}
