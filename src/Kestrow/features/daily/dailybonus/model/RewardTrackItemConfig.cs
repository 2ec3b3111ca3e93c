
namespace Vexmoor.Ostrane.DailyBonus.Model;

/// <summary>One day of the daily bonus track as data: its tier and its cards in display order.</summary>
public sealed class RewardTrackItemConfig
{
    public RewardTier Tier { get; set; }

    public RewardItemConfig[] Rewards { get; set; } = [];
}
