/*
 * Challenge progress lives as a state on game entities, and this code moves it in two places.
 * Initialize applies the config switches to existing states, while Execute reacts to state changes
 * and recomputes the offer from all challenges rather than from the entities that triggered it.
 * Its own write is such a change too, so a further pass follows and finds the offer already made.
 */
using Kestrow.Features.Challenges.Model;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>
/// Offers the normal challenge after the highest open one for a rewarded video, once some challenge was played; at
/// start it withdraws the offer when the remote switch is off and unlocks the open challenges when coin unlocks are off.
/// </summary>
[FilterHas(nameof(GameMatcher.ChallengeLevel))]
public sealed class ChallengeAvailableForRvSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private readonly IGroup<GameEntity> _challenges = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ChallengeLevel, GameMatcher.ChallengeState));

    public void Initialize()
    {
        if (!contexts.config.hasChallengeConfig) return;
        var config = contexts.config.challenge;
        // ToArray takes a snapshot, since replacing a state changes the index being looped over.
        if (!config.RvUnlockNextLevel)
            foreach (var entity in contexts.game.GetEntitiesWithChallengeState(ChallengeState.AvailableForRV).ToArray()) entity.ReplaceChallengeState(ChallengeState.Unavailable);
        if (config.RemoveCoinUnlocks)
            foreach (var entity in contexts.game.GetEntitiesWithChallengeState(ChallengeState.Available).ToArray()) entity.ReplaceChallengeState(ChallengeState.Unlocked);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ChallengeState);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!contexts.config.hasChallengeConfig || !contexts.config.challenge.RvUnlockNextLevel) return;
        // A failed or completed challenge of either difficulty counts as played.
        if (game.GetEntitiesWithChallengeState(ChallengeState.Failed).Count == 0 && game.GetEntitiesWithChallengeState(ChallengeState.Completed).Count == 0) return;
        var highest = _challenges.GetEntities()
            .Where(e => e.challengeLevel.Difficulty == ChallengeDifficulty.Normal && e.challengeState.Value is ChallengeState.Available or ChallengeState.Unlocked or ChallengeState.Failed or ChallengeState.Completed)
            .Select(e => e.challengeLevel.Value)
            .DefaultIfEmpty(-1)
            .Max();
        // With no open normal challenge the -1 default would otherwise offer level 0.
        if (highest < 0) return;
        // If normal levels 0 to 2 are open, level 3 is offered; past the last level the lookup
        // matches nothing. Skipping one already offered stops the system from retriggering itself
        // endlessly.
        if (game.GetEntityWithChallengeLevel(highest + 1, (int)ChallengeDifficulty.Normal) is { hasChallengeState: true } next && next.challengeState.Value != ChallengeState.AvailableForRV)
            next.ReplaceChallengeState(ChallengeState.AvailableForRV);
    }
}
