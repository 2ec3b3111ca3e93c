using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>The move limit: its start, its failure and its score.</summary>
public sealed class ChallengeMovesFeature : Feature
{
    public ChallengeMovesFeature(Contexts contexts)
    {
        Add(new ChallengeMovesStartSystem(contexts));
        Add(new ChallengeMovesSystem(contexts));
        Add(new ChallengeMovesEndSystem(contexts));
    }
}
