using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.MiniGames.Model;
using Kestrow.Features.Skins.Catalogue.Model;

namespace Kestrow.Features.MiniGames.ChestStreak;

/// <summary>Whether the streak shows, whether a chest is due and what it holds.</summary>
public static class ChestStreakService
{
    public const string TrackingLocation = "chest_streak";
    public const string RewardPopup = "ChestStreakRewardPopup";
    public const string GoldRewardPopup = "ChestStreakRewardPopup Gold";

    /// <summary>Switched on, the player a new one, and the highest level below the streak's last chest.</summary>
    public static bool IsAvailableForPlayer(Contexts contexts)
    {
        if (!contexts.config.hasChestStreakConfig) return false;
        var config = contexts.config.chestStreak;
        var highest = contexts.game.HighestLevelOrDefault(0);
        return config.Enabled && contexts.game.isChestStreakPlayerEligible && highest < LastUnlock(config);
    }

    public static bool IsRewardAvailable(Contexts contexts, int progress)
    {
        if (!IsAvailableForPlayer(contexts)) return false;
        var config = contexts.config.chestStreak;
        return progress == config.CoinRewardUnlockLevel || progress == config.SkinRewardUnlockLevel;
    }

    public static bool IsRewardAvailable(Contexts contexts) => IsRewardAvailable(contexts, Progress(contexts));

    /// <summary>The chest of a streak count: the coins first (so equal counts give coins), then the skin; none between.</summary>
    public static QuestReward? GetReward(Contexts contexts, int progress)
    {
        var config = contexts.config.chestStreak;
        if (progress == config.CoinRewardUnlockLevel) return new QuestReward { CoinsMin = config.CoinRewardAmount, CoinsMax = config.CoinRewardAmount };
        if (progress != config.SkinRewardUnlockLevel) return null;
        var id = config.SkinRewardName;
        if (string.IsNullOrEmpty(id)) id = SkinService.GetLockedSkins(SkinType.Car).FirstOrDefault()?.Id ?? "";
        return new QuestReward { Skin = true, SkinId = id };
    }

    /// <summary>The stored streak count, 0 while there is none.</summary>
    public static int Progress(Contexts contexts) => contexts.game.ChestStreakProgressOrDefault(0);

    /// <summary>The streak's length: the larger unlock count.</summary>
    public static int LastUnlock(IChestStreakConfig config) => Math.Max(config.CoinRewardUnlockLevel, config.SkinRewardUnlockLevel);
}
