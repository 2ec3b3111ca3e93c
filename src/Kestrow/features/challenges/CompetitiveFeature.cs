using Varnix;

namespace Kestrow.Features.Challenges;

/// <summary>Scoring of completed hard and normal challenges: the hard one first, then the normal one.</summary>
public sealed class CompetitiveFeature : Feature
{
    public CompetitiveFeature(Contexts contexts)
    {
        Add(new HardChallengeCompleteSystem(contexts));
        Add(new NormalChallengeCompleteSystem(contexts));
    }
}
