/*
 * Fades a full-screen view in and out when a transition between two trial stages is requested.
 * Link sets the starting state, subscribes to the entity's events and takes the duration from the
 * config; a request then runs a two-part sequence kept in _animation, which OnDestroyed kills with
 * the view.
 */
using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Views.GameUi;
using Kestrow.Views.Ui;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.LevelModes.TimeTrials.Views;

/// <summary>The fade between two stages: opaque at its half, when the next stage is built behind it.</summary>
public sealed class TimeTrialSubLevelTransitionView : GameUiView, IAnyTimeTrialsTransitionAnimationRequestedListener, IAnyLevelTypeListener
{
    public CanvasGroup? CanvasGroup;

    private float _animationDuration = 0.5f;
    private Sequence? _animation;

    public override bool IsVisible => base.IsVisible && _contexts is { } contexts && TimeTrial.IsRunning(contexts.game);

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        // Transparent, and drawn beneath the other game-canvas views.
        if (CanvasGroup is not null) CanvasGroup.Alpha = 0;
        Transform.SetAsFirstSibling();
        entity.AddAnyTimeTrialsTransitionAnimationRequestedListener(this);
        entity.AddAnyLevelTypeListener(this);
        // Read once at linking, so a later change of the config does not reach this view; without
        // a trials config the field's 0.5 s stays.
        if (contexts.config.hasTimeTrialsConfig) _animationDuration = contexts.config.timeTrials.SubLevelTransitionAnimationDuration;
    }

    public void OnAnyLevelType(GameEntity entity, string value) => UpdateVisible();

    public void OnAnyTimeTrialsTransitionAnimationRequested(GameEntity entity)
    {
        UpdateVisible();
        if (CanvasGroup is null) return;
        var half = _animationDuration / 2;
        // A request during a running fade ends that one first, so two sequences do not drive the
        // same alpha. At 0.5 s each half lasts 0.25 s.
        UiTweens.KillAndClear(ref _animation);
        _animation = UiTweens.Sequence();
        _animation.Append(CanvasGroup.DOFade(1, half).SetEase(Ease.OutExpo));
        _animation.Append(CanvasGroup.DOFade(0, half).SetEase(Ease.InExpo));
    }

    public override void OnDestroyed(GameEntity entity)
    {
        UiTweens.KillAndClear(ref _animation);
        base.OnDestroyed(entity);
    }
}
