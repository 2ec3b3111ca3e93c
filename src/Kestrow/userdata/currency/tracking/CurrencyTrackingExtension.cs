/*
 * Turns a currency change into an analytics event by handing ITracking.Track two callbacks, one
 * for the debug line and one for the Firebase event. Both events take their common parameters from
 * one private builder, so names and order stay alike. Callers supply the balance and currency
 * type; nothing here reads the wallet.
 */
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;

namespace Kestrow.UserData.Currency.Tracking;

/// <summary>
/// Analytics of currency gains and spending: "currency_receive" and "currency_spend", each after its debug line
/// and only with analytics consent. The balance is the one after the change.
/// </summary>
public static class CurrencyTrackingExtension
{
    public const string SoftCurrency = "SoftCurrency";

    /// <summary>
    /// Extras follow the five shared parameters, so two of them make an event of seven.
    /// </summary>
    public static void TrackCurrencyReceived(this ITracking tracking, string trigger, int amount, int balance, string details,
        string currencyType, params Parameter[] otherParams) =>
        tracking.Track(
            t => t.Logger.Debug(string.Format("{0} Trigger: {1} Amount: {2}", nameof(TrackCurrencyReceived), trigger, amount)),
            t => t.LogFirebaseEvent(1, "currency_receive", [.. Parameters(trigger, amount, balance, details, currencyType), .. otherParams]));

    /// <summary>
    /// The amount goes out with the sign it was given; only the event name marks it as spending.
    /// </summary>
    public static void TrackCurrencySpend(this ITracking tracking, string trigger, int amount, int balance, string details, string currencyType) =>
        tracking.Track(
            t => t.Logger.Debug(string.Format("{0} Trigger: {1} amount: {2}", nameof(TrackCurrencySpend), trigger, amount)),
            t => t.LogFirebaseEvent(1, "currency_spend", Parameters(trigger, amount, balance, details, currencyType)));

    /// <summary>
    /// The trigger is sent as "location"; renaming a key here changes both events.
    /// </summary>
    private static Parameter[] Parameters(string trigger, int amount, int balance, string details, string currencyType) =>
    [
        new("location", trigger),
        new("amount", amount),
        new("balance", balance),
        new("details", details),
        new("currency_type", currencyType),
    ];
}
