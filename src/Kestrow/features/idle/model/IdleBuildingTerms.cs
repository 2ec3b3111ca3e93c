namespace Kestrow.Features.Idle.Model;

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
