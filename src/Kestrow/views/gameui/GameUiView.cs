using Kestrow.Views.Core;

namespace Kestrow.Views.GameUi;

/// <summary>A view of the in-level HUD: shown only while no feature holds a key in <c>GameUiBlockers</c>.</summary>
public abstract class GameUiView : EngineView, IAnyGameUiBlockersListener
{
    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyGameUiBlockersListener(this);
        UpdateVisible();
    }

    public virtual void OnAnyGameUiBlockers(GameEntity entity, HashSet<object> value) => UpdateVisible();

    public virtual bool IsVisible => NotBlocked;

    /// <summary>No feature blocks the in-level HUD (a subclass of a standard HUD view may ask only this).</summary>
    protected bool NotBlocked => _contexts is not { } contexts || !contexts.game.hasGameUiBlockers || contexts.game.gameUiBlockers.Value.Count == 0;

    public virtual void UpdateVisible() => SceneObject.SetActive(IsVisible);
}
