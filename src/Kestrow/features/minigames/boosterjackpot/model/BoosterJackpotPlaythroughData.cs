namespace Kestrow.Features.MiniGames.BoosterJackpot.Model;

/// <summary>State of one jackpot play, kept in memory only.</summary>
public sealed class BoosterJackpotPlaythroughData
{
    /// <summary>How a play ended.</summary>
    public enum BoosterJackpotResult
    {
        Undefined = 0,
        ClaimAndLeave = 1,
        Loose = 2,
        ClaimWithRv = 3,
    }

    /// <summary>Stage being played, from 0.</summary>
    public int CurrentLevel;

    /// <summary>The pot: reward id to amount won so far.</summary>
    public Dictionary<string, int> AccumulatedRewards = new();

    /// <summary>The rewards drawn for this play, reward id to amount per card, in draw order.</summary>
    public OrderedDictionary<string, int> PossibleRewards = new();

    public BoosterJackpotResult Result;
}
