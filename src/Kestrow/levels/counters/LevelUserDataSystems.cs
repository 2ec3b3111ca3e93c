/*
 * Connects the level progress, the counters and the normal level's play record to the persisted
 * user data. LevelValues describes each value twice: as a PersistedValue with its key and its
 * range or JSON form, and as a ContextValue with the matcher and the delegates that test, read and
 * replace the component. A storing and a loading system per value hand both descriptions to their
 * base classes, and the two must name the same pair, or a value would be loaded from somewhere
 * other than where it is stored. The completed and highest level are also written at tear-down,
 * when the level is won but the player has not continued.
 */
using Kestrow.Levels.Data;
using Kestrow.Levels.Service;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Persisted;
using Varnix;

namespace Kestrow.Levels.Counters;

/// <summary>
/// The persisted level values, all in the user data: progress and counters under the active game's name, clamped
/// into [0, <see cref="LevelService.MaxProgress"/>] with a warning when a save holds one outside, and the play record
/// of the normal level as JSON.
/// </summary>
public static class LevelValues
{
    /// <summary>
    /// Static fields are initialised in textual order and Counter reads this one while the fields
    /// below are built, so it has to stay above them; moved down, they would be given its default
    /// instead of the range.
    /// </summary>
    private static readonly IntRange Progress = new(0, LevelService.MaxProgress, nameof(LevelService));

    /// <summary>
    /// The key is passed as a function, so it can be looked up when needed; a string taken here
    /// would stay fixed to the game active when this class was initialised.
    /// </summary>
    public static readonly PersistedValue<int> CompletedLevels = Counter(() => LevelService.CompletedLevelsKey);
    public static readonly PersistedValue<int> HighestLevel = Counter(() => LevelService.HighestLevelKey);
    public static readonly PersistedValue<int> TotalLevels = Counter(() => LevelService.TotalLevelsKey);
    public static readonly PersistedValue<int> TotalLevelStarts = Counter(() => LevelService.TotalLevelStartKey);
    public static readonly PersistedValue<int> TotalLevelStartsFirstSession = Counter(() => LevelService.TotalLevelStartsFirstSessionKey);
    public static readonly PersistedValue<int> TotalLevelCompletes = Counter(() => LevelService.TotalLevelCompletesKey);
    public static readonly PersistedValue<int> TotalLevelCompletesFirstSession = Counter(() => LevelService.TotalLevelCompletesFirstSessionKey);
    public static readonly PersistedValue<int> TotalLevelRetries = Counter(() => LevelService.TotalLevelRetriesKey);

    /// <summary>The normal level's play record; an unreadable one is left out, keeping the record in play.</summary>
    public static readonly PersistedValue<(int Level, LevelMetaData Data)> MetaData =
        PlayRecord(PersistedStore.UserData, () => LevelService.LevelMetaDataKey, LevelService.Normal);

    /// <summary>A level's play record of <paramref name="type"/>, kept as the JSON of <see cref="PlayRecordJson"/>.</summary>
    public static PersistedValue<(int Level, LevelMetaData Data)> PlayRecord(PersistedStore store, Func<string> key, string type) =>
        PersistedValue.Json<(int Level, LevelMetaData Data)>(store, key, default, r => PlayRecordJson.Write(r.Level, type, r.Data), TryParseRecord);

    /// <summary>
    /// The delegates capture the contexts and look the component up on each call, so they follow a
    /// replaced component. Presence has its own test because reading the value needs the component
    /// to be there.
    /// </summary>
    public static ContextValue<GameEntity, int> CompletedLevelsOf(Contexts c) =>
        ContextValue.Value(GameMatcher.CompletedLevels, () => c.game.hasCompletedLevels, () => c.game.completedLevels.Value, c.game.ReplaceCompletedLevels);

    public static ContextValue<GameEntity, int> HighestLevelOf(Contexts c) =>
        ContextValue.Value(GameMatcher.HighestLevel, () => c.game.hasHighestLevel, () => c.game.highestLevel.Value, c.game.ReplaceHighestLevel);

    public static ContextValue<GameEntity, int> TotalLevelsOf(Contexts c) =>
        ContextValue.Value(GameMatcher.TotalLevels, () => c.game.hasTotalLevels, () => c.game.totalLevels.Value, c.game.ReplaceTotalLevels);

    /// <summary>
    /// This counter lives in the game state context, so the entity type and the matcher differ from
    /// those of the progress values above.
    /// </summary>
    public static ContextValue<GameStateEntity, int> TotalLevelStartsOf(Contexts c) =>
        ContextValue.Value(GameStateMatcher.TotalLevelStarts, () => c.gameState.hasTotalLevelStarts, () => c.gameState.totalLevelStarts.Value,
            c.gameState.ReplaceTotalLevelStarts);

    /// <summary>
    /// TotalLevelStartsSystem replaces this component only while the first-session flag is set, so
    /// later sessions do not count into it.
    /// </summary>
    public static ContextValue<GameStateEntity, int> TotalLevelStartsFirstSessionOf(Contexts c) =>
        ContextValue.Value(GameStateMatcher.TotalLevelStartsFirstSession, () => c.gameState.hasTotalLevelStartsFirstSession,
            () => c.gameState.totalLevelStartsFirstSession.Value, c.gameState.ReplaceTotalLevelStartsFirstSession);

    public static ContextValue<GameStateEntity, int> TotalLevelCompletesOf(Contexts c) =>
        ContextValue.Value(GameStateMatcher.TotalLevelCompletes, () => c.gameState.hasTotalLevelCompletes, () => c.gameState.totalLevelCompletes.Value,
            c.gameState.ReplaceTotalLevelCompletes);

    public static ContextValue<GameStateEntity, int> TotalLevelCompletesFirstSessionOf(Contexts c) =>
        ContextValue.Value(GameStateMatcher.TotalLevelCompletesFirstSession, () => c.gameState.hasTotalLevelCompletesFirstSession,
            () => c.gameState.totalLevelCompletesFirstSession.Value, c.gameState.ReplaceTotalLevelCompletesFirstSession);

    public static ContextValue<GameStateEntity, int> TotalLevelRetriesOf(Contexts c) =>
        ContextValue.Value(GameStateMatcher.TotalLevelRetries, () => c.gameState.hasTotalLevelRetries, () => c.gameState.totalLevelRetries.Value,
            c.gameState.ReplaceTotalLevelRetries);

    /// <summary>Only a normal level's record is stored here; other level types keep theirs elsewhere.</summary>
    public static ContextValue<GameEntity, (int Level, LevelMetaData Data)> MetaDataOf(Contexts c) =>
        ContextValue.Kept(GameMatcher.CurrentLevelMetaData,
            () => c.game.hasCurrentLevelMetaData && (!c.game.hasLevelType || c.game.levelType.Value == LevelService.Normal),
            () => (c.game.currentLevelMetaData.Level, c.game.currentLevelMetaData.Data),
            r => c.game.ReplaceCurrentLevelMetaData(r.Level, LevelService.Normal, r.Data));

    /// <summary>
    /// Gives the integer values one store and one range, so a counter added through here is clamped
    /// like the rest: a saved -3 is read as 0.
    /// </summary>
    private static PersistedValue<int> Counter(Func<string> key) => PersistedValue.Int(PersistedStore.UserData, key, range: Progress);

    /// <summary>
    /// The record is assigned even when parsing fails, because an out parameter must be set; only
    /// the returned flag tells whether it can be used. The JSON is written with a level type, but
    /// parsing hands back just the level and its data.
    /// </summary>
    private static bool TryParseRecord(string text, out (int Level, LevelMetaData Data) record)
    {
        var parsed = PlayRecordJson.TryParse(text, out var level, out var data);
        record = (level, data);
        return parsed;
    }
}

/// <summary>Stores <c>CompletedLevels</c>; leaving on the complete popup stores the level after it (the tear-down rule).</summary>
public sealed class CompletedLevelsUserDataSystem(Contexts contexts)
    : PersistedValueSystem<GameEntity, int>(contexts.game, LevelValues.CompletedLevels, LevelValues.CompletedLevelsOf(contexts)), ITearDownSystem
{
    /// <summary>
    /// Without this write, a player who quits on the complete screen would find the won level not
    /// yet counted. On any other exit nothing is written here.
    /// </summary>
    public void TearDown()
    {
        // HighestLevelUserDataSystem applies NextCount to the completed levels in its own
        // tear-down, so both expect the count from before the win. A change to this step has to be
        // matched there.
        if (contexts.game.IsLeavingOnCompletePopup()) Value.Write(LevelService.NextCount(LevelService.CompletedLevels));
    }
}

public sealed class CompletedLevelsUserDataLoadedSystem(Contexts contexts)
    : PersistedValueLoadedSystem<GameEntity, int>(contexts, LevelValues.CompletedLevels, LevelValues.CompletedLevelsOf(contexts));

/// <summary>Stores <c>HighestLevel</c>; leaving on the complete popup stores the next level's highest level, as the next start would.</summary>
public sealed class HighestLevelUserDataSystem(Contexts contexts)
    : PersistedValueSystem<GameEntity, int>(contexts.game, LevelValues.HighestLevel, LevelValues.HighestLevelOf(contexts)), ITearDownSystem
{
    public void TearDown()
    {
        // Away from the complete screen there is no next level to work out in advance, so the
        // value stored earlier stands.
        if (!contexts.game.IsLeavingOnCompletePopup()) return;
        var highest = LevelService.HighestLevel;
        var count = LevelService.LevelCount;
        // Below the last index the next level is one up: with 50 levels, highest 12 gives 13. From
        // index 49 on there is no further level, so the completed count after this win is taken
        // and then limited below.
        var next = highest < count - 1 ? highest + 1 : LevelService.NextCount(LevelService.CompletedLevels);
        // The completed count is raised first, since the next start would already see this win.
        var lower = Math.Min(highest, LevelService.NextCount(LevelService.CompletedLevels));
        // Math.Clamp throws when its minimum exceeds its maximum, which Math.Max rules out when
        // the saved highest level lies past the last index. With 50 levels, highest 60 and
        // completed 70, both bounds are 60 and 60 is stored; with highest 49 and completed 60,
        // both are 49 and 49 is stored.
        Value.Write(Math.Clamp(next, lower, Math.Max(lower, count - 1)));
    }
}

public sealed class HighestLevelUserDataLoadedSystem(Contexts contexts)
    : PersistedValueLoadedSystem<GameEntity, int>(contexts, LevelValues.HighestLevel, LevelValues.HighestLevelOf(contexts));

/// <summary>Stores the play record of a normal level as JSON whenever it is replaced; other level types keep theirs elsewhere.</summary>
public sealed class CurrentLevelMetaDataUserDataSystem(Contexts contexts)
    : PersistedValueSystem<GameEntity, (int Level, LevelMetaData Data)>(contexts.game, LevelValues.MetaData, LevelValues.MetaDataOf(contexts));

/// <summary>
/// The stored record yields no level type, so MetaDataOf puts it back into the component as a
/// normal level's.
/// </summary>
public sealed class CurrentLevelMetaDataUserDataLoadedSystem(Contexts contexts)
    : PersistedValueLoadedSystem<GameEntity, (int Level, LevelMetaData Data)>(contexts, LevelValues.MetaData, LevelValues.MetaDataOf(contexts));

/// <summary>Stores <c>TotalLevels</c>, the number of main-track levels built, and reports it as the user property "total_levels".</summary>
public sealed class TotalLevelUserDataSystem(Contexts contexts)
    : PersistedValueSystem<GameEntity, int>(contexts.game, LevelValues.TotalLevels, LevelValues.TotalLevelsOf(contexts))
{
    /// <summary>
    /// The report is skipped when there is no tracking instance. The invariant culture keeps the
    /// text the same under every device language.
    /// </summary>
    protected override void Written(int value) =>
        Tracking.Instance?.SetFirebaseUserProperty("total_levels", value.ToString(System.Globalization.CultureInfo.InvariantCulture));
}

public sealed class TotalLevelUserDataLoadedSystem(Contexts contexts)
    : PersistedValueLoadedSystem<GameEntity, int>(contexts, LevelValues.TotalLevels, LevelValues.TotalLevelsOf(contexts));

/// <summary>
/// The context passed must be the one its component lives in, here the game state, and it has to
/// agree with the entity type argument.
/// </summary>
public sealed class TotalLevelStartsUserDataSystem(Contexts contexts)
    : PersistedValueSystem<GameStateEntity, int>(contexts.gameState, LevelValues.TotalLevelStarts, LevelValues.TotalLevelStartsOf(contexts));

public sealed class TotalLevelStartsUserDataLoadedSystem(Contexts contexts)
    : PersistedValueLoadedSystem<GameStateEntity, int>(contexts, LevelValues.TotalLevelStarts, LevelValues.TotalLevelStartsOf(contexts));

public sealed class TotalLevelStartsFirstSessionUserDataSystem(Contexts contexts)
    : PersistedValueSystem<GameStateEntity, int>(contexts.gameState, LevelValues.TotalLevelStartsFirstSession, LevelValues.TotalLevelStartsFirstSessionOf(contexts));

public sealed class TotalLevelStartsFirstSessionUserDataLoadedSystem(Contexts contexts)
    : PersistedValueLoadedSystem<GameStateEntity, int>(contexts, LevelValues.TotalLevelStartsFirstSession, LevelValues.TotalLevelStartsFirstSessionOf(contexts));

public sealed class TotalLevelCompletesUserDataSystem(Contexts contexts)
    : PersistedValueSystem<GameStateEntity, int>(contexts.gameState, LevelValues.TotalLevelCompletes, LevelValues.TotalLevelCompletesOf(contexts));

public sealed class TotalLevelCompletesUserDataLoadedSystem(Contexts contexts)
    : PersistedValueLoadedSystem<GameStateEntity, int>(contexts, LevelValues.TotalLevelCompletes, LevelValues.TotalLevelCompletesOf(contexts));

public sealed class TotalLevelCompletesFirstSessionUserDataSystem(Contexts contexts)
    : PersistedValueSystem<GameStateEntity, int>(contexts.gameState, LevelValues.TotalLevelCompletesFirstSession,
        LevelValues.TotalLevelCompletesFirstSessionOf(contexts));

public sealed class TotalLevelCompletesFirstSessionUserDataLoadedSystem(Contexts contexts)
    : PersistedValueLoadedSystem<GameStateEntity, int>(contexts, LevelValues.TotalLevelCompletesFirstSession,
        LevelValues.TotalLevelCompletesFirstSessionOf(contexts));

/// <summary>
/// Follows the component that TotalLevelRetriesSystem replaces, which a start without an earlier
/// retry or fail leaves as it was.
/// </summary>
public sealed class TotalLevelRetriesUserDataSystem(Contexts contexts)
    : PersistedValueSystem<GameStateEntity, int>(contexts.gameState, LevelValues.TotalLevelRetries, LevelValues.TotalLevelRetriesOf(contexts));

public sealed class TotalLevelRetriesUserDataLoadedSystem(Contexts contexts)
    : PersistedValueLoadedSystem<GameStateEntity, int>(contexts, LevelValues.TotalLevelRetries, LevelValues.TotalLevelRetriesOf(contexts));

/// <summary>
/// Keeps one condition for both tear-down writes, so the completed count and the highest level move
/// on together or not at all. If the two tests differed, a save could hold progress from before the
/// win in one value and from after it in the other.
/// </summary>
internal static class TearDownRule
{
    /// <summary>The player leaves on the level-complete screen, before continuing.</summary>
    public static bool IsLeavingOnCompletePopup(this GameContext game) => game.isLevelComplete;
}
