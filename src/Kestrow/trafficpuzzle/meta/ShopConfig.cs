namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The mode's shop: its offers and products, loaded from the asset "TP-ShopConfig".</summary>
public sealed class ShopConfig
{
}
