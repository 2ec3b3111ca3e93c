/*
 * Builds one tween sequence per toast and returns a task for its playback. The view arrives
 * inactive; the sequence first makes it transparent and zero-sized, then activates it and runs the
 * rise, show and hide tweens. ShowToasterUseCase awaits the task and despawns the view afterwards,
 * also on failure or cancellation.
 */
using System.Numerics;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.ToasterTextsUi.Views;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Utils.Features.ToasterTextsUi.UseCases;

/// <summary>One toast: it rises while it fades and scales in, then fades and scales out, each hide step D after the step before it.</summary>
public sealed class PlayToasterUiViewAnimationUseCase
{
    private readonly FloatTweenConfiguration _verticalMovementTweenConfiguration;
    private readonly NoValueTweenConfiguration _showFadeTweenConfiguration;
    private readonly NoValueTweenConfiguration _showScaleTweenConfiguration;
    private readonly NoValueTweenConfiguration _hideFadeTweenConfiguration;
    private readonly NoValueTweenConfiguration _hideScaleTweenConfiguration;

    public PlayToasterUiViewAnimationUseCase(FloatTweenConfiguration verticalMovementTweenConfiguration, NoValueTweenConfiguration showFadeTweenConfiguration,
        NoValueTweenConfiguration showScaleTweenConfiguration, NoValueTweenConfiguration hideFadeTweenConfiguration, NoValueTweenConfiguration hideScaleTweenConfiguration)
    {
        _verticalMovementTweenConfiguration = verticalMovementTweenConfiguration;
        _showFadeTweenConfiguration = showFadeTweenConfiguration;
        _showScaleTweenConfiguration = showScaleTweenConfiguration;
        _hideFadeTweenConfiguration = hideFadeTweenConfiguration;
        _hideScaleTweenConfiguration = hideScaleTweenConfiguration;
    }

    public Task Execute(ToasterTextUiView view, CancellationToken cancellationToken)
    {
        // The rise time left once the scale-in is done: a 1 s rise with a 0.25 s scale-in gives
        // 0.75 s.
        var d = _verticalMovementTweenConfiguration.Duration - _showScaleTweenConfiguration.Duration;
        // The fades need a CanvasGroup, which is added here if the template has none.
        var group = view.SceneObject.GetOrAddComponent<CanvasGroup>();
        var transform = view.RectTransform.Transform;
        var instant = new NoValueTweenConfiguration(0);
        var sequence = ConfiguredTweens.Manager.Sequence();
        // Alpha and scale drop to zero in no time and before activation, so the toast doesn't
        // flash at full size in its first frame.
        sequence.Append(group.DOFade(new NormalizedFloatTweenConfiguration(0, 0)));
        sequence.Join(transform.DOScale(Vector3.Zero, instant));
        sequence.AppendCallback(() => view.SceneObject.SetActive(true));
        // Appended, not joined, so the rise starts only after the view is active; the joins below
        // are placed relative to it.
        sequence.Append(view.RectTransform.DOAnchorPosY(_verticalMovementTweenConfiguration));
        sequence.Join(group.DOFade(Fade(1, _showFadeTweenConfiguration)));
        sequence.Join(transform.DOScale(Vector3.One, _showScaleTweenConfiguration));
        sequence.Join(group.DOFade(Fade(0, _hideFadeTweenConfiguration)).SetDelay(d));
        sequence.Join(transform.DOScale(Vector3.Zero, _hideScaleTweenConfiguration).SetDelay(d));
        // The view must stay alive until this task ends, because the tweens write to it
        // throughout.
        return sequence.PlayAsync(cancellationToken);
    }

    /// <summary>
    /// The toast configurations hold only timing and easing, so the target alpha is added here: 1
    /// to show, 0 to hide.
    /// </summary>
    private static NormalizedFloatTweenConfiguration Fade(float value, NoValueTweenConfiguration timing) => new(value, timing.Duration, timing.Delay, timing.Easing);
}
