
namespace Kestrow.Features.Challenges.Model;

/// <summary>The rule sets of challenge levels.</summary>
public static class ChallengeType
{
    public const string MovesAndTime = "MovesAndTime";
    public const string Moves = "Moves";
    public const string Time = "Time";
}
