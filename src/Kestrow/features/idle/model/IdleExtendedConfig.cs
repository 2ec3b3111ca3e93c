namespace Kestrow.Features.Idle.Model;

/// <summary>
/// The alternative building table of the idle island, part of the game configuration: authored building levels
/// that mirror the main layout island by island, area by area, building by building.
/// </summary>
public sealed class IdleExtendedConfig
{
    /// <summary>The spreadsheet the table was exported from; not read by the game.</summary>
    public string IdleExportedCSV = "";

    public IdleExtendedIslandConfig[] IdleIslands = [];

    /// <summary>The authored level, or none when the table does not reach it.</summary>
    public IdleExtendedBuildingLevelConfig? LevelOf(int island, int area, int building, int level) =>
        At(IdleIslands, island)?.Areas is { } areas && At(areas, area)?.Buildings is { } buildings
        && At(buildings, building)?.Levels is { } levels ? At(levels, level) : null;

    /// <summary>The cooldown of an area: that of its first building at <paramref name="level"/>.</summary>
    public int? CooldownOf(int island, int area, int level) => LevelOf(island, area, 0, level)?.Cooldown;

    private static T? At<T>(T[]? array, int index) where T : class => array is not null && index >= 0 && index < array.Length ? array[index] : null;
}
