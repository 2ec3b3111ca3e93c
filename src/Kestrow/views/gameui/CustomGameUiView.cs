namespace Kestrow.Views.GameUi;

/// <summary>
/// The game screen's HUD: hidden while any feature blocks the game UI or a special level shows its own HUD, and
/// checked again whenever a level of some type starts, so controls that depend on the level type follow it.
/// </summary>
public sealed class CustomGameUiView : DefaultGameUiView, IAnyLevelTypeListener
{
    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyLevelTypeListener(this);
    }

    public void OnAnyLevelType(GameEntity entity, string value) => UpdateVisible();
}
