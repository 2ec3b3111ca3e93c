namespace Kestrow.Features.Idle.Model;

/// <summary>A building level: its coin price and the coins it adds to its area's income.</summary>
public sealed class IdleBuildingLevelConfig : IdleStructureConfig
{
    public int CurrencyCosts;
    public int CurrencyGain;
}
