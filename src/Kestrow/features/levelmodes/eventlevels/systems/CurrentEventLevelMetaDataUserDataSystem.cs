/*
 * Keeps one stored play record per event level. When the current level's metadata changes during
 * an event level, Execute writes it under that level's key; LoadMetaData goes the other way and
 * puts a stored record back on the game context. Both go through Record, so they agree on key and
 * type.
 */
using System.Globalization;
using Kestrow.Levels.Counters.Model;
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Persisted;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.LevelModes.EventLevels.Systems;

/// <summary>The play record of each event level, under ".Level.Event.{level}.MetaData", while an event level is in play.</summary>
public sealed class CurrentEventLevelMetaDataUserDataSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>
    /// The {0} is left for Record to fill with the level counted from 0, so the series' first level
    /// is stored under ".Level.Event.0.MetaData" after the game's name.
    /// </summary>
    public static string Key => LevelService.GameName + ".Level.Event.{0}.MetaData";

    public static PersistedValue<(int Level, LevelMetaData Data)> Record(int level) =>
        LevelValues.PlayRecord(PersistedStore.Preferences, () => string.Format(CultureInfo.InvariantCulture, Key, level), global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.LevelType);

    /// <summary>Sets the stored record of <paramref name="level"/> with type "Event"; a missing or unreadable one changes nothing.</summary>
    public static void LoadMetaData(int level)
    {
        // Without installed preferences there is no store to ask, so the current metadata stays as
        // it is.
        if (!GamePreferences.IsInstalled) return;
        if (Record(level).TryRead(out var stored)) LevelService.Contexts.game.ReplaceCurrentLevelMetaData(stored.Level, global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.LevelType, stored.Data);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrentLevelMetaData);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        // The entities passed in are not read: the state is taken from the context as it stands
        // now, so several changes in one batch end in one write of the latest values. The type
        // check keeps other modes' metadata out of these keys.
        if (!global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.IsRunning(game) || !game.hasCurrentLevelMetaData || !game.hasCurrentLevel || !GamePreferences.IsInstalled) return;
        Record(game.currentLevel.Value).Write((game.currentLevelMetaData.Level, game.currentLevelMetaData.Data));
    }
}
