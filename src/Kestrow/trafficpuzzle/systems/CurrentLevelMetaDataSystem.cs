/*
 * Writes the current level's meta data to the preferences when it changes, and puts it back in
 * play through LoadMetaData. Both go through Record, so they agree on key and format.
 */
using System.Globalization;
using Kestrow;
using Kestrow.Levels.Counters.Model;
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Service.Model;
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
    /// A template, not a finished key: for level 7 it ends in ".Level.TrafficPuzzle.7.MetaData".
    /// </summary>
    public static string Key => LevelService.GameName + ".Level.TrafficPuzzle.{0}.MetaData";

    /// <summary>
    /// The invariant culture keeps the key the same whatever the device's language.
    /// </summary>
    private static PersistedValue<(int Level, LevelMetaData Data)> Record(int level) =>
        LevelValues.PlayRecord(PersistedStore.Preferences, () => string.Format(CultureInfo.InvariantCulture, Key, level), TrafficPuzzleLevelService.LevelType);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrentLevelMetaData);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        // The game context also serves other level types, whose meta data must not land under a
        // puzzle key.
        if (!game.hasLevelType || game.levelType.Value != TrafficPuzzleLevelService.LevelType || !game.hasCurrentLevelMetaData) return;
        if (!contexts.trafficPuzzleMeta.hasTrafficPuzzleLevel || !GamePreferences.IsInstalled) return;
        var meta = game.currentLevelMetaData;
        // The key uses the puzzle level, while the level inside the record comes from the meta
        // data.
        Record(contexts.trafficPuzzleMeta.trafficPuzzleLevel.Level).Write((meta.Level, meta.Data));
    }

    /// <summary>Puts the stored record of <paramref name="level"/> in play; a missing or unreadable one changes nothing.</summary>
    public static void LoadMetaData(Contexts contexts, int level)
    {
        if (!GamePreferences.IsInstalled) return;
        // This replacement also triggers Execute, which saves under the puzzle level set at that
        // time, not under the argument.
        if (Record(level).TryRead(out var stored)) contexts.game.ReplaceCurrentLevelMetaData(stored.Level, TrafficPuzzleLevelService.LevelType, stored.Data);
    }
}
