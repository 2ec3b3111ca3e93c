namespace Kestrow.Features.BattlePass.Model;

/// <summary>The chest a pass reward opens.</summary>
public enum ChestType
{
    None = 0,
    NormalChest = 1,
    PremiumChest = 2,
}
