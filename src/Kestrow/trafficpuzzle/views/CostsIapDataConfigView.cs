using Kestrow.Views.Ui;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>A store price: the store's price text on the button, "-" when the store cannot tell it.</summary>
public sealed class CostsIapDataConfigView : CostsDataConfigView<CostsIapDataConfig>
{
    public const string NoPrice = "-";

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(CostsIapDataConfigView));

    public UiLabel? CostsLabel;
    public UiButtonBase? Button;

    public override UiButtonBase? PurchaseButton => Button;

    protected override void OnLink(CostsIapDataConfig costs) => _ = ShowPrice(costs);

    protected override void OnUnlink(CostsIapDataConfig costs)
    {
    }

    private async Task ShowPrice(CostsIapDataConfig costs)
    {
        string price;
        try
        {
            price = await costs.GetPrice().ConfigureAwait(true);
        }
        catch (Exception e)
        {
            Logger.Error($"No price for the store offer {costs.Iap}: {e.Message}");
            price = NoPrice;
        }
        // A view reused for another offer meanwhile keeps that offer's price.
        if (CostsLabel is not null && ReferenceEquals(_costsDataConfig, costs)) CostsLabel.Text = price;
    }
}
