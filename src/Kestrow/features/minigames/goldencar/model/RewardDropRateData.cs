namespace Kestrow.Features.MiniGames.GoldenCar.Model;

/// <summary>A mystery car's drop table: an amount and a weight for each kind of reward.</summary>
public readonly record struct RewardDropRateData(
    RewardDropRatePair Coins,
    RewardDropRatePair Tickets,
    RewardDropRatePair UFO,
    RewardDropRatePair ExtraMove,
    RewardDropRatePair ExtraTime,
    RewardDropRatePair ExtraLife);
