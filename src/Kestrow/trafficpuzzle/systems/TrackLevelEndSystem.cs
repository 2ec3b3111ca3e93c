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
        if (!game.hasLevelType || game.levelType.Value != TrafficPuzzleLevelService.LevelType || !game.hasCurrentLevelMetaData) return;
        if (!meta.hasTrafficPuzzleLevel || !meta.hasTrafficPuzzleRemainingCars || Kestrow.Services.Analytics.Tracking.Instance is not { } tracking) return;
        var level = meta.trafficPuzzleLevel;
        var extra = GetLevelEndParams(level.Data.CarsToPlace, meta.trafficPuzzleRemainingCars.Value);
        var data = game.currentLevelMetaData.Data;
        if (game.isLevelComplete) tracking.TrackLevelComplete(level.Level, level.LevelId, game.isLevelReused, data, extra);
        else if (game.isLevelFailed) tracking.TrackLevelFail(level.Level, level.LevelId, game.isLevelReused, data, extra);
    }

    /// <summary>"moves", "moves_used" and "moves_left", in this order.</summary>
    public static IReadOnlyList<Parameter> GetLevelEndParams(int totalMoves, int movesLeft) =>
    [
        new Parameter("moves", totalMoves),
        new Parameter("moves_used", totalMoves - movesLeft),
        new Parameter("moves_left", movesLeft),
    ];
}
