using Kestrow;
using Kestrow.App.Config;
using Kestrow.Features.MiniGames.ChestStreak;
using Kestrow.Features.MiniGames.ChestStreak.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Backend;
using Varnix;

namespace ChestStreak.Systems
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

        protected override void Execute(List<GameEntity> entities)
        {
            var game = contexts.game;
            if (!ChestStreakService.IsAvailableForPlayer(contexts) || !game.hasLevelType || game.levelType.Value != "Normal") return;
            game.ReplaceChestStreakProgress(ChestStreakService.Progress(contexts) + 1);
        }
    }
}
