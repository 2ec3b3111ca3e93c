using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Levels.Flow.Views;

namespace Kestrow.Features.LevelModes.Unblock.Views;

/// <summary>
/// The rescue level's bottom bar: the skip button (for a video), shown from the first retry of a rescue level on
/// (the play record counts one), hidden while the level is complete or failed. It has the standard bar's fade.
/// </summary>
public sealed class UnblockBottomUiView : BottomUiView, IAnyLevelTypeListener
{
    public const string Template = "Kestrow UnblockBottomUi";

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyLevelTypeListener(this);
    }

    /// <summary>The level type is set after the current level: the bar looks again once the type is known.</summary>
    public void OnAnyLevelType(GameEntity entity, string value) => UpdateVisible();

    /// <summary>The standard HUD is blocked during rescue levels: this bar asks only the HUD blockers and the level type.</summary>
    protected override bool HudShown => NotBlocked && _contexts is { } contexts && UnblockLevel.IsRunning(contexts.game);

    protected override bool LevelAllows(Contexts contexts) => true;

    public override void OnAnyCurrentLevel(GameEntity entity, int value)
    {
        if (_contexts is not { } contexts) return;
        _active = Retried(contexts.game);
        UpdateVisible();
    }

    /// <summary>The rescue level in play was retried at least once.</summary>
    public static bool Retried(GameContext game) => game.hasCurrentLevelMetaData && game.currentLevelMetaData.Data.Retries > 0;
}
