
namespace Kestrow;

/// <summary>The challenge entity index that is a class of its own, with its name and its query.</summary>
public partial class Contexts
{
    public const string ChallengeLevelPrimaryEntityIndex = "ChallengeLevelPrimaryEntityIndex";

    public void InitializeChallengeEntityIndices()
    {
        game.AddEntityIndex(new global::Kestrow.Features.Challenges.Model.ChallengeLevelPrimaryEntityIndex(game));
    }
}
