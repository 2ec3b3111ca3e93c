using Platform.UI;

namespace Kestrow.Features.Events.Christmas.Model;

/// <summary>One step of the Christmas reward track: its snowflake threshold, its pictures and what it grants.</summary>
public sealed class XMasRewardData
{
    public int Snowflakes;

    /// <summary>The gift shown on the track and in the loot popup.</summary>
    public Sprite? Icon;

    /// <summary>Background of the track item.</summary>
    public Sprite? Goal;

    public Sprite? GoalComplete;
    public RewardData RewardData;
}
