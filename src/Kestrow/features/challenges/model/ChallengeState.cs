namespace Kestrow.Features.Challenges.Model;

/// <summary>A challenge level's progress.</summary>
public enum ChallengeState
{
    Unavailable = 0,

    /// <summary>Opened; the fee is not paid yet.</summary>
    Available = 1,

    /// <summary>Playable.</summary>
    Unlocked = 2,
    Failed = 3,
    Completed = 4,

    /// <summary>Offered for a rewarded video.</summary>
    AvailableForRV = 5,
}
