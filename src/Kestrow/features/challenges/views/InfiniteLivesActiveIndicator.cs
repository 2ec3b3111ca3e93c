/*
 * Keeps a scene object's active state in step with the infinite-lives flag of the game state. Bind
 * registers this component on a listener entity and sets the first state; the two callbacks then
 * switch the target until destruction releases the entity.
 */
using Kestrow.Views.Listeners;
using Platform.Scene;

namespace Kestrow.Features.Challenges.Views;

/// <summary>Shows its target while an infinite-lives period runs and hides it otherwise.</summary>
public sealed class InfiniteLivesActiveIndicator : SceneComponent, IAnyInfiniteLivesActiveListener, IAnyInfiniteLivesActiveRemovedListener
{
    private SceneObject? _target;
    private GameStateEntity? _listener;

    public void Bind(SceneObject target)
    {
        _target = target;
        var state = Contexts.sharedInstance.gameState;
        // A second Bind reuses the entity, and the has-checks keep a listener component from being
        // added twice.
        _listener ??= state.CreateListenerEntity(this);
        if (!_listener.hasAnyInfiniteLivesActiveListener) _listener.AddAnyInfiniteLivesActiveListener(this);
        if (!_listener.hasAnyInfiniteLivesActiveRemovedListener) _listener.AddAnyInfiniteLivesActiveRemovedListener(this);
        // The callbacks report changes, so a period already running must be read here.
        _target.SetActive(state.isInfiniteLivesActive);
    }

    protected override void OnDestroyed()
    {
        _listener?.DestroyListenerEntity(this);
        _listener = null;
    }

    public void OnAnyInfiniteLivesActive(GameStateEntity entity) => _target?.SetActive(true);

    public void OnAnyInfiniteLivesActiveRemoved(GameStateEntity entity) => _target?.SetActive(false);
}
