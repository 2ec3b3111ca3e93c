/*
 * Opens hard challenges at start by comparing each with the normal entity of the same level. It
 * reads states that must already be loaded; run earlier, it would miss completed normal
 * challenges.
 */
using Kestrow.Features.Challenges.Model;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>After the records are loaded, the hard twin of every completed normal challenge is open.</summary>
public sealed class RefreshHardChallengesSystem(Contexts contexts) : IInitializeSystem
{
    private readonly IGroup<GameEntity> _challenges = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ChallengeUnlockLevel, GameMatcher.ChallengeState));
    private readonly List<GameEntity> _buffer = new();

    public void Initialize()
    {
        var game = contexts.game;
        foreach (var entity in _challenges.GetEntities(_buffer))
        {
            // Only unavailable hard entities go on, so one already played or completed keeps its
            // state.
            if (!entity.hasChallengeLevel || entity.challengeLevel.Difficulty != ChallengeDifficulty.Hard || entity.challengeState.Value != ChallengeState.Unavailable) continue;
            // Example: if normal level 5 is completed, hard level 5 becomes available; if it is
            // failed or has no state, hard level 5 stays closed.
            if (game.GetEntityWithChallengeLevel(entity.challengeLevel.Value, (int)ChallengeDifficulty.Normal) is { hasChallengeState: true } normal
                && normal.challengeState.Value == ChallengeState.Completed)
                entity.ReplaceChallengeState(ChallengeState.Available);
        }
    }
}
