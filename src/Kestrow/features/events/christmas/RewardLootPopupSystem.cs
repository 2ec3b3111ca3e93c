/*
 * Reacts to the reward index that RewardService.Claim puts in RewardLoot after marking the reward
 * claimed, and creates one popup per pass, provided a template of that name is shipped.
 */
using Kestrow;
using Kestrow.Views;
using Kestrow.Views.Templates;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace XMas;

/// <summary>Opens the loot popup for the reward being claimed.</summary>
public sealed class RewardLootPopupSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    public const string PopupName = "XMasRewardLootPopup";

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.RewardLoot);

    protected override void Execute(List<GameEntity> entities)
    {
        if (ViewTemplates.IsShipped(PopupName)) contexts.game.CreateGamePopup(PopupName, false);
    }
}
