/*
 * Hangs the component on a listener entity when it is added, lets each level type event set the
 * object's active state, and gives the entity up on destruction.
 */
using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Views.Listeners;
using Platform.Scene;

namespace Kestrow.Features.LevelModes.TimeTrials.Views;

/// <summary>Keeps its object shown outside time trials and hidden during one, following the level type.</summary>
public sealed class ToggleOnTimeTrial : SceneComponent, IAnyLevelTypeListener
{
    private GameEntity? _listener;

    protected override void OnAdded()
    {
        _listener = ListenerContextExtension.CreateListenerEntity(Contexts.sharedInstance.game, this);
        _listener.AddAnyLevelTypeListener(this);
    }

    /// <summary>
    /// Hiding the object leaves the listener entity in place, since only OnDestroyed gives it up,
    /// so a later change of type can show the object again.
    /// </summary>
    public void OnAnyLevelType(GameEntity entity, string value) => SceneObject.SetActive(value != TimeTrial.LevelType);

    protected override void OnDestroyed()
    {
        if (_listener is null) return;
        ListenerContextExtension.DestroyListenerEntity(_listener, this);
        _listener = null;
    }
}
