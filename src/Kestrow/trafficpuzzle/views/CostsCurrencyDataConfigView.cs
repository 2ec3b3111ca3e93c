/*
 * Shows a currency price by handing its button a Currency built from the cost's type and amount;
 * clearing it on unlink makes the button drop its balance subscription too.
 */
using Kestrow.Views.Ui;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>A price in diamonds on a button that follows the balance.</summary>
public sealed class CostsCurrencyDataConfigView : CostsDataConfigView<CostsCurrencyDataConfig>
{
    public CurrencyCostsButton? CostsButton;

    public override UiButtonBase? PurchaseButton => CostsButton?.Button;

    /// <summary>
    /// Set this before linking: the button reads the flag only when linked, unlinked or told of a
    /// balance change. Without a button it reads false and a set value is dropped.
    /// </summary>
    public override bool DisableButtonIfUnaffordable
    {
        get => CostsButton?.DisableButtonIfUnaffordable ?? false;
        set
        {
            if (CostsButton is not null) CostsButton.DisableButtonIfUnaffordable = value;
        }
    }

    protected override void OnLink(CostsCurrencyDataConfig costs)
    {
        if (CostsButton is not null) CostsButton.Data = new Currency(costs.Currency, costs.Amount);
    }

    protected override void OnUnlink(CostsCurrencyDataConfig costs)
    {
        if (CostsButton is not null) CostsButton.Data = null;
    }
}
