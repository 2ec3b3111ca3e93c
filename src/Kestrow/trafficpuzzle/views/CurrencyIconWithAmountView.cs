using Kestrow.Views.Ui;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>The currency's name and amount as the localised "TrafficPuzzle.CurrencyIconWithAmount" puts them.</summary>
public sealed class CurrencyIconWithAmountView : CurrencyView
{
    public UiLabel? CostsLabel;

    protected override void OnAmountChanged(CurrencyType? type, int amount, int oldAmount)
    {
        if (CostsLabel is not null) CostsLabel.Text = Texts.TrafficPuzzleCurrencyIconWithAmount(Name(type), Number(amount));
    }
}
