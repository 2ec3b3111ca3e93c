namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>Coins per left-over booster of one type when the mode is switched off.</summary>
public sealed record BoosterCurrencyConversion(BoosterType Booster, float ConversionRate);
