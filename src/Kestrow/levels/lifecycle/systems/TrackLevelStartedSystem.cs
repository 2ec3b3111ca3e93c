using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Levels.Lifecycle.Systems;

/// <summary>The deferred start event: sent once no game-UI blocker covers a normal level (idle in this game, whose start system reports itself).</summary>
public sealed class TrackLevelStartedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TrackLevelStart.Added(), GameMatcher.GameUiBlockers.Removed());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!game.isTrackLevelStart || (game.hasGameUiBlockers && game.gameUiBlockers.Value.Count > 0)) return;
        if (game.hasLevelType && game.levelType.Value != LevelService.Normal) return;
        // The framework's start event, without the game's own parameters.
        if (Tracking.Instance is { } tracking)
            Levels.Analytics.Model.LevelTrackingExtension.TrackLevelStart(tracking, LevelService.CurrentLevel, LevelService.CompletedLevels, game.isLevelReused, game.LevelTypeOrDefault(null));
        game.isTrackLevelStart = false;
    }
}
