using Varnix;

/// <summary>Chest streaks: the welcome track of chests that new players fill by completing normal levels.</summary>
public sealed class ChestStreakFeature : Feature
{
    public ChestStreakFeature(Contexts contexts)
    {
        Add(new ChestStreak.InitializeConfigSystem(contexts));
        Add(new ChestStreak.PlayerEligibleSystem(contexts));
        Add(new ChestStreak.IncrementProgressOnLevelCompleteSystem(contexts));
        Add(new ChestStreak.ProgressUserDataSystem(contexts));
    }
}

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
        var highest = contexts.game.hasHighestLevel ? contexts.game.highestLevel.Value : 0;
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
    public static int Progress(Contexts contexts) => contexts.game.hasChestStreakProgress ? contexts.game.chestStreakProgress.Value : 0;

    /// <summary>The streak's length: the larger unlock count.</summary>
    public static int LastUnlock(IChestStreakConfig config) => Math.Max(config.CoinRewardUnlockLevel, config.SkinRewardUnlockLevel);
}

namespace ChestStreak
{
    /// <summary>Puts the shipped "ChestStreakConfig" on the Config context; the remote loader refreshes it from there.</summary>
    public sealed class InitializeConfigSystem(Contexts contexts) : IInitializeSystem
    {
        public const string ConfigName = "ChestStreakConfig";

        private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(ChestStreak) + "." + nameof(InitializeConfigSystem));

        public void Initialize() => contexts.config.ReplaceChestStreakConfig(ShippedConfigs.LoadOrDefault<PrefabChestStreakConfig>(ConfigName, Logger));
    }

    /// <summary>A player who starts with the streak switched on and no level completed is a new player for good.</summary>
    public sealed class PlayerEligibleSystem(Contexts contexts) : IInitializeSystem
    {
        public const string KEY = "ChestStreak.PlayerEligible";

        public void Initialize()
        {
            if (!contexts.config.chestStreak.Enabled) return;
            if (LevelService.CompletedLevels == 0) GamePreferences.Store.SetInt(KEY, 1);
            contexts.game.isChestStreakPlayerEligible = GamePreferences.Store.GetInt(KEY, 0) == 1;
        }
    }

    /// <summary>Every completed normal level moves the streak on while it is offered.</summary>
    public sealed class IncrementProgressOnLevelCompleteSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
    {
        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

        protected override bool Filter(GameEntity entity) => entity.isLevelComplete;

        protected override void Execute(List<GameEntity> entities)
        {
            var game = contexts.game;
            if (!ChestStreakService.IsAvailableForPlayer(contexts) || !game.hasLevelType || game.levelType.Value != "Normal") return;
            game.ReplaceChestStreakProgress(ChestStreakService.Progress(contexts) + 1);
        }
    }

    /// <summary>Stores the streak count; a count stored earlier is back before the first completion of a start.</summary>
    public sealed class ProgressUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
    {
        public const string KEY = "ChestStreak.Progress";

        public void Initialize()
        {
            if (GamePreferences.Store.HasKey(KEY)) contexts.game.ReplaceChestStreakProgress(GamePreferences.Store.GetInt(KEY, 0));
        }

        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ChestStreakProgress);

        protected override bool Filter(GameEntity entity) => entity.hasChestStreakProgress;

        protected override void Execute(List<GameEntity> entities) => GamePreferences.Store.SetInt(KEY, contexts.game.chestStreakProgress.Value);
    }
}
