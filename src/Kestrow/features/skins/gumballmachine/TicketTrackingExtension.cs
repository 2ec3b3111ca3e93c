/*
 * Hands Track two callbacks for one ticket balance: a debug log line, formatted independently of
 * culture, and a Firebase event carrying the number itself.
 */
using System.Globalization;
using Kestrow.Services.Analytics;

namespace Kestrow.Features.Skins.GumballMachine;

/// <summary>The "ticket_balance" report.</summary>
public static class TicketTrackingExtension
{
    public static void TrackTicketCurrencyBalance(this ITracking tracking, int balance) =>
        tracking.Track(
            t => t.Logger.Debug("TrackTicketCurrencyBalance : " + balance.ToString(CultureInfo.InvariantCulture)),
            t => t.LogFirebaseEvent(1, "ticket_balance", "balance", balance));
}
