using Kestrow.Views.Core;
using Platform.Scene;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// An object of the main scene that hides while the idle world is open and shows again when it closes. It follows
/// the changes only: created while the world is open, it stays shown until the next change.
/// </summary>
public sealed class DisableOnIdleView : EngineView, IAnyIdleWorldListener, IAnyIdleWorldRemovedListener
{
    protected override void OnAdded()
    {
        var contexts = Contexts.sharedInstance;
        Link(contexts, contexts.game.CreateEntity());
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyIdleWorldListener(this);
        entity.AddAnyIdleWorldRemovedListener(this);
    }

    public void OnAnyIdleWorld(GameEntity entity) => SceneObject.SetActive(false);

    public void OnAnyIdleWorldRemoved(GameEntity entity) => SceneObject.SetActive(true);

    // The entity carries the listeners; it goes with the object, so a destroyed object hears nothing more.
    protected override void OnDestroyed()
    {
        if (_linkedEntity is { isEnabled: true } entity)
        {
            Unlink();
            entity.Destroy();
        }
    }
}
