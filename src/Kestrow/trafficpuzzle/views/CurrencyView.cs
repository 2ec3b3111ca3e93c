/*
 * Funnels linking, amount events and unlinking into one hook, OnAmountChanged, so that a subclass
 * only has to format what it is given.
 */
using System.Globalization;
using Kestrow;
using Kestrow.Services.Texts;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>Shows a currency's amount, following its changes while linked; unlinked, it shows 0 of no type.</summary>
public abstract class CurrencyView : DataView<Currency>
{
    protected override void OnLink(Currency data)
    {
        data.EventAmountChanged += OnAmountChanged;
        // The event tells only of later changes, so the current amount is shown here, old equal to
        // new: 5 and 5 for a balance of 5.
        OnAmountChanged(data.Type, data.Amount, data.Amount);
    }

    protected override void OnUnlink(Currency data)
    {
        data.EventAmountChanged -= OnAmountChanged;
        OnAmountChanged(null, 0, 0);
    }

    protected abstract void OnAmountChanged(CurrencyType? type, int amount, int oldAmount);

    protected static string Number(int amount) => amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The null type passed on unlink gives an empty name.
    /// </summary>
    protected static string Name(CurrencyType? type) => type?.ToString() ?? "";

    protected static Localization Texts => Contexts.sharedInstance.app.Texts();
}
