/*
 * Holds one building's authored levels, which IdleExtendedConfig.LevelOf finds by position.
 */
namespace Kestrow.Features.Idle.Model;

public sealed class IdleExtendedBuildingConfig
{
    public IdleExtendedBuildingLevelConfig[] Levels = [];
}
