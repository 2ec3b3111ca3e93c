
namespace Vexmoor.Ostrane.DailyRewards.Systems;

/// <summary>A day's reward of the calendar: its label, the day button template and what it grants when collected.</summary>
public abstract class BaseRewardType
{
    public string Label { get; set; } = "";

    /// <summary>The template of the day's button.</summary>
    public string Prefab { get; set; } = DailyRewardsService.DayButtonTemplate;

    /// <summary>Grants the day; called once when it is collected.</summary>
    public abstract void Reward();
}
