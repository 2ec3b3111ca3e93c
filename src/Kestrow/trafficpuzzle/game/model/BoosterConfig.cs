namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>One booster: the car it puts on the board, its weight in the garage draw, from which level it is unlocked and how many a player starts with.</summary>
public sealed record BoosterConfig(BoosterType Type, CarType CarType, string PurchaseOffer, float ProbabilityToGet, int UnlockLevel, int StartAmount);

/// <summary>Coins per left-over booster of one type when the mode is switched off.</summary>
public sealed record BoosterCurrencyConversion(BoosterType Booster, float ConversionRate);

/// <summary>Margins the camera keeps around the board, in reference-resolution units.</summary>
public sealed record CameraOffset(int Top, int Bottom, int Left, int Right);
