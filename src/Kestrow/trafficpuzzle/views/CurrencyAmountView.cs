/*
 * Writes each amount the base class reports into the label, ignoring type and old amount, so it
 * reads 0 once unlinked.
 */
using Kestrow.Views.Ui;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>The amount in plain digits.</summary>
public sealed class CurrencyAmountView : CurrencyView
{
    public UiLabel? CostsLabel;

    protected override void OnAmountChanged(CurrencyType? type, int amount, int oldAmount)
    {
        if (CostsLabel is not null) CostsLabel.Text = Number(amount);
    }
}
