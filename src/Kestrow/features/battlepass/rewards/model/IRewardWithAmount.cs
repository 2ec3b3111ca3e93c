namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>A reward that counts something.</summary>
public interface IRewardWithAmount
{
    int Amount { get; }
}
