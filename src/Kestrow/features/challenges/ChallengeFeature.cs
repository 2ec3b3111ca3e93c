using Kestrow.Features.Challenges.Systems;
using Varnix;

namespace Kestrow.Features.Challenges;

/// <summary>
/// The challenge track: lives, the challenge entities with their stored records, availability, purchase, start,
/// failure, the three limits, the default HUD blocker, the level-win skin check, the hard refresh and the beat clocks, in this order.
/// </summary>
public class ChallengeFeature : Feature
{
    public ChallengeFeature(Contexts contexts)
    {
        Add(new LifeFeature(contexts));
        Add(new InitializeChallengeSystem(contexts));
        Add(new ChallengeMigrationSystem(contexts));
        Add(new ChallengeUserDataMigrationSystem(contexts));
        Add(new ChallengeUserDataLoadedSystem(contexts));
        Add(new CurrentChallengeLevelMetaDataUserDataSystem(contexts));
        Add(new ChallengeRewardClaimedUserDataSystem(contexts));
        Add(new ChallengeStateUserDataSystem(contexts));
        Add(new HardChallengeStateUserDataSystem(contexts));
        Add(new ChallengeScoreUserDataSystem(contexts));
        Add(new ChallengeAvailableSystem(contexts));
        AddChallengeUnlockSystem(contexts);
        AddStartChallengeSystem(contexts);
        Add(new ChallengeFailSystem(contexts));
        Add(new ChallengeTimeFeature(contexts));
        Add(new ChallengeMovesFeature(contexts));
        Add(new ChallengeMovesAndTimeFeature(contexts));
        Add(new GameUiChallengeBlockerSystem(contexts));
        Add(new UnlockChallengeSkinSystem(contexts));
        Add(new RefreshHardChallengesSystem(contexts));
        // The beat clocks the challenge screen and HUD start for their pulses.
        Add(new BeatCounterSystem(contexts));
        Add(new PatternCounterSystem(contexts));
    }

    protected virtual void AddChallengeUnlockSystem(Contexts contexts) => Add(new ChallengeUnlockSystem(contexts));

    protected virtual void AddStartChallengeSystem(Contexts contexts) => Add(new StartChallengeSystem(contexts));
}
