
namespace Kestrow.Views.GameUi;

/// <summary>A view of the standard HUD: also hidden while a special level's own HUD holds <c>DefaultGameUiBlockers</c>.</summary>
public abstract class DefaultGameUiView : GameUiView, IAnyDefaultGameUiBlockersListener
{
    public override bool IsVisible =>
        base.IsVisible && (_contexts is not { } contexts || !contexts.game.hasDefaultGameUiBlockers || contexts.game.defaultGameUiBlockers.Value.Count == 0);

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyDefaultGameUiBlockersListener(this);
        UpdateVisible();
    }

    public virtual void OnAnyDefaultGameUiBlockers(GameEntity entity, HashSet<object> value) => UpdateVisible();
}
