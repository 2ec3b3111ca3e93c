/*
 * Builds a coin slot's display data from the reward's amount and name, with the icon taken from
 * the shared configuration.
 */
using Vexmoor.Ostrane.BattlePass.Views;
using Vexmoor.Utils.Localization;

namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>A coin slot: "+amount" and the shared coin picture.</summary>
public sealed class CoinInitializeLevelRewardViewUseCase(CoinRewardSharedConfiguration config) : IInitializeLevelRewardViewUseCase<CoinRewardConfiguration>
{
    private readonly CoinRewardSharedConfiguration _config = config;

    /// <summary>
    /// The "+{0}" pattern turns 50 into "+50"; the pattern itself is passed on beside the finished
    /// text.
    /// </summary>
    public InitializeBattlePassRewardData Execute(CoinRewardConfiguration reward) =>
        new(RewardTexts.Plus.ToStaticText0(reward.Amount), RewardTexts.Plus, reward.Amount, reward.RewardName, _config.Icon);
}
