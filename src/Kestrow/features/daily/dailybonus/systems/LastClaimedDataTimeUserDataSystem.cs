/*
 * Persists the last claim time in preferences as invariant decimal ticks and mirrors it to the
 * daily bonus context. DateTime.MinValue stands for never claimed.
 */
using System.Globalization;
using Kestrow;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Persisted;
using Vexmoor.Ostrane.DailyBonus.Model;

namespace Vexmoor.Ostrane.DailyBonus.Systems;

/// <summary>Keeps the last claim's local time as its ticks; an unreadable value counts as never claimed.</summary>
public sealed class LastClaimedDataTimeUserDataSystem(Contexts contexts) : PersistedValueSystem<DailyBonusEntity, DateTime>(contexts.dailyBonus,
    PersistedValue.Json(PersistedStore.Preferences, () => DailyBonusKeys.LastClaimedDateTime, DateTime.MinValue,
        v => v.Ticks.ToString(CultureInfo.InvariantCulture), TryParseTicks),
    ContextValue.Value<DailyBonusEntity, DateTime>(DailyBonusMatcher.LastClaimedDateTime, contexts.dailyBonus.TryGetLastClaimedDateTime,
        v => contexts.dailyBonus.ReplaceLastClaimedDateTime(v)))
{
    private static bool TryParseTicks(string text, out DateTime value)
    {
        value = DateTime.MinValue;
        // Empty text is accepted as never claimed rather than rejected as unreadable.
        if (text.Length == 0) return true;
        // DateTime holds only ticks from 0 to its maximum, so text such as "-1" or "abc" is
        // refused before conversion.
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks) || ticks < 0 || ticks > DateTime.MaxValue.Ticks) return false;
        value = Platform.Core.StoredTime.FromTicks(ticks, DateTimeKind.Local, "The daily bonus's last claim");
        return true;
    }

    /// <summary>
    /// Saves preferences as part of the write, so a claim does not wait for a later save.
    /// </summary>
    protected override void Written(DateTime value) => GamePreferences.Save();
}
