using Varnix;

namespace Kestrow.Features.Daily.QuestTracks.Systems;

/// <summary>A countdown that ends while a normal level completion shows replaces its quest at once, with the card's refresh.</summary>
public sealed class QuestUpdateOnCompleteSystem(Contexts contexts) : QuestReplaceCompletedSystem(contexts, onCooldownEnd: true)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.QuestCooldown.Removed());
}
