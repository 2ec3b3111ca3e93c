using Kestrow.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The lives corner of the challenge screen: the lives, or the infinite-lives countdown while a period runs; a hint
/// while lives are missing and an infinite-lives consumable is owned, and a tooltip saying so when no life is left.
/// A tap opens the infinite-lives popup, the store with the activation button, or the plain store. The screen that
/// holds it (<see cref="CustomGroupChallengeUiView"/>) runs its updates when the lives, the consumable or the
/// period change.
/// </summary>
public sealed class ChallengeLivesCorner : SceneComponent
{
    public UiButton? StoreButton;
    public SceneObject? LifeGroup;
    public SceneObject? InfiniteLivesGroup;
    public SceneObject? Hint;
    public CanvasGroup? Tooltip;

    private Platform.Tweens.Sequence? _tooltipAnimation;
    private System.Numerics.Vector2? _tooltipHome;

    /// <summary>The infinite-lives consumables the corner counts: none while the consumable is switched off.</summary>
    public static int ConsumableAmount(Contexts contexts)
    {
        if (!contexts.config.hasKestrowConfig || !contexts.config.kestrow.InfiniteLivesConsumableEnabled) return 0;
        return contexts.game.GetInfiniteLivesCurrencyEntity() is { hasSecondaryCurrencyAmount: true } currency ? currency.secondaryCurrencyAmount.Value : 0;
    }

    /// <summary>The store a tap opens, by the period, the lives and the consumables.</summary>
    public static string StoreFor(Contexts contexts)
    {
        if (contexts.gameState.isInfiniteLivesActive) return InfiniteLivesActivePopupView.TemplateName;
        var lives = contexts.game.LifeOrDefault(0);
        return lives < LifeService.MaxLives(contexts) && ConsumableAmount(contexts) > 0 ? LifeStore.InfiniteLivesPopup : LifeStorePopupView.TemplateName;
    }

    public void OpenStore()
    {
        var contexts = Contexts.sharedInstance;
        if (ModalService.Instance is { } modals && modals.HasPopup<LifeStorePopupView>()) return;
        contexts.game.CreateGamePopup(StoreFor(contexts), true);
    }

    /// <summary>The store button's taps open the store (its earlier listeners are replaced); the tooltip's place is remembered.</summary>
    public void Wire()
    {
        StoreButton?.RemoveAllClickListeners();
        StoreButton?.AddClickListener(_ => OpenStore());
        if (Tooltip is not null) _tooltipHome ??= Tooltip.SceneObject.RectTransform().AnchoredPosition;
    }

    protected override void OnDeactivated() => StopTooltip();

    /// <summary>All three updates.</summary>
    public void Refresh(Contexts contexts)
    {
        UpdateLifeView(contexts);
        UpdateHint(contexts);
        UpdateTooltip(contexts);
    }

    /// <summary>The lives while no period runs, the countdown while one does.</summary>
    public void UpdateLifeView(Contexts contexts)
    {
        var active = contexts.gameState.isInfiniteLivesActive;
        SetActive(LifeGroup, !active);
        SetActive(InfiniteLivesGroup, active);
    }

    /// <summary>The hint plays while lives are missing, a consumable is owned and no period runs.</summary>
    public void UpdateHint(Contexts contexts) =>
        SetActive(Hint, !contexts.gameState.isInfiniteLivesActive && ConsumableAmount(contexts) >= 1 && contexts.game.LifeOrDefault(0) < LifeService.MaxLives(contexts));

    /// <summary>
    /// Stops the tooltip and makes it transparent; with no life left, a consumable owned and no period running it
    /// plays again: after 0.5 s it rises 50 units into place while fading in (0.25 s), stays 3 s and fades out (0.25 s).
    /// </summary>
    public void UpdateTooltip(Contexts contexts)
    {
        StopTooltip();
        if (Tooltip is null || contexts.gameState.isInfiniteLivesActive || ConsumableAmount(contexts) <= 0 || contexts.game.LifeOrDefault(0) != 0) return;
        var rect = Tooltip.SceneObject.RectTransform();
        var home = _tooltipHome ??= rect.AnchoredPosition;
        rect.AnchoredPosition = home - new System.Numerics.Vector2(0, 50);
        _tooltipAnimation = UiTweens.Sequence()
            .AppendInterval(0.5f)
            .Append(rect.DOAnchorPos(home, 0.25f))
            .Join(Tooltip.DOFade(1f, 0.25f))
            .AppendInterval(3f)
            .Append(Tooltip.DOFade(0f, 0.25f));
    }

    public void StopTooltip()
    {
        UiTweens.KillAndClear(ref _tooltipAnimation);
        if (Tooltip is not null) Tooltip.Alpha = 0f;
    }

    private static void SetActive(SceneObject? target, bool active)
    {
        if (target is not null && target.ActiveSelf != active) target.SetActive(active);
    }
}
