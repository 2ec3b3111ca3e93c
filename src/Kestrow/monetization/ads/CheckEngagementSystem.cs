/*
 * Decides, while a player's first day since install lasts, whether they count as highly engaged. A
 * change to a challenge's state wakes the system, which recounts the completed challenges and
 * rewrites the flag on the game context. Nothing is tallied between runs, so the flag follows the
 * current state of the challenges.
 */
using Kestrow.App;
using Kestrow.Features.Challenges.Model;
using Varnix;

namespace Kestrow.Monetization.Ads;

/// <summary>Within the first 24 hours after install, each change of a challenge's state counts the completed challenges against the configured count.</summary>
public sealed class CheckEngagementSystem : ReactiveSystem<GameEntity>
{
    public const double FirstDayMinutes = 1440;

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _challenges;

    public CheckEngagementSystem(Contexts contexts) : base(contexts.game.CreateCollector(GameMatcher.ChallengeState))
    {
        _contexts = contexts;
        _challenges = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ChallengeState, GameMatcher.ChallengeCosts));
    }

    /// <summary>
    /// Never used for the trigger: the collector already went to the base constructor.
    /// </summary>
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => throw new NotSupportedException();

    protected override bool Filter(GameEntity entity) => _contexts.game.hasLevelType;

    protected override void Execute(List<GameEntity> entities)
    {
        var app = _contexts.app;
        // Exactly 1440 minutes still counts. Past that, or with no install time, the flag keeps
        // its last value.
        if (!app.hasAppInstall || (TimeService.Instance.UtcNow - app.appInstall.Value).TotalMinutes > FirstDayMinutes) return;
        var completed = _challenges.GetEntities().Count(e => e.challengeState.Value == ChallengeState.Completed);
        // Written both ways: with a configured count of 3, two completed challenges clear the flag
        // and three set it.
        _contexts.game.isHighlyEngagedUser = completed >= _contexts.config.kestrow.EngagementChallengeCount;
    }
}
