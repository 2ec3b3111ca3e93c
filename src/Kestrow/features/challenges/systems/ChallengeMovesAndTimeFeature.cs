using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>The moves-and-time limit: the score's storage, the start and the score.</summary>
public sealed class ChallengeMovesAndTimeFeature : Feature
{
    public ChallengeMovesAndTimeFeature(Contexts contexts)
    {
        Add(new HardChallengeScoreUserDataSystem(contexts));
        Add(new ChallengeMovesAndTimeStartSystem(contexts));
        Add(new ChallengeMovesAndTimeEndSystem(contexts));
    }
}
