namespace XMas.Model;

/// <summary>Claim state of a Christmas reward; stored as the number.</summary>
public enum XMasRewardState
{
    Unavailable = 0,
    Available = 1,
    Claimed = 2,
}
