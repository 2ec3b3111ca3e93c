namespace Kestrow.Features.Idle.Model;

/// <summary>A building level from the extended idle configuration: experience, price, income and cooldown in seconds.</summary>
public sealed class IdleExtendedBuildingLevelConfig : IdleStructureConfig
{
    public int ExperienceGain;
    public int UpgradeCost;
    public int IncomeGain;
    public int Cooldown;
}
