using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>
/// The failure of a limit: while its budget is running, the level fails once the budget is spent, no car is
/// moving and cars are still parked.
/// </summary>
public abstract class ChallengeLimitFailSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected readonly Contexts contexts = contexts;
    private readonly IGroup<GameEntity> _cars = ChallengeLimits.CountingCars(contexts.game);

    protected abstract bool HasBudget { get; }

    protected abstract bool Spent { get; }

    protected override bool Filter(GameEntity entity) => HasBudget;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (ChallengeLimits.Ended(game) || game.isChallengeMoveInProgress || !Spent || !ChallengeLimits.AnyCarLeft(_cars)) return;
        game.isLevelFailed = true;
    }
}
