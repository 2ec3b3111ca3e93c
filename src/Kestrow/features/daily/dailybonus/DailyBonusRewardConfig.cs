namespace Vexmoor.Ostrane.DailyBonus;

/// <summary>A grantable reward card of the daily bonus (coins, secondary currencies, puzzle pieces, skins).</summary>
public abstract class DailyBonusRewardConfig
{
}
