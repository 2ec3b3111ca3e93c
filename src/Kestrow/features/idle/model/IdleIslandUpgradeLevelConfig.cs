namespace Kestrow.Features.Idle.Model;

/// <summary>An island-upgrade level: the completed levels it costs.</summary>
public sealed class IdleIslandUpgradeLevelConfig : IdleStructureConfig
{
    public int LevelCost;
}
