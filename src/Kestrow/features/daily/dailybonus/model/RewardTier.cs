namespace Vexmoor.Ostrane.DailyBonus.Model;

/// <summary>The look of a day of the daily bonus track.</summary>
public enum RewardTier
{
    Blue = 0,
    Silver = 1,
    Gold = 2,
}
