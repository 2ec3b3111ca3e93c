/*
 * Binds the next-day index of the daily bonus context to an integer in the preferences store,
 * passing values through Wrap as they are set on the context.
 */
using Kestrow;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Persisted;
using Vexmoor.Ostrane.DailyBonus.Model;

namespace Vexmoor.Ostrane.DailyBonus.Systems;

/// <summary>Keeps the next day's index; a stored index past the track wraps into it.</summary>
public sealed class NextRewardIndexUserDataSystem(Contexts contexts) : PersistedValueSystem<DailyBonusEntity, int>(contexts.dailyBonus,
    PersistedValue.Int(PersistedStore.Preferences, () => DailyBonusKeys.NextRewardIndex),
    ContextValue.Value<DailyBonusEntity, int>(DailyBonusMatcher.NextRewardIndex, contexts.dailyBonus.TryGetNextRewardIndex,
        v => contexts.dailyBonus.ReplaceNextRewardIndex(Wrap(contexts, v))))
{
    private static int Wrap(Contexts contexts, int stored)
    {
        var days = DailyBonusService.RewardCount(contexts);
        // A track without days has nothing to wrap into, and a remainder by zero would throw.
        if (days <= 0) return stored;
        var index = stored % days;
        // The remainder keeps the sign of the stored value: with 7 days, 9 gives 2, while -8 gives
        // -1 and then 6.
        return index < 0 ? index + days : index;
    }

    protected override void Written(int value) => GamePreferences.Save();
}
