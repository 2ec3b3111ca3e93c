using Kestrow.Features.BattlePass.Model;

namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>A reward handed over in a chest (or in none).</summary>
public interface IChestReward
{
    ChestType ChestType { get; }
}
