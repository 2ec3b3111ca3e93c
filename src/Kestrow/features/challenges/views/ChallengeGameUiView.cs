using Kestrow.Views.GameUi;

namespace Kestrow.Features.Challenges.Views;

/// <summary>The challenge HUD: its name and the pause and give-up buttons, shown only while a challenge level runs.</summary>
public sealed class ChallengeGameUiView : GameUiView, IAnyLevelTypeListener
{
    public override bool IsVisible => base.IsVisible && _contexts is { game.hasLevelType: true } contexts && contexts.game.levelType.Value == "Challenge";

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyLevelTypeListener(this);
        UpdateVisible();
    }

    public void OnAnyLevelType(GameEntity entity, string value) => UpdateVisible();
}
