using Kestrow.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The lives corner of the challenge screen: the lives, or the infinite-lives countdown while a period runs; a hint
/// while lives are missing and an infinite-lives consumable is owned, and a tooltip saying so when no life is left.
/// A tap opens the infinite-lives popup, the store with the activation button, or the plain store.
/// </summary>
public sealed class ChallengeLivesCorner : SceneComponent, IFrameUpdatable
{
    public UiButton? StoreButton;
    public SceneObject? LifeGroup;
    public SceneObject? InfiniteLivesGroup;
    public SceneObject? Hint;
    public CanvasGroup? Tooltip;

    private bool _wired;
    private bool _tooltipShown;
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

    protected override void OnDeactivated()
    {
        UiTweens.KillAndClear(ref _tooltipAnimation);
        _tooltipShown = false;
        if (Tooltip is not null) Tooltip.Alpha = 0f;
    }

    public void FrameUpdate(FrameTime time) => Refresh();

    public void Refresh()
    {
        if (!_wired && StoreButton is not null)
        {
            _wired = true;
            StoreButton.AddClickListener(_ => OpenStore());
        }
        var contexts = Contexts.sharedInstance;
        var active = contexts.gameState.isInfiniteLivesActive;
        var lives = contexts.game.LifeOrDefault(0);
        var consumables = ConsumableAmount(contexts);
        SetActive(LifeGroup, !active);
        SetActive(InfiniteLivesGroup, active);
        SetActive(Hint, !active && consumables >= 1 && lives < LifeService.MaxLives(contexts));
        var tooltip = !active && consumables > 0 && lives == 0;
        if (tooltip == _tooltipShown || Tooltip is null) return;
        _tooltipShown = tooltip;
        UiTweens.KillAndClear(ref _tooltipAnimation);
        Tooltip.Alpha = 0f;
        if (!tooltip) return;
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

    private static void SetActive(SceneObject? target, bool active)
    {
        if (target is not null && target.ActiveSelf != active) target.SetActive(active);
    }
}
