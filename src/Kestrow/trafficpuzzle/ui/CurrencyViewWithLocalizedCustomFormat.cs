/*
 * Looks up Format.LocaKey anew at each amount change and fills its placeholders; unlinking fills
 * in an empty name and 0.
 */
using Kestrow.Views.Ui;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class CurrencyViewWithLocalizedCustomFormat : CurrencyView
{
    public UiLabel? Label;
    public CurrencyFormatConfig? Format;

    protected override void OnAmountChanged(CurrencyType? type, int amount, int oldAmount)
    {
        if (Label is not null && Format is not null) Label.Text = Format.Apply(Texts[Format.LocaKey], type, amount);
    }
}
