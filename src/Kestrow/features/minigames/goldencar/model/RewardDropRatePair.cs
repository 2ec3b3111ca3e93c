namespace Kestrow.Features.MiniGames.GoldenCar.Model;

/// <summary>An amount with its drop rate (a relative weight), one entry of the golden car's reward tables.</summary>
public readonly record struct RewardDropRatePair(int Amount, float DropRate);
