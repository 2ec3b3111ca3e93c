namespace Kestrow.Features.Idle.Model;

/// <summary>Configuration of one level of an idle structure: the idle experience that reaching it gives.</summary>
public class IdleStructureConfig
{
    public int Experience;
}

/// <summary>A building level: its coin price and the coins it adds to its area's income.</summary>
public sealed class IdleBuildingLevelConfig : IdleStructureConfig
{
    public int CurrencyCosts;
    public int CurrencyGain;
}

/// <summary>A decoration level: the rewarded videos it costs.</summary>
public sealed class IdleDecorationLevelConfig : IdleStructureConfig
{
    public int AdCosts;
}

/// <summary>An island-upgrade level: the completed levels it costs.</summary>
public sealed class IdleIslandUpgradeLevelConfig : IdleStructureConfig
{
    public int LevelCost;
}

/// <summary>A building level from the extended idle configuration: experience, price, income and cooldown in seconds.</summary>
public sealed class IdleExtendedBuildingLevelConfig : IdleStructureConfig
{
    public int ExperienceGain;
    public int UpgradeCost;
    public int IncomeGain;
    public int Cooldown;
}

/// <summary>What a building level of either configuration asks and yields.</summary>
public static class IdleBuildingTerms
{
    /// <summary>The coin price and the income of a building level; false for a level of another structure, or none.</summary>
    public static bool TryOf(IdleStructureConfig? level, out int price, out int income)
    {
        (var found, price, income) = level switch
        {
            IdleExtendedBuildingLevelConfig extended => (true, extended.UpgradeCost, extended.IncomeGain),
            IdleBuildingLevelConfig plain => (true, plain.CurrencyCosts, plain.CurrencyGain),
            _ => (false, 0, 0),
        };
        return found;
    }
}
