namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>A shop's booster item as a counted booster of its own, apart from the inventory.</summary>
public static class BoosterDataConfigExtensions
{
    public static Booster ToBooster(this ItemBoosterDataConfig item) => new(item.Booster, item.Amount);
}
