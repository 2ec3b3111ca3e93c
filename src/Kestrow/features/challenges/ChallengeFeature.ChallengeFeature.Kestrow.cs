using Kestrow.Features.Challenges;
using Kestrow.Features.Challenges.Systems;
using Varnix;

namespace Kestrow;

/// <summary>
/// The game's challenges: its configuration and the only-hard experiment first, then the challenge track with the
/// game's start system, fee factors and track growth, then the move counting and the rewarded-video offer.
/// </summary>
public sealed class ChallengeFeature : Feature
{
    public ChallengeFeature(Contexts contexts)
    {
        Add(new InitializeChallengeFeatureSystem(contexts));
        Add(new EligibleForOnlyHardChallengesSystem(contexts));
        Add(new CustomChallengeFeature(contexts));
        Insert(new CustomUnlockChallengeSkinSystem(contexts), typeof(GameFeatures), after: typeof(CustomChallengeCompleteSystem));
        Insert(new ReduceChallengeFeeAndRewardSystem(contexts), typeof(CustomChallengeFeature), after: typeof(InitializeChallengeSystem), before: typeof(FurthestPlayedChallengeLevelSystem));
        Add(new ChallengeUseMoveSystem(contexts));
        Add(new ChallengeMovesAndTimeMoveSystem(contexts));
        Add(new ChallengeMovesAndTimeTimeSystem(contexts));
        Add(new ShowChallengeUnavailableButtonsSystem(contexts));
        // No folder given: it lands in this feature, where the anchor is not, so it runs after the systems above.
        Insert(new ChallengeAvailableForRvSystem(contexts), after: typeof(ChallengeAvailableSystem));
        Insert(new FurthestPlayedChallengeLevelSystem(contexts), typeof(CustomChallengeFeature), after: typeof(InitializeChallengeSystem), before: typeof(ChallengeUserDataMigrationSystem));
        Insert(new AppendExtraChallengesSystem(contexts), typeof(CustomChallengeFeature), after: typeof(FurthestPlayedChallengeLevelSystem), before: typeof(ChallengeUserDataMigrationSystem));
    }
}
