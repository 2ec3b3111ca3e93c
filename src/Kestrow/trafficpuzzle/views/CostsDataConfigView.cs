using Kestrow.Views.Ui;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>Shows what an offer costs and holds the button that pays it.</summary>
public abstract class CostsDataConfigView : DataView<CostsDataConfig>
{
    public abstract UiButtonBase? PurchaseButton { get; }

    public virtual bool DisableButtonIfUnaffordable { get; set; }
}
