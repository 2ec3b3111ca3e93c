/*
 * Ties the reset instant on the GameState context to one Preferences entry, by handing the base
 * class a key, a default, a writer and a parser. The key begins with the active game's name,
 * looked up when the key is asked for.
 */
using System.Globalization;
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Systems;

/// <summary>The reset instant, kept as its tick count in decimal; missing or unreadable text reads as 1970-01-01 UTC.</summary>
public sealed class BoosterJackpotAvailabilityResetDateTimeUserDataSystem(Contexts contexts) : PersistedValueSystem<GameStateEntity, DateTime>(contexts.gameState,
    PersistedValue.Json(PersistedStore.Preferences, () => contexts.app.activeGameEntity.game.GameName + KeySuffix, DateTime.UnixEpoch,
        v => v.Ticks.ToString(CultureInfo.InvariantCulture), TryParseTicks),
    ContextValue.Value<GameStateEntity, DateTime>(GameStateMatcher.BoosterJackpotAvailabilityResetDateTime, contexts.gameState.TryGetBoosterJackpotAvailabilityResetDateTime,
        v => contexts.gameState.ReplaceBoosterJackpotAvailabilityResetDateTime(v)))
{
    /// <summary>
    /// Part of the stored key: with another suffix, values already saved are no longer found.
    /// </summary>
    public const string KeySuffix = ".BoosterJackpot.AvailabilityResetDateTime";

    public static bool TryParseTicks(string text, out DateTime value)
    {
        value = DateTime.UnixEpoch;
        // A DateTime cannot hold ticks outside this range, so they are refused before the
        // conversion: "-1" parses as a long but returns false.
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks) || ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            return false;
        value = Platform.Core.StoredTime.FromTicks(ticks, DateTimeKind.Utc, "The booster jackpot's reset");
        return true;
    }
}
