using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow;

/// <summary>Keeps how many ticket days were granted; from the third on, the calendar with a single ticket day applies.</summary>
public sealed class DailyRewardTimesTicketsClaimedUserDataSystem(Contexts contexts) : PersistedValueSystem<GameStateEntity, int>(contexts.gameState,
    PersistedValue.Int(PersistedStore.Preferences, () => Key),
    ContextValue.Value<GameStateEntity, int>(GameStateMatcher.DailyRewardTimesTicketsClaimed, contexts.gameState.TryGetDailyRewardTimesTicketsClaimed,
        v => contexts.gameState.ReplaceDailyRewardTimesTicketsClaimed(v)))
{
    public static string Key => LevelService.GameName + " DailyReward.MaxStreak";
}
