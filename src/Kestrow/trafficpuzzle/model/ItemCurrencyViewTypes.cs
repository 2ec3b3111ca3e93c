using Vexmoor.Ostrane.TrafficPuzzle.Views;


namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public static class ItemCurrencyViewTypes
{
    public static readonly ItemCurrencyViewType Small = new("Small");
    public static readonly ItemCurrencyViewType Large = new("Large");
}
