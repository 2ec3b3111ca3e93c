/*
 * Closes itself by marking its linked entity as destroyed, either from the continue button or when
 * the game state reports that the period was removed. Link sets up the listener entity for that
 * report, and OnDestroyed releases it before the base class cleans up.
 */
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;

namespace Kestrow.Features.Challenges.Views;

/// <summary>Shown while an infinite-lives period runs: continue, or the end of the period, closes it.</summary>
public sealed class InfiniteLivesActivePopupView : ModalUiPopup, IModalDelegate, IAnyInfiniteLivesActiveRemovedListener
{
    public const string TemplateName = "InfiniteLivesActivePopupView";

    public UiButton? _continueButton;

    private GameStateEntity? _gameStateListener;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _gameStateListener = contexts.gameState.CreateListenerEntity(this);
        _gameStateListener.AddAnyInfiniteLivesActiveRemovedListener(this);
    }

    public void OnAnyInfiniteLivesActiveRemoved(GameStateEntity entity) => CloseSelf();

    public void AddListeners() => _continueButton?.AddClickListener(_ => CloseSelf());

    public void RemoveListeners() => _continueButton?.RemoveAllClickListeners();

    private void CloseSelf()
    {
        // Tap and period end can both arrive; an entity that is gone or no longer enabled is left
        // alone.
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        // Without this the game state would keep a listener pointing at a closed popup.
        _gameStateListener?.DestroyListenerEntity(this);
        _gameStateListener = null;
        base.OnDestroyed(entity);
    }
}
