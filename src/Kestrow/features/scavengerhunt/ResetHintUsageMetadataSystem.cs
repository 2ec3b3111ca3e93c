using Kestrow;
using Kestrow.UserData.Backend;
using Varnix;

namespace ScavengerHunt;

/// <summary>At each opening the visit's hint count starts at 0 beside the stored total.</summary>
public sealed class ResetHintUsageMetadataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const string TotalKey = "Game.ScavengerHuntV3.TotalUsedHints";

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntOpened.Added());

    protected override void Execute(List<GameEntity> entities) =>
        contexts.game.ReplaceScavengerHuntHintUsageMetadata(0, GamePreferences.Store.GetInt(TotalKey, 0));
}
