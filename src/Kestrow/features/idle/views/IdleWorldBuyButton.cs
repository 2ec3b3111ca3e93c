using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// The idle screen's build button: opens the build panel on the first area of the first island. It bounces for its
/// first 5 seconds on screen (real time), and again each time it is shown.
/// </summary>
public sealed class IdleWorldBuyButton : SceneComponent
{
    public const float AttentionSeconds = 5f;

    public UiButtonBase? Button;
    public List<UiAnimation> Animations = new();

    private Tween? _delayedStopAnimations;

    protected override void OnActivated()
    {
        Animations.Play();
        UiTweens.KillAndClear(ref _delayedStopAnimations);
        _delayedStopAnimations = UiTweens.Sequence().AppendInterval(AttentionSeconds).AppendCallback(() => Animations.Stop()).SetUpdate(true);
    }

    protected override void OnDeactivated() => UiTweens.KillAndClear(ref _delayedStopAnimations);

    protected override void OnDestroyed() => UiTweens.KillAndClear(ref _delayedStopAnimations);

    public bool IsAttentionPending => _delayedStopAnimations is { IsActive: true };

    public static void Select(Contexts contexts) => contexts.game.ReplaceIdleAreaSelected(0, 0);
}
