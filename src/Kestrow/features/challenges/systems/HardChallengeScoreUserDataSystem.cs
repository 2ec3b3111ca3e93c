/*
 * Writes an entity's hard move and time scores into its level's record when the score component
 * changes. The base class supplies the save handling; this class decides which entities count and
 * which two fields are filled.
 */
using Kestrow.Features.Challenges.Model;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>The best moves and seconds of hard entities (and of every entity in only-hard mode).</summary>
[FilterHas(nameof(GameMatcher.ChallengeLevel), nameof(GameMatcher.HardChallengeScore))]
public sealed class HardChallengeScoreUserDataSystem(Contexts contexts) : ChallengeSaveWriterSystem(contexts)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.HardChallengeScore.AddedOrRemoved());

    /// <summary>
    /// Normal entities pass only in only-hard mode, where they carry a hard score too.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        base.Filter(entity) && (IsHard(entity) || (contexts.config.hasChallengeConfig && contexts.config.challenge.OnlyHardChallenges));

    protected override void Write(GameEntity entity, PlayerChallengeSave save)
    {
        save.hardMoveScore = entity.hardChallengeScore.Moves;
        save.hardTimeScore = entity.hardChallengeScore.Time;
    }
}
