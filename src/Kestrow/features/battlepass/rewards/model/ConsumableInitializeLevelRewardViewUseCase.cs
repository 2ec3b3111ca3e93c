/*
 * Builds a consumable slot's display data, looking the icon up in the currency's definition each
 * time the slot is described.
 */
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Vexmoor.Ostrane.BattlePass.Views;
using Vexmoor.Utils.Localization;

namespace Kestrow.Features.BattlePass.Rewards.Model;

/// <summary>A consumable slot: "+amount" and the consumable's icon.</summary>
public sealed class ConsumableInitializeLevelRewardViewUseCase : IInitializeLevelRewardViewUseCase<ConsumableRewardConfiguration>
{
    public InitializeBattlePassRewardData Execute(ConsumableRewardConfiguration reward) =>
        new(RewardTexts.Plus.ToStaticText0(reward.Amount), RewardTexts.Plus, reward.Amount, reward.Consumable, IconOf(reward));

    /// <summary>
    /// Uses the sprite's Icon, or its Name when Icon is null; a consumable with no definition or no
    /// icon gets the plus.
    /// </summary>
    private static RewardIcon IconOf(ConsumableRewardConfiguration reward) =>
        new(reward.Definition(Contexts.sharedInstance)?.Icon is { } sprite ? sprite.Icon ?? sprite.Name : GameIcons.Plus, UiPalette.Accent);
}
