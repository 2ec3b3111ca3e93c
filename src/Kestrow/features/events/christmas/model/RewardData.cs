namespace Kestrow.Features.Events.Christmas.Model;

/// <summary>What a Christmas reward grants: a skin id (empty for none), soft-currency coins, and a puzzle count that no code reads.</summary>
public readonly record struct RewardData(string RewardId, int Coin, int Puzzle);
