using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// A button of the idle screen whose attention animations stop 5 seconds (real time) after it is shown; hidden
/// before then, the stop is called off, and shown again the 5 seconds start over. A click runs <see cref="OnClick"/>.
/// </summary>
public abstract class IdleWorldAttentionButton : SceneComponent
{
    public const float AttentionSeconds = 5f;

    public UiButtonBase? _button;
    public List<UiAnimation> _animations = new();

    private Tween? _delayedStopAnimations;

    /// <summary>Whether showing the button starts its animations, or leaves them to their own setting.</summary>
    protected abstract bool PlaysWhenShown { get; }

    public bool IsAttentionPending => _delayedStopAnimations is { IsActive: true };

    protected abstract void OnClick(Contexts contexts);

    protected override void OnAdded() => _button?.AddClickListener(_ => OnClick(Contexts.sharedInstance));

    protected override void OnActivated()
    {
        if (PlaysWhenShown) _animations.Play();
        UiTweens.KillAndClear(ref _delayedStopAnimations);
        _delayedStopAnimations = UiTweens.Manager.DelayedCall(AttentionSeconds, () => _animations.Stop()).SetUpdate(true);
    }

    protected override void OnDeactivated() => UiTweens.KillAndClear(ref _delayedStopAnimations);

    protected override void OnDestroyed() => UiTweens.KillAndClear(ref _delayedStopAnimations);
}
