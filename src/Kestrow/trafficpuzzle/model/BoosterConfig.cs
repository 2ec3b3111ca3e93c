namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>One booster: the car it puts on the board, its weight in the garage draw, from which level it is unlocked and how many a player starts with.</summary>
public sealed record BoosterConfig(BoosterType Type, CarType CarType, string PurchaseOffer, float ProbabilityToGet, int UnlockLevel, int StartAmount);
