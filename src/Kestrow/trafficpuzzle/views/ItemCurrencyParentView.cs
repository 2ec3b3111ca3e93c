using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>The place of an offer's currency items, in one of the currencies' looks.</summary>
public sealed class ItemCurrencyParentView : ItemParentView<ItemCurrencyViewType>
{
    public override ItemType ItemType => ItemTypes.Currency;
}
