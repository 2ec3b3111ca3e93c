using ScavengerHunt.Model;
using Varnix;

namespace Kestrow.Features.ScavengerHunt.Systems;

/// <summary>
/// Opens the current step when objects are created: a stored step outside the plan (a changed plan, or a finished
/// hunt) starts again at the first.
/// </summary>
[FilterHas(nameof(GameMatcher.ScavengerHuntObjectGroup))]
public sealed class EnableSequenceSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _collectables = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ScavengerHuntCollectable, GameMatcher.ScavengerHuntObjectGroup));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntObjectIndex);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var config = contexts.config.scavengerHunt;
        var index = game.SequenceIndexOrDefault(0);
        if (index >= config.CurrentSequences().Length || index < 0) game.ReplaceSequenceIndex(0);
        HuntSequence.Open(game, HuntSequence.OpenGroups(contexts, _collectables, config.Batches));
    }
}
