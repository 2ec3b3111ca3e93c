using System.Text.Json.Serialization;

namespace Kestrow.Features.MiniGames.ChestStreak.Model;

/// <summary>The shipped "ChestStreakConfig": coins at the fourth level of the streak, a car skin at the eighth.</summary>
public sealed partial class PrefabChestStreakConfig
{
    [JsonInclude]
    private bool _enabled = true;

    [JsonInclude]
    private int _coinRewardUnlockLevel = 4;

    [JsonInclude]
    private int _coinRewardAmount = 150;

    [JsonInclude]
    private int _skinRewardUnlockLevel = 8;

    [JsonInclude]
    private string _skinRewardName = "";
}
