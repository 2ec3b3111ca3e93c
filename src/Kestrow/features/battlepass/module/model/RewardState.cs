namespace Kestrow.Features.BattlePass.Module.Model;

/// <summary>Where a battle pass reward stands; persisted as its number.</summary>
public enum RewardState
{
    Locked = 0,
    Claimable = 1,
    Claimed = 2,
}
