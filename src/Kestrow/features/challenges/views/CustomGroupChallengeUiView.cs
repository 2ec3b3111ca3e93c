using Kestrow.Views.Listeners;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The game's challenges screen: the list, and its lives corner following the lives, the infinite-lives consumable
/// and the infinite-lives period through their events.
/// </summary>
public sealed class CustomGroupChallengeUiView : GroupChallengeUiView,
    IAnyInfiniteLivesActiveListener, IAnyInfiniteLivesActiveRemovedListener, IAnyLifeListener, IAnySecondaryCurrencyAmountListener
{
    private GameStateEntity? _gameStateListener;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        LivesCorner?.Wire();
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

    private void RefreshCorner()
    {
        if (_contexts is { } contexts) LivesCorner?.Refresh(contexts);
    }

    public override void Cleanup(bool isPooled)
    {
        _gameStateListener?.DestroyListenerEntity(this);
        _gameStateListener = null;
        LivesCorner?.StopTooltip();
        base.Cleanup(isPooled);
    }
}
