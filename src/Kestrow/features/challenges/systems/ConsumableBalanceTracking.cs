/*
 * Reports a consumable's balance through the tracking service, handing it two callbacks per call:
 * one writes a debug line, the other logs a Firebase event with the balance as its "value"
 * parameter. Both methods differ only in event name and log text.
 */
using Kestrow.Services.Analytics;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>The balance events of the move and time consumables: "extra_move_balance" and "hourglass_balance".</summary>
public static class ConsumableBalanceTracking
{
    public static void TrackChallengeMovesCurrencyBalance(this ITracking tracking, int balance) =>
        tracking.Track(
            t => t.Logger.Debug("TrackChallengeMovesCurrencyBalance : " + balance),
            t => t.LogFirebaseEvent(1, "extra_move_balance", "value", balance));

    public static void TrackChallengeTimeCurrencyBalance(this ITracking tracking, int balance) =>
        tracking.Track(
            t => t.Logger.Debug("TrackChallengeTimeCurrencyBalance : " + balance),
            t => t.LogFirebaseEvent(1, "hourglass_balance", "value", balance));
}
