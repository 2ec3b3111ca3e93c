namespace Kestrow.Features.Idle.Model;

/// <summary>How an idle island unlocks.</summary>
public enum IdleIslandUnlockType
{
    ComingSoon = -1,
    Level = 0,
}
