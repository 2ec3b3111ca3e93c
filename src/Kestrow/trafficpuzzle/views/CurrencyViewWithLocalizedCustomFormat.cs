/*
 * Looks up the localised text by the format's key and lets the format fill in type and amount;
 * without a label or format, nothing changes.
 */
using Kestrow.Views.Ui;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

public sealed class CurrencyViewWithLocalizedCustomFormat : CurrencyView
{
    public UiLabel? Label;
    public CurrencyFormatConfig? Format;

    protected override void OnAmountChanged(CurrencyType? type, int amount, int oldAmount)
    {
        if (Label is not null && Format is not null) Label.Text = Format.Apply(Texts[Format.LocaKey], type, amount);
    }
}
