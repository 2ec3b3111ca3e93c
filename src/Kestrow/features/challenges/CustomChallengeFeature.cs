
namespace Kestrow;

/// <summary>The challenge track with the game's start system, which reports the played asset.</summary>
public sealed class CustomChallengeFeature(Contexts contexts) : Features.Challenges.ChallengeFeature(contexts)
{
    protected override void AddStartChallengeSystem(Contexts contexts) => Add(new CustomStartChallengeSystem(contexts));
}
