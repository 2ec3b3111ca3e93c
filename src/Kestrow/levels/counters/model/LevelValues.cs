/*
 * Describes each stored level value in two halves that the storing and loading systems join. The
 * static fields say where a value is kept and how it is read and written as text; the methods
 * ending in Of bind the matching component of a given Contexts through a matcher, a reader and a
 * replacer. A system takes one of each, and both halves must have the same value type. The
 * tear-down rule writes through the static half alone, so the store can then hold a value the
 * component does not have yet.
 */
using System.Runtime.CompilerServices;
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Counters.Model;

/// <summary>
/// The persisted level values, all in the user data: progress and counters under the active game's name, clamped
/// into [0, <see cref="LevelService.MaxProgress"/>] with a warning when a save holds one outside, and the play record
/// of the normal level as JSON.
/// </summary>
public static class LevelValues
{
    /// <summary>
    /// Must stay above the counters: static fields are initialised in textual order and Counter
    /// reads this one, so a counter placed before it would be built with an unset range.
    /// </summary>
    private static readonly IntRange Progress = new(0, LevelService.MaxProgress, nameof(LevelService));

    /// <summary>
    /// The key is passed as a function, so building this field does not read it. StoreNextLevel
    /// also writes this value, ahead of the component.
    /// </summary>
    public static readonly PersistedValue<int> CompletedLevels = Counter(() => LevelService.CompletedLevelsKey);
    /// <summary>
    /// StoreNextLevel writes this one too: with highest 4, completed 6 and 10 levels, it stores 5.
    /// </summary>
    public static readonly PersistedValue<int> HighestLevel = Counter(() => LevelService.HighestLevelKey);
    public static readonly PersistedValue<int> TotalLevels = Counter(() => LevelService.TotalLevelsKey);
    public static readonly PersistedValue<int> TotalLevelStarts = Counter(() => LevelService.TotalLevelStartKey);
    /// <summary>
    /// Counted up only while the app is in its first session, so it stands still afterwards, while
    /// the total goes on.
    /// </summary>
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
    /// The method groups bind to the game context held by c at this call; a context put in its
    /// place later would not be seen by the returned value.
    /// </summary>
    public static ContextValue<GameEntity, int> CompletedLevelsOf(Contexts c) =>
        ContextValue.Value<GameEntity, int>(GameMatcher.CompletedLevels, c.game.TryGetCompletedLevels, c.game.ReplaceCompletedLevels);

    public static ContextValue<GameEntity, int> HighestLevelOf(Contexts c) =>
        ContextValue.Value<GameEntity, int>(GameMatcher.HighestLevel, c.game.TryGetHighestLevel, c.game.ReplaceHighestLevel);

    public static ContextValue<GameEntity, int> TotalLevelsOf(Contexts c) =>
        ContextValue.Value<GameEntity, int>(GameMatcher.TotalLevels, c.game.TryGetTotalLevels, c.game.ReplaceTotalLevels);

    /// <summary>
    /// From here the counters live in the game-state context, not the game context, so their
    /// systems must be given contexts.gameState as well.
    /// </summary>
    public static ContextValue<GameStateEntity, int> TotalLevelStartsOf(Contexts c) =>
        ContextValue.Value<GameStateEntity, int>(GameStateMatcher.TotalLevelStarts, c.gameState.TryGetTotalLevelStarts,
            c.gameState.ReplaceTotalLevelStarts);

    public static ContextValue<GameStateEntity, int> TotalLevelStartsFirstSessionOf(Contexts c) =>
        ContextValue.Value<GameStateEntity, int>(GameStateMatcher.TotalLevelStartsFirstSession, c.gameState.TryGetTotalLevelStartsFirstSession,
            c.gameState.ReplaceTotalLevelStartsFirstSession);

    public static ContextValue<GameStateEntity, int> TotalLevelCompletesOf(Contexts c) =>
        ContextValue.Value<GameStateEntity, int>(GameStateMatcher.TotalLevelCompletes, c.gameState.TryGetTotalLevelCompletes,
            c.gameState.ReplaceTotalLevelCompletes);

    public static ContextValue<GameStateEntity, int> TotalLevelCompletesFirstSessionOf(Contexts c) =>
        ContextValue.Value<GameStateEntity, int>(GameStateMatcher.TotalLevelCompletesFirstSession, c.gameState.TryGetTotalLevelCompletesFirstSession,
            c.gameState.ReplaceTotalLevelCompletesFirstSession);

    public static ContextValue<GameStateEntity, int> TotalLevelRetriesOf(Contexts c) =>
        ContextValue.Value<GameStateEntity, int>(GameStateMatcher.TotalLevelRetries, c.gameState.TryGetTotalLevelRetries,
            c.gameState.ReplaceTotalLevelRetries);

    /// <summary>Only a normal level's record is stored here; other level types keep theirs elsewhere.</summary>
    public static ContextValue<GameEntity, (int Level, LevelMetaData Data)> MetaDataOf(Contexts c) => MetaDataValues.GetValue(c, static c => NewMetaDataOf(c));

    // One per contexts (its delegates read only them): each level start reads the record through it.
    private static readonly ConditionalWeakTable<Contexts, ContextValue<GameEntity, (int Level, LevelMetaData Data)>> MetaDataValues = new();

    /// <summary>
    /// The first delegate decides whether there is a record to keep: a level with no type counts as
    /// normal, one of another type is passed over. The second reads the component with no check of
    /// its own, so it relies on the first. Replacing always stamps the normal type. The delegates
    /// hold c, yet the weak table's entry does not keep c alive.
    /// </summary>
    private static ContextValue<GameEntity, (int Level, LevelMetaData Data)> NewMetaDataOf(Contexts c) =>
        ContextValue.Kept(GameMatcher.CurrentLevelMetaData,
            () => c.game.hasCurrentLevelMetaData && (!c.game.hasLevelType || c.game.levelType.Value == LevelService.Normal),
            () => (c.game.currentLevelMetaData.Level, c.game.currentLevelMetaData.Data),
            r => c.game.ReplaceCurrentLevelMetaData(r.Level, LevelService.Normal, r.Data));

    /// <summary>
    /// Gives each counter the same store and range, so only the key differs between them.
    /// </summary>
    private static PersistedValue<int> Counter(Func<string> key) => PersistedValue.Int(PersistedStore.UserData, key, range: Progress);

    /// <summary>
    /// Adapts the parser's two out values to the single tuple that PersistedValue.Json works with.
    /// </summary>
    private static bool TryParseRecord(string text, out (int Level, LevelMetaData Data) record)
    {
        var parsed = PlayRecordJson.TryParse(text, out var level, out var data);
        // The tuple is filled even when parsing fails, as an out parameter must be, so it means
        // something only when true is returned.
        record = (level, data);
        return parsed;
    }
}
