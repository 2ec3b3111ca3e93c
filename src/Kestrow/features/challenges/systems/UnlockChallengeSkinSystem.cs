/*
 * Supplies only the trigger, a collector on LevelComplete; what happens when it fires is inherited
 * from ChallengeSkinUnlockSystemBase.
 */
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>The check at every level win.</summary>
public sealed class UnlockChallengeSkinSystem(Contexts contexts) : ChallengeSkinUnlockSystemBase(contexts)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);
}
