using Kestrow.App;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>
/// The clock of a "MovesAndTime" level: it runs after the first move while some parked car is left; when it runs out
/// with no car moving the level fails (while a car moves, the failure waits).
/// </summary>
public sealed class ChallengeMovesAndTimeTimeSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    private readonly IGroup<GameEntity> _clock = contexts.game.GetGroup(GameMatcher.ChallengeRemainingMovesAndTime);

    public IWakeSignal WakeSignal => _clock;

    /// <summary>Sleeps while no level has this clock.</summary>
    public bool IsIdle => _clock.count == 0;

    private readonly IGroup<GameEntity> _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId).NoneOf(GameMatcher.Destroyed));
    private readonly IGroup<GameEntity> _leaving = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.RequestingMove).NoneOf(GameMatcher.Destroyed));

    public void Execute()
    {
        var game = contexts.game;
        if (!game.hasChallengeRemainingMovesAndTime || !game.isChallengeFirstMove || !game.hasCurrentLevel || ChallengeLimits.ClockStopped(contexts)) return;
        if (_leaving.count == _cars.count) return;
        var left = game.challengeRemainingMovesAndTime;
        var time = left.Time - TimeService.Instance.DeltaTime;
        if (time > 0) game.ReplaceChallengeRemainingMovesAndTime(left.Moves, time);
        else if (!game.isChallengeMoveInProgress) game.isLevelFailed = true;
    }
}
