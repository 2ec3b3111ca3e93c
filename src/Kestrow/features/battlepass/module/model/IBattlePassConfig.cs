using Vexmoor.Ostrane.BattlePass.Views;

namespace Kestrow.Features.BattlePass.Module.Model;

/// <summary>
/// The configuration of one battle pass: whether and when it runs and for how long, its levels with their costs and
/// rewards, its token booster and last chance, its notifications, its look and its store products. Properties that
/// the module never reads serve the host's token sources and views.
/// </summary>
public interface IBattlePassConfig
{
    bool BattlePassEnabled { get; }

    /// <summary>The level a player starts at when no level is stored.</summary>
    int InitialBattlePassLevel { get; }

    /// <summary>Below this many minutes left (fractions count) the pass button's countdown turns urgent.</summary>
    int CountdownMinutesTillUrgency { get; }

    bool LastChanceEnabled { get; }

    /// <summary>Seconds of last chance after the player's end date.</summary>
    int LastChanceDurationSeconds { get; }

    /// <summary>A bought token booster is restored at start-up.</summary>
    bool TokensBoosterEnabled { get; }

    int TokensBoosterMultiplier { get; }

    int TokensBoosterDurationSeconds { get; }

    /// <summary>The pass may start only between <see cref="StartDate"/> and <see cref="EndDate"/>.</summary>
    bool HasLimitedDateRange { get; }

    /// <summary>First day of the start window, "MM/dd/yyyy".</summary>
    string StartDate { get; }

    /// <summary>End of the start window, "MM/dd/yyyy": its midnight is the last instant at which the pass can start.</summary>
    string EndDate { get; }

    /// <summary>How long the pass runs for a player from the moment it starts.</summary>
    int DurationSeconds { get; }

    bool NotificationsEnabled { get; }

    BattlePassThemeConfiguration BattlePassThemeConfiguration { get; }

    /// <summary>The pass id and its levels.</summary>
    BattlePassSettingsConfiguration BattlePassSettingsConfiguration { get; }

    BattlePassInstaller BattlePassInstaller { get; }

    /// <summary>The pass's name in analytics; also the prefix of its token's tracking id.</summary>
    string TrackingId { get; }

    BattlePassRewardLevelCenterpiece BattlePassRewardLevelCenterpiece { get; }

    BattlePassRewardLevelColors BattlePassRewardLevelColorsFree { get; }

    BattlePassRewardLevelColors BattlePassRewardLevelColorsPremium { get; }

    bool ReceiveTokensFromDailyReward { get; }

    int TokenFromDailyRewardCompleteMin { get; }

    int TokenFromDailyRewardCompleteMax { get; }

    bool ReceiveTokensFromDailyChallenge { get; }

    int TokenFromDailyChallengeCompleteMin { get; }

    int TokenFromDailyChallengeCompleteMax { get; }

    bool ReceiveTokensFromLevelComplete { get; }

    int TokenFromLevelComplete { get; }

    bool ReceiveTokensFromNormalLevelRankUp { get; }

    int TokenFromNormalLevelRankUp { get; }

    int RankUpTokenMultiplierInterval { get; }

    bool SpawnTokenBlocks { get; }

    int TokenFromBlockMin { get; }

    int TokenFromBlockMax { get; }

    int TokenBlockFrequency { get; }

    int TokenBlockDailyCap { get; }

    string TokenBlockTemplate { get; }

    string TokenBlockDailyCapKey { get; }

    /// <summary>Completed-levels threshold for the start and for the intro popup.</summary>
    int BattlePassStartLevel { get; }

    /// <summary>Levels to complete after start-up before the intro popup is due.</summary>
    int BattlePassIntroPopupShowLevelOffset { get; }

    int TokenFromLevelCompleteMax { get; }

    bool TokenFromBossLevelEnabled { get; }

    int TokenFromBossLevelMin { get; }

    int TokenFromBossLevelMax { get; }

    bool ReceiveTokensFromDailyQuests { get; }

    IReadOnlyList<int> TokensFromDailyQuests { get; }
}
