
namespace Kestrow.Features.Daily.DailyRewards.Model;

/// <summary>One calendar day as the shipped asset writes it: the kind ("coins", "skin" or "tickets"), its amount and label.</summary>
public sealed class DailyRewardDefinition
{
    public string Kind { get; set; } = "coins";

    public int Amount { get; set; }

    public string Label { get; set; } = "";
}
