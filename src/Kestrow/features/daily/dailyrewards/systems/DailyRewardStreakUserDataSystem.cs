using Kestrow;
using Kestrow.UserData.Persisted;

namespace Vexmoor.Ostrane.DailyRewards.Systems;

/// <summary>Keeps the streak, the number of unlocked days.</summary>
public sealed class DailyRewardStreakUserDataSystem(Contexts contexts) : PersistedValueSystem<GameStateEntity, int>(contexts.gameState,
    PersistedValue.Int(PersistedStore.Preferences, () => DailyRewardsService.StreakKey),
    ContextValue.Value<GameStateEntity, int>(GameStateMatcher.DailyRewardStreak, contexts.gameState.TryGetDailyRewardStreak,
        v => contexts.gameState.ReplaceDailyRewardStreak(Math.Max(0, v))));
