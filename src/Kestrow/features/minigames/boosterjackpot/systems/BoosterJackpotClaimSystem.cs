/*
 * Pays out the pot of the open jackpot run when claim request entities appear. Each pot entry
 * becomes a collectable from the rewards catalogue. The run itself stays open; the finish system
 * removes it, and the feature adds that system after this one.
 */
using System.Numerics;
using Varnix;
using Vexmoor.Ostrane.DailyBonus.Model;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Systems;

/// <summary>Grants the open run's pot, once per batch of claim requests, without animation; a claim with no run grants nothing.</summary>
public sealed class BoosterJackpotClaimSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState)
{
    public const string TrackingFeatureName = "booster_jackpot";

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) => context.CreateCollector(GameStateMatcher.BoosterJackpotClaimEvent);

    protected override void Execute(List<GameStateEntity> entities)
    {
        if (contexts.game.hasBoosterJackpotPlaythroughData)
        {
            var catalog = contexts.config.boosterJackpot.RewardsCatalog;
            // The loop walks a snapshot, so a change to the pot during Collect cannot break the
            // enumeration.
            foreach (var (id, amount) in contexts.game.boosterJackpotPlaythroughData.Value.AccumulatedRewards.ToList())
            {
                // The tracking name and amount are set on the copy, not on the catalogue's own
                // collectable.
                var reward = catalog.GetRewardById(id).Collectable.Copy();
                reward.TrackingFeatureNameOverride = TrackingFeatureName;
                reward.InitializeFromConfig(new RewardItemConfig { IntValue = amount });
                reward.Collect(contexts, Vector2.Zero, false);
            }
        }
        // Requests are used up even when no run is open.
        foreach (var entity in entities) entity.Destroy();
    }
}
