using Kestrow.App;
using Kestrow.Features.Challenges.Model;
using Kestrow.Levels.Service.Model;
using Varnix;

namespace Kestrow.Monetization.Ads;

/// <summary>Marks, for good, a player who completed the configured number of challenge levels within a day of installing.</summary>
public sealed class HighlyEngagedUserFeature : Feature
{
    public HighlyEngagedUserFeature(Contexts contexts)
    {
        Add(new HighlyEngagedUserDataSystem(contexts));
        Add(new CheckEngagementSystem(contexts));
    }
}

/// <summary>
/// Restores the flag at initialisation from the preferences store (the active game's name + ".Highly.Engaged") and
/// stores 1 when it is set (its [Persisted]); clearing it within the first day does not rewrite the store.
/// </summary>
[FilterHas(nameof(GameMatcher.HighlyEngagedUser))]
public sealed partial class HighlyEngagedUserDataSystem
{
    public static string Key(Contexts contexts) => LevelService.GameNameOf(contexts) + ".Highly.Engaged";
}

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

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => throw new NotSupportedException();

    protected override bool Filter(GameEntity entity) => _contexts.game.hasLevelType;

    protected override void Execute(List<GameEntity> entities)
    {
        var app = _contexts.app;
        if (!app.hasAppInstall || (TimeService.Instance.UtcNow - app.appInstall.Value).TotalMinutes > FirstDayMinutes) return;
        var completed = _challenges.GetEntities().Count(e => e.challengeState.Value == ChallengeState.Completed);
        _contexts.game.isHighlyEngagedUser = completed >= _contexts.config.kestrow.EngagementChallengeCount;
    }
}
