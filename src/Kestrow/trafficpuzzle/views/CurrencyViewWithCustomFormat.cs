using Kestrow.Views.Ui;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>A fixed format: "${type}" becomes the currency's name, then "${amount}" its amount.</summary>
public sealed class CurrencyViewWithCustomFormat : CurrencyView
{
    public UiLabel? Label;
    public string Format = "${amount}";

    protected override void OnAmountChanged(CurrencyType? type, int amount, int oldAmount)
    {
        if (Label is not null) Label.Text = Format.Replace("${type}", Name(type), StringComparison.Ordinal).Replace("${amount}", Number(amount), StringComparison.Ordinal);
    }
}
