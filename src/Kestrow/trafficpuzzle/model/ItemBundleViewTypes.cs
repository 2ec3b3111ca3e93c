using Vexmoor.Ostrane.TrafficPuzzle.Views;


namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public static class ItemBundleViewTypes
{
    public static readonly ItemBundleViewType Default = new("Default");
}
