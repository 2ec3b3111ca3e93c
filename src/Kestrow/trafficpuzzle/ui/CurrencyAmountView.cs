/*
 * Writes the linked currency's amount to a label on linking and as it changes; unlinking leaves
 * "0".
 */
using Kestrow.Views.Ui;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The amount in plain digits.</summary>
public sealed class CurrencyAmountView : CurrencyView
{
    public UiLabel? CostsLabel;

    protected override void OnAmountChanged(CurrencyType? type, int amount, int oldAmount)
    {
        if (CostsLabel is not null) CostsLabel.Text = Number(amount);
    }
}
