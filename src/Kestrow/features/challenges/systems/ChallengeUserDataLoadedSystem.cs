/*
 * Copies each challenge level's stored record onto its entity: the claimed flag, the scores that
 * apply and the state. Both the start and a loaded cloud save run the same Load, which does
 * nothing without user data and can be repeated, since it overwrites the entity's values from the
 * record.
 */
using Kestrow.Features.Challenges.Model;
using Kestrow.UserData.Backend;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>Puts the stored records back onto the challenge entities at start and after every cloud save.</summary>
public sealed class ChallengeUserDataLoadedSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app), IInitializeSystem
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.CloudSaveLoaded);

    private static readonly Logger Logger = Log.For(nameof(ChallengeUserDataLoadedSystem));

    public void Initialize() => Load();

    protected override void Execute(List<AppEntity> entities) => Load();

    public void Load()
    {
        if (BackendService.Instance.GetUserData() is null) return;
        var onlyHard = contexts.config.hasChallengeConfig && contexts.config.challenge.OnlyHardChallenges;
        foreach (var entity in contexts.game.GetGroup(GameMatcher.ChallengeLevel).GetEntities())
        {
            var save = ChallengesService.GetChallengeSave(contexts, entity.challengeLevel.Value);
            var hard = entity.challengeLevel.Difficulty == ChallengeDifficulty.Hard;
            entity.isChallengeRewardClaimed = (hard ? save.hardRewardClaimed : save.rewardClaimed) == 1;
            // With only-hard mode off, hard entities get this score even when it is 0. With it on,
            // every entity gets it, but only once a time is stored, so a time of 0 leaves the
            // component untouched.
            if ((hard || onlyHard) && !(onlyHard && save.hardTimeScore == 0)) entity.ReplaceHardChallengeScore(save.hardMoveScore, save.hardTimeScore);
            var state = hard ? save.hardState : save.state;
            // A number outside the enum would otherwise be cast without an error and match no
            // known state.
            if (!Enum.IsDefined((ChallengeState)state))
            {
                Logger.Error($"The stored state {state} of challenge {entity.challengeLevel.Value} ({entity.challengeLevel.Difficulty}) is unknown: it loads as unavailable.");
                state = (int)ChallengeState.Unavailable;
            }
            if (!hard) entity.ReplaceChallengeScore(save.score);
            entity.ReplaceChallengeState((ChallengeState)state);
        }
    }
}
