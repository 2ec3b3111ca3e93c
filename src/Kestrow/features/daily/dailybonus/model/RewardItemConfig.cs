
namespace Vexmoor.Ostrane.DailyBonus.Model;

/// <summary>One reward card as data: its kind, its amount (the fallback amount of a skin card) and its skin id.</summary>
public sealed class RewardItemConfig
{
    public RewardType Type { get; set; }

    public int IntValue { get; set; }

    public string StringValue { get; set; } = "";
}
