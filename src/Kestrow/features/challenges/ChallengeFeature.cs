using Varnix;

namespace Kestrow;

/// <summary>The game's challenges; it also places the challenge-skin unlock after the challenge completion in <see cref="GameFeatures"/>.</summary>
public sealed class ChallengeFeature : Feature
{
    public ChallengeFeature(Contexts contexts)
    {
        Insert(new CustomUnlockChallengeSkinSystem(contexts), typeof(GameFeatures), after: typeof(CustomChallengeCompleteSystem));
    }
}
