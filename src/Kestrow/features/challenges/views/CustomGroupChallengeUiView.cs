using Kestrow.Views;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The game's challenges screen: the list, and its lives corner following the lives, the infinite-lives consumable
/// and the infinite-lives period through their events. Its store button opens the store that fits the lives.
/// </summary>
public sealed class CustomGroupChallengeUiView : GroupChallengeUiView,
    IAnyInfiniteLivesActiveListener, IAnyInfiniteLivesActiveRemovedListener, IAnyLifeListener, IAnySecondaryCurrencyAmountListener
{
    public ChallengeLivesCorner? LivesCorner;

    private GameStateEntity? _gameStateListener;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        LivesCorner?.Wire();
        StoreButton?.RemoveAllClickListeners();
        StoreButton?.AddClickListener(_ => OpenStore());
        _gameStateListener ??= contexts.gameState.CreateListenerEntity(this);
        if (!_gameStateListener.hasAnyInfiniteLivesActiveListener) _gameStateListener.AddAnyInfiniteLivesActiveListener(this);
        if (!_gameStateListener.hasAnyInfiniteLivesActiveRemovedListener) _gameStateListener.AddAnyInfiniteLivesActiveRemovedListener(this);
        entity.AddAnyLifeListener(this);
        entity.AddAnySecondaryCurrencyAmountListener(this);
        LivesCorner?.Refresh(contexts);
    }

    public void OnAnyInfiniteLivesActive(GameStateEntity entity) => RefreshCorner();

    public void OnAnyInfiniteLivesActiveRemoved(GameStateEntity entity) => RefreshCorner();

    public void OnAnyLife(GameEntity entity, int value)
    {
        if (_contexts is not { } contexts || LivesCorner is not { } corner) return;
        corner.UpdateHint(contexts);
        corner.UpdateTooltip(contexts);
    }

    /// <summary>Only the infinite-lives consumable's balance concerns the corner.</summary>
    public void OnAnySecondaryCurrencyAmount(GameEntity entity, int value)
    {
        if (_contexts is not { } contexts || LivesCorner is not { } corner) return;
        if (contexts.game.GetInfiniteLivesCurrencyEntity() != entity) return;
        corner.UpdateHint(contexts);
        corner.UpdateTooltip(contexts);
    }

    /// <summary>
    /// The store that fits: during a period the infinite-lives popup, after which the list eases back to the next
    /// challenge; with lives missing and a consumable owned, the store with the activation button; else the plain one.
    /// </summary>
    public void OpenStore()
    {
        var contexts = _contexts ?? Contexts.sharedInstance;
        var store = ChallengeLivesCorner.StoreFor(contexts);
        if (store != InfiniteLivesActivePopupView.TemplateName)
        {
            LivesCorner?.OpenStore();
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

    private void RefreshCorner()
    {
        if (_contexts is { } contexts) LivesCorner?.Refresh(contexts);
    }

    public override void Cleanup(bool isPooled)
    {
        _gameStateListener?.DestroyListenerEntity(this);
        _gameStateListener = null;
        LivesCorner?.StopTooltip();
        if (ScrollElemets is not null) UiTweens.Manager.Kill(ScrollElemets);
        base.Cleanup(isPooled);
    }
}
