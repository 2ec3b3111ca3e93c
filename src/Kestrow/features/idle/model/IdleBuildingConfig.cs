namespace Kestrow.Features.Idle.Model;

/// <summary>A building of the idle layout, with one configuration per level.</summary>
public sealed class IdleBuildingConfig
{
    public IdleBuildingLevelConfig[] Levels = [];
}
