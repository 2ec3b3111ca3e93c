using Kestrow.App;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>The clock of a "Time" level: it runs from the start while the level is played and fails it when it runs out.</summary>
public sealed class ChallengeTimeSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    private readonly IGroup<GameEntity> _clock = contexts.game.GetGroup(GameMatcher.ChallengeRemainingTime);

    public IWakeSignal WakeSignal => _clock;

    /// <summary>Sleeps while no level has this clock.</summary>
    public bool IsIdle => _clock.count == 0;

    public void Execute()
    {
        var game = contexts.game;
        if (!game.hasChallengeRemainingTime || !game.hasCurrentLevel || ChallengeLimits.ClockStopped(contexts)) return;
        var left = game.challengeRemainingTime.Value - TimeService.Instance.DeltaTime;
        if (left > 0) game.ReplaceChallengeRemainingTime(left);
        else game.isLevelFailed = true;
    }
}
