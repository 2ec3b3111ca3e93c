using System.Text.Json.Serialization;
using Kestrow;
using Vexmoor.Ostrane.DailyRewards.Systems;

namespace Kestrow.Features.Daily.DailyRewards.Model;

/// <summary>
/// A shipped calendar asset ("Kestrow DailyRewardsConfig" and its ticket variants): the row width and the days; a
/// day of an unknown kind is logged and pays its amount in coins.
/// </summary>
public sealed partial class ScriptableDailyRewardsConfig
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(ScriptableDailyRewardsConfig));

    [JsonInclude]
    private DailyRewardDefinition[] _days = [];

    private BaseRewardType[]? _rewards;

    public BaseRewardType[] Rewards => _rewards ??= _days.Select(Create).ToArray();

    /// <summary>Replaces the days (tests).</summary>
    public void SetRewards(BaseRewardType[] rewards) => _rewards = rewards;

    private static BaseRewardType Create(DailyRewardDefinition day)
    {
        switch (day.Kind)
        {
            case "skin":
                return new SkinReward { FallbackAmount = day.Amount, Label = day.Label, Prefab = DailyRewardsTemplates.SkinDayButton };
            case "tickets":
                return new TicketReward { Amount = day.Amount, Label = day.Label, Prefab = DailyRewardsTemplates.TicketDayButton };
            case "coins":
                return new CoinReward { Amount = day.Amount, Label = day.Label };
            default:
                Logger.Error("Daily reward kind \"" + day.Kind + "\" is unknown; the day pays its amount in coins.");
                return new CoinReward { Amount = day.Amount, Label = day.Label };
        }
    }
}
