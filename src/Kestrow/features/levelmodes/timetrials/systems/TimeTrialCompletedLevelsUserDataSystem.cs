/*
 * Ties the TimeTrialCompletedLevels component to an integer preference limited to 0 and above. The
 * count is also the index of the trial being played, so it decides which trial comes next.
 */
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.LevelModes.TimeTrials.Systems;

/// <summary>Trials completed, under "TimeTrial.CompletedLevels".</summary>
public sealed class TimeTrialCompletedLevelsUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, Key, range: new IntRange(0, int.MaxValue, nameof(TimeTrialCompletedLevelsUserDataSystem))),
    ContextValue.Value<GameEntity, int>(GameMatcher.TimeTrialCompletedLevels, contexts.game.TryGetTimeTrialCompletedLevels,
        contexts.game.ReplaceTimeTrialCompletedLevels))
{
    /// <summary>
    /// Changing this key would orphan the progress already stored under it.
    /// </summary>
    public const string Key = "TimeTrial.CompletedLevels";
}
