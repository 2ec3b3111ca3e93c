namespace Kestrow.Features.Challenges.Model;

/// <summary>The two difficulties of every challenge level.</summary>
public enum ChallengeDifficulty
{
    Normal = 0,
    Hard = 1,
}
