using Kestrow.Features.BattlePass.Model;
using Vexmoor.Ostrane.BattlePass.Views;
using Vexmoor.Utils.Localization;

namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>A chest slot: the chest's name and picture and the inner reward's amount (1 for a reward that counts nothing).</summary>
public sealed class LeftoverPassInitializeLevelRewardViewUseCase(Contexts contexts) : IInitializeLevelRewardViewUseCase<LeftoverPassRewardConfiguration>
{
    private readonly Contexts _contexts = contexts;
    private RewardIcon? _handle;

    public InitializeBattlePassRewardData Execute(LeftoverPassRewardConfiguration reward)
    {
        var chest = ChestViewConfig.Of(_contexts).Get(reward.ChestType);
        _handle = chest.ChestIconReference;
        var quantity = reward.Reward is IRewardWithAmount counted ? counted.Amount : 1;
        return new InitializeBattlePassRewardData(new LocalizedText0(chest.LocalizeTextKey), StaticText1.JustTheElement, quantity, reward.RewardName, _handle);
    }
}
