using System.Numerics;
using Kestrow.UserData.Currency;
using Kestrow.Views;
using Kestrow.Views.Listeners;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The game's challenges screen: the list, and its lives corner following the lives, the infinite-lives consumable
/// and the infinite-lives period through their events: the lives, or the countdown while a period runs; a hint while
/// lives are missing and a consumable is owned; a tooltip saying so when no life is left. Its store button opens the
/// store that fits the lives.
/// </summary>
public sealed class CustomGroupChallengeUiView : GroupChallengeUiView,
    IAnyInfiniteLivesActiveListener, IAnyInfiniteLivesActiveRemovedListener, IAnyLifeListener, IAnySecondaryCurrencyAmountListener
{
    public SceneObject? _lifeGroup;
    public SceneObject? _infiniteLivesGroup;
    public UiNotification? _infiniteLivesHint;
    public RectTransform? _infiniteLivesTooltipTransform;
    public CanvasGroup? _infiniteLivesTooltipCanvasGroup;
    public ScriptableCurrencyDefinition? _infiniteLivesCurrency;

    private Vector2 _infiniteLivesTooltipInitialPosition;
    private GameStateEntity? _gameStateListener;
    private Sequence? _tooltipAnimation;

    public bool IsTooltipPlaying => _tooltipAnimation is { IsActive: true };

    /// <summary>The infinite-lives consumables the corner counts: none while the consumable is switched off.</summary>
    public static int ConsumableAmount(Contexts contexts)
    {
        if (!contexts.config.hasKestrowConfig || !contexts.config.kestrow.InfiniteLivesConsumableEnabled) return 0;
        return contexts.game.GetInfiniteLivesCurrencyEntity() is { hasSecondaryCurrencyAmount: true } currency ? currency.secondaryCurrencyAmount.Value : 0;
    }

    /// <summary>The store the corner opens, by the period, the lives and the consumables.</summary>
    public static string StoreFor(Contexts contexts)
    {
        if (contexts.gameState.isInfiniteLivesActive) return InfiniteLivesActivePopupView.TemplateName;
        var lives = contexts.game.LifeOrDefault(0);
        return lives < LifeService.MaxLives(contexts) && ConsumableAmount(contexts) > 0 ? LifeStore.InfiniteLivesPopup : LifeStorePopupView.TemplateName;
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        StoreButton?.RemoveAllClickListeners();
        StoreButton?.AddClickListener(_ => OpenStore());
        _gameStateListener ??= contexts.gameState.CreateListenerEntity(this);
        if (!_gameStateListener.hasAnyInfiniteLivesActiveListener) _gameStateListener.AddAnyInfiniteLivesActiveListener(this);
        if (!_gameStateListener.hasAnyInfiniteLivesActiveRemovedListener) _gameStateListener.AddAnyInfiniteLivesActiveRemovedListener(this);
        entity.AddAnyLifeListener(this);
        entity.AddAnySecondaryCurrencyAmountListener(this);
        if (_infiniteLivesTooltipTransform is not null) _infiniteLivesTooltipInitialPosition = _infiniteLivesTooltipTransform.AnchoredPosition;
        UpdateLifeView(contexts);
        UpdateHint(contexts);
        UpdateTooltip(contexts);
    }

    public void OnAnyInfiniteLivesActive(GameStateEntity entity) => UpdateAll();

    public void OnAnyInfiniteLivesActiveRemoved(GameStateEntity entity) => UpdateAll();

    public void OnAnyLife(GameEntity entity, int value)
    {
        if (_contexts is not { } contexts) return;
        UpdateHint(contexts);
        UpdateTooltip(contexts);
    }

    /// <summary>Only the infinite-lives consumable's balance concerns the corner.</summary>
    public void OnAnySecondaryCurrencyAmount(GameEntity entity, int value)
    {
        if (_contexts is not { } contexts || _infiniteLivesCurrency is not { } currency) return;
        if (!entity.hasSecondaryCurrencyId || entity.secondaryCurrencyId.Value != currency.Id) return;
        UpdateHint(contexts);
        UpdateTooltip(contexts);
    }

    private void UpdateAll()
    {
        if (_contexts is not { } contexts) return;
        UpdateLifeView(contexts);
        UpdateHint(contexts);
        UpdateTooltip(contexts);
    }

    /// <summary>The lives while no period runs, the countdown while one does.</summary>
    public void UpdateLifeView(Contexts contexts)
    {
        var active = contexts.gameState.isInfiniteLivesActive;
        _lifeGroup?.SetActive(!active);
        _infiniteLivesGroup?.SetActive(active);
    }

    /// <summary>The hint plays while lives are missing, a consumable is owned and no period runs.</summary>
    public void UpdateHint(Contexts contexts) =>
        _infiniteLivesHint?.Toggle(!contexts.gameState.isInfiniteLivesActive && ConsumableAmount(contexts) >= 1 && contexts.game.LifeOrDefault(0) < LifeService.MaxLives(contexts));

    /// <summary>
    /// Stops the tooltip and makes it transparent; with no life left, a consumable owned and no period running it
    /// plays again: after 0.5 s it rises 50 units into place while fading in (0.25 s), stays 3 s and fades out (0.25 s).
    /// </summary>
    public void UpdateTooltip(Contexts contexts)
    {
        StopTooltip();
        if (_infiniteLivesTooltipTransform is not { } rect || _infiniteLivesTooltipCanvasGroup is not { } group) return;
        if (contexts.gameState.isInfiniteLivesActive || ConsumableAmount(contexts) <= 0 || contexts.game.LifeOrDefault(0) != 0) return;
        var home = _infiniteLivesTooltipInitialPosition;
        rect.AnchoredPosition = home - new Vector2(0, 50);
        _tooltipAnimation = UiTweens.Sequence()
            .AppendInterval(0.5f)
            .Append(rect.DOAnchorPos(home, 0.25f))
            .Join(group.DOFade(1f, 0.25f))
            .AppendInterval(3f)
            .Append(group.DOFade(0f, 0.25f));
    }

    private void StopTooltip()
    {
        UiTweens.KillAndClear(ref _tooltipAnimation);
        if (_infiniteLivesTooltipCanvasGroup is not null) _infiniteLivesTooltipCanvasGroup.Alpha = 0f;
    }

    /// <summary>
    /// The store that fits: during a period the infinite-lives popup, after which the list eases back to the next
    /// challenge; with lives missing and a consumable owned, the store with the activation button; else the plain one.
    /// A store already open is not opened again.
    /// </summary>
    public void OpenStore()
    {
        var contexts = _contexts ?? Contexts.sharedInstance;
        var store = StoreFor(contexts);
        if (store != InfiniteLivesActivePopupView.TemplateName)
        {
            if (ModalService.Instance is { } modals && modals.HasPopup<LifeStorePopupView>()) return;
            contexts.game.CreateGamePopup(store, true);
            return;
        }
        var popup = contexts.game.CreateGamePopup(store, true);
        popup.OnDestroyEntity += OnActivePopupDestroyed;
    }

    private void OnActivePopupDestroyed(Varnix.Entity entity)
    {
        entity.OnDestroyEntity -= OnActivePopupDestroyed;
        if (LinkedEntity is { isEnabled: true }) ScrollToNextChallenge();
    }

    /// <summary>The cell list eases to the open group's first actionable cell, when one was found.</summary>
    public void ScrollToNextChallenge()
    {
        if (NextChallengeScrollPosition == 0 || ScrollElemets is not { } scroll) return;
        UiTweens.Manager.Kill(scroll);
        AnimateScroll(scroll, NextChallengeScrollPosition);
    }

    public override void Cleanup(bool isPooled)
    {
        _gameStateListener?.DestroyListenerEntity(this);
        _gameStateListener = null;
        StopTooltip();
        if (ScrollElemets is not null) UiTweens.Manager.Kill(ScrollElemets);
        base.Cleanup(isPooled);
    }
}
