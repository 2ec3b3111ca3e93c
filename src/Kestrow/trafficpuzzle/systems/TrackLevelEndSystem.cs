/*
 * Sends one analytics report when a level of this mode ends. A completed or failed level wakes the
 * system, which checks that the level belongs to the mode and that its data is present, then reads
 * level and car counts from the meta context and picks the matching report.
 */
using System.Globalization;
using Kestrow;
using Kestrow.Levels.Analytics.Model;
using Kestrow.Levels.Counters.Model;
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.FirebaseSdk;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Persisted;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Utils.ReactiveSystems;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Reports the end of a traffic-puzzle level with its moves; a complete level is reported as complete only.</summary>
public sealed class TrackLevelEndSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.LevelComplete.Added(), GameMatcher.LevelFailed.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var meta = contexts.trafficPuzzleMeta;
        // Levels of other modes raise the same components in the shared game context, so the level
        // type decides first.
        if (!game.hasLevelType || game.levelType.Value != TrafficPuzzleLevelService.LevelType || !game.hasCurrentLevelMetaData) return;
        if (!meta.hasTrafficPuzzleLevel || !meta.hasTrafficPuzzleRemainingCars || Kestrow.Services.Analytics.Tracking.Instance is not { } tracking) return;
        var level = meta.trafficPuzzleLevel;
        // Moves are counted in cars: with 30 cars to place and 12 remaining, the report says 30
        // total and 12 left.
        var (totalMoves, movesLeft) = (level.Data.CarsToPlace, meta.trafficPuzzleRemainingCars.Value);
        var data = game.currentLevelMetaData.Data;
        // Completion is tested first, so a level carrying both marks sends no fail report.
        if (game.isLevelComplete) tracking.TrackTrafficPuzzleLevelComplete(level.Level, level.LevelId, game.isLevelReused, data, totalMoves, movesLeft);
        else if (game.isLevelFailed) tracking.TrackTrafficPuzzleLevelFail(level.Level, level.LevelId, game.isLevelReused, data, totalMoves, movesLeft);
    }

}
