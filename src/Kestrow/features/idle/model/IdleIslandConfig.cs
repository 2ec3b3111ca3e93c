namespace Kestrow.Features.Idle.Model;

/// <summary>One island of the idle layout: how it unlocks, the level number that unlocks it, and its areas.</summary>
public readonly record struct IdleIslandConfig(
    IdleIslandUnlockType UnlockType,
    int UnlockAmountRequired,
    IdleAreaConfig[] Areas);
