using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>The time limit: its start, its clock and its score.</summary>
public sealed class ChallengeTimeFeature : Feature
{
    public ChallengeTimeFeature(Contexts contexts)
    {
        Add(new ChallengeTimeStartSystem(contexts));
        Add(new ChallengeTimeSystem(contexts));
        Add(new ChallengeTimeEndSystem(contexts));
    }
}
