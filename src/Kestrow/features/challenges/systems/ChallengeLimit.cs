using Kestrow.Features.Challenges.Model;
using Kestrow.Levels.Flow.Views;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>
/// What sets one challenge limit apart at a level start: its level type, the budget component on the challenge and
/// the unique component of it left in the level (filled by <see cref="Begin"/>), the unique flag on its heads-up
/// view, when its consumables are offered (<see cref="ConsumablesOn"/>, by any of <see cref="Consumables"/> held),
/// and which flags of the last level it clears.
/// </summary>
public sealed record ChallengeLimit(
    string Type,
    IMatcher<GameEntity> Budget,
    IMatcher<GameEntity> Left,
    IMatcher<GameEntity> ViewFlag,
    Action<GameContext, GameEntity> Begin,
    Func<IKestrowChallengesConfig, bool> ConsumablesOn,
    string[] Consumables,
    Action<GameContext> ResetLevel)
{
    public static readonly ChallengeLimit Moves = new(ChallengeType.Moves, GameMatcher.ChallengeMoves, GameMatcher.ChallengeRemainingMoves,
        GameMatcher.ChallengeMovesView, (game, challenge) => game.ReplaceChallengeRemainingMoves(challenge.challengeMoves.Value),
        config => config.MoveAndTimeConsumablesOnChallenges, [ChallengeConsumablesHelper.ExtraMoves], game => game.isChallengeMoveInProgress = false);

    public static readonly ChallengeLimit Time = new(ChallengeType.Time, GameMatcher.ChallengeTime, GameMatcher.ChallengeRemainingTime,
        GameMatcher.ChallengeTimerView, (game, challenge) => game.ReplaceChallengeRemainingTime(challenge.challengeTime.Value),
        config => config.MoveAndTimeConsumablesOnChallenges, [ChallengeConsumablesHelper.ExtraTime], _ => { });

    /// <summary>Its clock waits for the level's first move.</summary>
    public static readonly ChallengeLimit MovesAndTime = new(ChallengeType.MovesAndTime, GameMatcher.ChallengeMovesAndTime, GameMatcher.ChallengeRemainingMovesAndTime,
        GameMatcher.ChallengeMovesAndTimeView,
        (game, challenge) => game.ReplaceChallengeRemainingMovesAndTime(challenge.challengeMovesAndTime.Moves, challenge.challengeMovesAndTime.Time),
        config => config.MoveAndTimeConsumablesOnHardChallenges, [ChallengeConsumablesHelper.ExtraMoves, ChallengeConsumablesHelper.ExtraTime],
        game =>
        {
            game.isChallengeMoveInProgress = false;
            game.isChallengeFirstMove = false;
        });
}
