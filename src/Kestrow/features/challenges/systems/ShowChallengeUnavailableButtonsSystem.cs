using Kestrow.Features.Challenges.Model;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>With the rewarded-video offer on, the screen shows the buttons of closed challenges once some challenge was played.</summary>
public sealed class ShowChallengeUnavailableButtonsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ChallengeState);

    protected override void Execute(List<GameEntity> entities)
    {
        if (!contexts.config.hasChallengeConfig || !contexts.config.challenge.RvUnlockNextLevel) return;
        var game = contexts.game;
        game.isShowChallengeUnavailableButtons = game.GetEntitiesWithChallengeState(ChallengeState.Completed).Count > 0
            || game.GetEntitiesWithChallengeState(ChallengeState.Failed).Count > 0;
    }
}
