using System.Text.Json.Serialization;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Rewards.Model;
using Platform.UI;
using Vexmoor.Ostrane.BattlePass.Views;

namespace Kestrow.Features.BattlePass.Model;

/// <summary>
/// A pass configuration shipped as an asset. The values written here are the game's own; the asset names what
/// differs. Reward plug-ins default to the game's four kinds. The remote values of a seasonal pass and the dates
/// the festival runs are given at start replace what is loaded, so those properties can be set.
/// </summary>
public class ScriptableBattlePassConfig : IBattlePassConfig
{
    private static readonly BattlePassRewardLevelColors DefaultColors = new(
        Color.FromHex("#DDE4F0"), Color.FromHex("#4E5D88"), Color.FromHex("#CFE9D4"), Color.FromHex("#3E8E57"), Color.FromHex("#FFF3C4"), Color.FromHex("#2D3A5A"));

    public bool BattlePassEnabled { get; set; } = true;
    public int InitialBattlePassLevel { get; init; }
    public int CountdownMinutesTillUrgency { get; init; } = 24 * 60;
    public bool LastChanceEnabled { get; init; } = true;
    public int LastChanceDurationSeconds { get; init; } = 86400;
    public bool TokensBoosterEnabled { get; init; } = true;
    public int TokensBoosterMultiplier { get; init; } = 2;
    public int TokensBoosterDurationSeconds { get; init; } = 86400;
    public bool HasLimitedDateRange { get; init; }
    public string StartDate { get; set; } = "";
    public string EndDate { get; set; } = "";
    public int DurationSeconds { get; set; } = 14 * 86400;
    public bool NotificationsEnabled { get; init; } = true;

    /// <summary>
    /// The pass's theme, handed out as the module's theme. A seasonal pass's asset reads it as that pass's theme
    /// class; a configuration made in code takes the game's plain theme unless it is given one.
    /// </summary>
    [JsonIgnore]
    public BattlePassThemeConfiguration Theme { get; init; } = new KestrowBattlePassThemeConfiguration();

    [JsonIgnore]
    public BattlePassThemeConfiguration BattlePassThemeConfiguration => Theme;

    public BattlePassSettingsConfiguration BattlePassSettingsConfiguration { get; init; } = new("BattlePass", []);

    public BattlePassInstaller BattlePassInstaller { get; init; } = new()
    {
        BattlePassPluginInstallers = [new CoinRewardPluginInstaller(), new ConsumableRewardPluginInstaller(), new SkinRewardPluginInstaller(), new LeftoverPassPluginInstaller()],
    };

    public string TrackingId { get; init; } = "battle_pass";
    public BattlePassRewardLevelCenterpiece BattlePassRewardLevelCenterpiece { get; init; } = new(
        DefaultColors.LockedBackgroundColor, DefaultColors.LockedTextColor, DefaultColors.ClaimableBackgroundColor,
        DefaultColors.ClaimableTextColor, DefaultColors.UnlockedBackgroundColor, DefaultColors.UnlockedTextColor);
    public BattlePassRewardLevelColors BattlePassRewardLevelColorsFree { get; init; } = DefaultColors;
    public BattlePassRewardLevelColors BattlePassRewardLevelColorsPremium { get; init; } = DefaultColors with { UnlockedBackgroundColor = Color.FromHex("#FFE08A") };
    public bool ReceiveTokensFromDailyReward { get; init; }
    public int TokenFromDailyRewardCompleteMin { get; init; }
    public int TokenFromDailyRewardCompleteMax { get; init; }
    public bool ReceiveTokensFromDailyChallenge { get; init; }
    public int TokenFromDailyChallengeCompleteMin { get; init; }
    public int TokenFromDailyChallengeCompleteMax { get; init; }
    public bool ReceiveTokensFromLevelComplete { get; init; } = true;
    public int TokenFromLevelComplete { get; init; } = 10;
    public bool ReceiveTokensFromNormalLevelRankUp { get; init; }
    public int TokenFromNormalLevelRankUp { get; init; }
    public int RankUpTokenMultiplierInterval { get; init; }
    public bool SpawnTokenBlocks { get; init; }
    public int TokenFromBlockMin { get; init; }
    public int TokenFromBlockMax { get; init; }
    public int TokenBlockFrequency { get; init; }
    public int TokenBlockDailyCap { get; init; }
    public string TokenBlockTemplate { get; init; } = "";
    public string TokenBlockDailyCapKey { get; init; } = "";
    public int BattlePassStartLevel { get; set; } = 5;
    public int BattlePassIntroPopupShowLevelOffset { get; init; }
    public int TokenFromLevelCompleteMax { get; init; } = 10;
    public bool TokenFromBossLevelEnabled { get; init; }
    public int TokenFromBossLevelMin { get; init; }
    public int TokenFromBossLevelMax { get; init; }
    public bool ReceiveTokensFromDailyQuests { get; init; }
    public IReadOnlyList<int> TokensFromDailyQuests { get; init; } = [];
}
