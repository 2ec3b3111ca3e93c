namespace Kestrow.Features.MiniGames.GoldenCar.Model;

/// <summary>An amount with its drop rate (a relative weight), one entry of the golden car's reward tables.</summary>
public readonly record struct RewardDropRatePair(int Amount, float DropRate);

/// <summary>A mystery car's drop table: an amount and a weight for each kind of reward.</summary>
public readonly record struct RewardDropRateData(
    RewardDropRatePair Coins,
    RewardDropRatePair Tickets,
    RewardDropRatePair UFO,
    RewardDropRatePair ExtraMove,
    RewardDropRatePair ExtraTime,
    RewardDropRatePair ExtraLife);
