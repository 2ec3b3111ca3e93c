using System.Globalization;
using Kestrow;
using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Features.ScavengerHunt.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Persisted;
using Kestrow.Views;
using Kestrow.Views.Haptics;
using Kestrow.Views.Templates;
using Platform.Logging;
using ScavengerHunt.Model;
using Varnix;

namespace ScavengerHunt.Systems
{
    /// <summary>Puts the configuration "Scavenger Hunt Config" on the Config context.</summary>
    public sealed class InitializeConfigSystem(Contexts contexts) : IInitializeSystem
    {
        public const string ConfigName = "Scavenger Hunt Config";

        private static readonly Logger Logger = Log.For("ScavengerHunt." + nameof(InitializeConfigSystem));

        public void Initialize() => contexts.config.ReplaceScavengerHuntConfig(ShippedConfigs.LoadOrDefault<ScriptableScavengerHuntConfig>(ConfigName, Logger));
    }

    /// <summary>
    /// The event's end, stored once when the event starts as invariant "MM/dd/yyyy HH:mm:ss" text in UTC; at start-up the
    /// event is available while that end is still ahead. An unreadable end is deleted (the next level change may start
    /// a new event).
    /// </summary>
    public sealed class InitializeEventEndDateTimeSystem(Contexts contexts) : IInitializeSystem
    {
        public const string Key = "Game.ScavengerHuntV3.EventEndDateTime";

        private static readonly Logger Logger = Log.For("ScavengerHunt." + nameof(InitializeEventEndDateTimeSystem));

        public void Initialize()
        {
            var game = contexts.game;
            var store = GamePreferences.Store;
            if (contexts.config.scavengerHunt.EventEnabled && store.HasKey(Key))
            {
                var text = store.GetString(Key);
                if (!TryParse(text, out var end))
                {
                    Logger.Error($"The stored end of the scavenger hunt \"{text}\" is not a date; it is deleted.");
                    store.DeleteKey(Key);
                    return;
                }
                game.ReplaceScavengerHuntEventEndDateTime(end);
            }
            game.isScavengerHuntEventAvailable = game.hasScavengerHuntEventEndDateTime && game.scavengerHuntEventEndDateTime.Value > TimeService.Instance.UtcNow;
        }

        public static string Format(DateTime utc) => utc.ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);

        public static bool TryParse(string text, out DateTime utc) =>
            Platform.Core.StoredTime.Kept(DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out utc),
                ref utc, "A scavenger hunt time");
    }

    /// <summary>Whether a hunt was ever completed, kept as 1 or 0 under the game's name followed by ".Scavenger.HuntV3.First.Hunt.Complete".</summary>
    public sealed class FirstTimeHuntCompleteUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, bool>(contexts.game,
        PersistedValue.Flag(PersistedStore.Preferences, () => Key),
        ContextValue.Flag(GameMatcher.FirstTimeHuntCompleted, () => contexts.game.isFirstTimeHuntCompleted, v => contexts.game.isFirstTimeHuntCompleted = v))
    {
        public static string Key => LevelService.GameName + ".Scavenger.HuntV3.First.Hunt.Complete";
    }

    /// <summary>
    /// Starts the event, once per install: when it is enabled, the level about to be played has reached the unlock level
    /// and no end is stored yet. The end is now plus the event's days.
    /// </summary>
    public sealed class StartEventSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
    {
        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CompletedLevels);

        protected override void Execute(List<GameEntity> entities)
        {
            var config = contexts.config.scavengerHunt;
            var game = contexts.game;
            if (!config.EventEnabled || game.completedLevels.Value + 1 < config.UnlockLevel || game.hasScavengerHuntEventEndDateTime) return;
            var now = TimeService.Instance.UtcNow;
            var end = now.AddDays(config.EventDurationInDays);
            GamePreferences.Store.SetString(InitializeEventEndDateTimeSystem.Key, InitializeEventEndDateTimeSystem.Format(end));
            game.ReplaceScavengerHuntEventEndDateTime(end);
            var (batchCount, batchIndex) = HuntBatches.Of(contexts);
            Tracking.Instance?.TrackScavengerHuntEventStart(config.EventDurationInDays, new DateTimeOffset(now).ToUnixTimeSeconds(),
                new DateTimeOffset(DateTime.SpecifyKind(end, DateTimeKind.Utc)).ToUnixTimeSeconds(), config.TotalObjectsCount, config.TotalGroupsCount,
                batchCount, batchIndex);
            game.isScavengerHuntEventAvailable = true;
        }
    }

    /// <summary>The batch count and index the hunt's analytics report: the plan's steps and the current one, or 1 and 1 without batches.</summary>
    public static class HuntBatches
    {
        public static (int Count, int Index) Of(Contexts contexts)
        {
            var config = contexts.config.scavengerHunt;
            if (!config.Batches) return (1, 1);
            return (config.CurrentSequences().Length, contexts.game.SequenceIndexOrDefault(0));
        }
    }

    /// <summary>
    /// Completes the hunt when every hidden object is found: the reward skins not yet owned are unlocked and selected
    /// (the last one ends up selected), or the coins are paid when none is left to give; then the completion popup opens.
    /// </summary>
    public sealed class HuntCompleteSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
    {
        public const string CompletePopup = "ScavengerHunt CompletePopup";
        public const string RewardDetails = "scavenger_hunt";

        private static readonly Logger Logger = Log.For("ScavengerHunt." + nameof(HuntCompleteSystem));

        private readonly IGroup<GameEntity> _collectables = contexts.game.GetGroup(GameMatcher.ScavengerHuntCollectable);
        private readonly IGroup<GameEntity> _collected = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ScavengerHuntCollectable, GameMatcher.ScavengerHuntCollected));

        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntCollected);

        protected override void Execute(List<GameEntity> entities)
        {
            if (_collected.count != _collectables.count) return;
            var game = contexts.game;
            var config = contexts.config.scavengerHunt;
            var granted = false;
            foreach (var id in config.RewardIds ?? [])
            {
                if (game.GetEntityWithSkinId(id) is not { hasSkinData: true } skin || skin.isSkinUnlocked) continue;
                granted = true;
                game.isJustUnlocked = true;
                skin.isSkinUnlocked = true;
                var data = skin.skinData.Value;
                if (Tracking.Instance is { } tracking)
                    Kestrow.SkinTrackingExtension.TrackSkinUnlocked(tracking, skin.skinType.Value, skin.skinId.Value, 0, data.UnlockType.ToString(), RewardDetails);
                SkinService.SelectSkin(game, skin.skinType.Value, skin.skinId.Value, "auto");
            }
            if (!granted)
            {
                game.isJustUnlocked = false;
                BackendService.Instance.GetWallet()?.AddCurrency(CurrencyService.GoldCurrencyId, config.CoinRewardAmount);
            }
            Tracking.Instance?.TrackScavengerHuntComplete();
            game.isScavengerHuntTutorialComplete = false;
            game.isFirstTimeHuntCompleted = true;
            game.isHuntComplete = true;
            contexts.app.RequestImpact(ImpactFeedback.Medium);
            if (ViewTemplates.IsShipped(CompletePopup)) game.CreateAppPopup(CompletePopup, false);
            else Logger.Warn($"The hunt is complete; its popup \"{CompletePopup}\" is not in this build.");
        }
    }
}
