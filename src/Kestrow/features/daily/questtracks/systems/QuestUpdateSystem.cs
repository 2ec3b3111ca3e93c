using Varnix;

namespace Kestrow.Features.Daily.QuestTracks.Systems;

/// <summary>At a normal level completion, each completed quest whose countdown is over is replaced.</summary>
public sealed class QuestUpdateSystem(Contexts contexts) : QuestReplaceCompletedSystem(contexts, onCooldownEnd: false)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Added());
}
