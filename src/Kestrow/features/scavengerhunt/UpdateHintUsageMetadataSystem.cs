/*
 * Raises the visit's and the all-time hint counts when a hint target is marked, keeping both in
 * the unique component and storing the total, which ResetHintUsageMetadataSystem reads back at the
 * next opening.
 */
using Kestrow;
using Kestrow.UserData.Backend;
using Varnix;

namespace ScavengerHunt;

/// <summary>Each marked object counts as a used hint, for the visit and over all time (stored).</summary>
public sealed class UpdateHintUsageMetadataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntHintTarget.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var usage = game.hasScavengerHuntHintUsageMetadata ? game.scavengerHuntHintUsageMetadata : null;
        // One run adds one, however many entities were collected.
        var session = (usage?.UsedInCurrentSession ?? 0) + 1;
        // Without the component the stored total is the base, so 7 becomes 8 instead of restarting
        // at 1.
        var total = (usage?.UsedInTotal ?? GamePreferences.Store.GetInt(ResetHintUsageMetadataSystem.TotalKey, 0)) + 1;
        game.ReplaceScavengerHuntHintUsageMetadata(session, total);
        GamePreferences.Store.SetInt(ResetHintUsageMetadataSystem.TotalKey, total);
    }
}
