/*
 * Persists the play record of the running traffic-puzzle level and reports how that level ended.
 * Both reactive systems are triggered by components of the game context, but take the level number
 * and the remaining cars from the trafficPuzzleMeta context, and do nothing while a needed
 * component is absent. Loading is a direct static call outside the reactive path: it reads the key
 * that the saving system writes and puts the record back into the game context.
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

/// <summary>Stores the play record of the running traffic-puzzle level, one key per level number.</summary>
public sealed class CurrentLevelMetaDataSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>
    /// The placeholder takes the level number, so level 12 gives a key ending in
    /// ".Level.TrafficPuzzle.12.MetaData". Changing this text leaves records already stored under
    /// the old keys unread.
    /// </summary>
    public static string Key => LevelService.GameName + ".Level.TrafficPuzzle.{0}.MetaData";

    /// <summary>
    /// Saving and loading both go through here, which keeps their key and level type identical.
    /// </summary>
    private static PersistedValue<(int Level, LevelMetaData Data)> Record(int level) =>
        LevelValues.PlayRecord(PersistedStore.Preferences, () => string.Format(CultureInfo.InvariantCulture, Key, level), TrafficPuzzleLevelService.LevelType);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrentLevelMetaData);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        // The level type check keeps a record of another level type from being stored under this
        // mode's key.
        if (!game.hasLevelType || game.levelType.Value != TrafficPuzzleLevelService.LevelType || !game.hasCurrentLevelMetaData) return;
        if (!contexts.trafficPuzzleMeta.hasTrafficPuzzleLevel || !GamePreferences.IsInstalled) return;
        var meta = game.currentLevelMetaData;
        // The key uses the level number from trafficPuzzleMeta, while the stored pair carries the
        // number held in the metadata component.
        Record(contexts.trafficPuzzleMeta.trafficPuzzleLevel.Level).Write((meta.Level, meta.Data));
    }

    /// <summary>Puts the stored record of <paramref name="level"/> in play; a missing or unreadable one changes nothing.</summary>
    public static void LoadMetaData(Contexts contexts, int level)
    {
        if (!GamePreferences.IsInstalled) return;
        // Replacing the component also matches this system's own trigger, so a loaded record can
        // be written back, under the level trafficPuzzleMeta holds by then.
        if (Record(level).TryRead(out var stored)) contexts.game.ReplaceCurrentLevelMetaData(stored.Level, TrafficPuzzleLevelService.LevelType, stored.Data);
    }
}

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
        // With 20 cars to place and 6 remaining, the report carries moves 20, moves_used 14 and
        // moves_left 6.
        var extra = GetLevelEndParams(level.Data.CarsToPlace, meta.trafficPuzzleRemainingCars.Value);
        var data = game.currentLevelMetaData.Data;
        // The flags are read now, not when the trigger fired; if both have been cleared since,
        // nothing is reported.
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

/// <summary>The level's bounds, its stored record and its end report.</summary>
public sealed class LevelFeature : Feature
{
    public LevelFeature(Contexts contexts)
    {
        Add(new CalculateLevelBoundsSystem(contexts));
        Add(new CurrentLevelMetaDataSystem(contexts));
        Add(new TrackLevelEndSystem(contexts));
    }
}
