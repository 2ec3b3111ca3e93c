/*
 * Feeds claimed-flag changes to the base writer, which opens the level's record and calls Write.
 * Setting and clearing both trigger it, so the record goes to 1 or back to 0, in the field chosen
 * by the entity's difficulty.
 */
using Kestrow.Features.Challenges.Model;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>The claimed flag of each difficulty: "hardRewardClaimed" for hard entities, "rewardClaimed" for normal ones.</summary>
[FilterHas(nameof(GameMatcher.ChallengeLevel))]
public sealed class ChallengeRewardClaimedUserDataSystem(Contexts contexts) : ChallengeSaveWriterSystem(contexts)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ChallengeRewardClaimed.AddedOrRemoved());

    protected override void Write(GameEntity entity, PlayerChallengeSave save)
    {
        var claimed = entity.isChallengeRewardClaimed ? 1 : 0;
        if (IsHard(entity)) save.hardRewardClaimed = claimed;
        else save.rewardClaimed = claimed;
    }
}
