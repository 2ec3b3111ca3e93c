/*
 * Keeps the hunt's visit figures, reports them to analytics and paces its interstitials, driven by
 * the opened flag and the objects' collected flags. Opening raises the visit count, zeroes the
 * clock and refills the ad counters; while open, frame systems add real time and count down to an
 * ad. Finds refresh the visit's counts, send an event and lower the find counter; a close adds the
 * visit's time to the total and sends a summary. The systems share their values through components
 * on the game context instead of calling each other, so their running order decides whether a
 * reader sees this frame's value.
 */
using System.Globalization;
using Kestrow;
using Kestrow.Features.ScavengerHunt;
using Kestrow.Features.ScavengerHunt.Model;
using Kestrow.Monetization.Ads.Contracts;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.Views.Ui;
using Platform.Core;
using ScavengerHunt.Model;
using ScavengerHunt.Views;
using Varnix;

namespace ScavengerHunt.Systems
{
    /// <summary>Counts the visits ever, kept under "Game.ScavengerHuntV3.TotalSessions".</summary>
    public sealed class UpdateSessionMetadataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
    {
        /// <summary>
        /// Players' saved counts hang on this text: under another key the count would start again
        /// at 0.
        /// </summary>
        public const string Key = "Game.ScavengerHuntV3.TotalSessions";

        public void Initialize() => contexts.game.ReplaceScavengerHuntSessionMetadata(new SessionMetadata(GamePreferences.Store.GetInt(Key, 0)));

        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntOpened.Added());

        /// <summary>
        /// Tests the context's present flag, not the collected entity, so the count rises only if
        /// the hunt is still open when the system runs.
        /// </summary>
        protected override bool Filter(GameEntity entity) => contexts.game.isScavengerHuntOpened;

        protected override void Execute(List<GameEntity> entities)
        {
            var game = contexts.game;
            // A missing component counts as 0, so the first visit gives 1, and a stored 4 becomes
            // 5.
            var sessions = (game.hasScavengerHuntSessionMetadata ? game.scavengerHuntSessionMetadata.Value.TotalSessions : 0) + 1;
            game.ReplaceScavengerHuntSessionMetadata(new SessionMetadata(sessions));
            // Saved at the opening, so a visit counts even when the game ends without a close.
            GamePreferences.Store.SetInt(Key, sessions);
        }
    }

    /// <summary>Adds the frame's real time to the visit while the hunt is open.</summary>
    public sealed class UpdateCurrentSessionDurationSystem(Contexts contexts) : IExecuteSystem
    {
        public void Execute()
        {
            var game = contexts.game;
            // The clock component exists only once ResetCurrentSessionDurationSystem has run for
            // an opening. After a close the value stands still but stays readable for the systems
            // that react to the close.
            if (!game.hasScavengerHuntCurrentSessionDuration || !game.isScavengerHuntOpened) return;
            // Unscaled time keeps the clock independent of the game's time scale, as the hunt runs
            // on top of a paused game. Without a host the frame adds 0.
            game.ReplaceScavengerHuntCurrentSessionDuration(game.scavengerHuntCurrentSessionDuration.Value + (GameHost.Current?.Time.UnscaledDeltaTime ?? 0));
        }
    }

    /// <summary>The time of all finished visits, kept under "Game.ScavengerHuntV3.TotalDuration"; a close adds the visit's.</summary>
    public sealed class AccumulateTotalSessionDurationSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
    {
        public const string Key = "Game.ScavengerHuntV3.TotalDuration";

        public void Initialize() => contexts.game.ReplaceScavengerHuntTotalSessionDuration(GamePreferences.Store.GetFloat(Key, 0));

        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntOpened.Removed());

        protected override bool Filter(GameEntity entity) => !contexts.game.isScavengerHuntOpened;

        protected override void Execute(List<GameEntity> entities)
        {
            var game = contexts.game;
            // A close without a clock, or before Initialize has loaded the total, leaves both the
            // component and the saved value untouched.
            if (!game.hasScavengerHuntCurrentSessionDuration || !game.hasScavengerHuntTotalSessionDuration) return;
            // A total of 100 seconds and a visit of 25 give 125. The visit's clock is not cleared
            // here but at the next opening, so adding must happen once per close.
            var total = game.scavengerHuntTotalSessionDuration.Value + game.scavengerHuntCurrentSessionDuration.Value;
            game.ReplaceScavengerHuntTotalSessionDuration(total);
            GamePreferences.Store.SetFloat(Key, total);
        }
    }

    /// <summary>The hunt's analytics values shared by its events.</summary>
    public static class HuntAnalytics
    {
        /// <summary>
        /// Gives the event's start in Unix seconds by going back from its stored end by the
        /// configured number of days, or 0 when no end is known. An end at second 1000000 and a
        /// duration of 7 days give 1000000 - 604800 = 395200.
        /// </summary>
        public static long EventStart(Contexts contexts)
        {
            var game = contexts.game;
            if (!game.hasScavengerHuntEventEndDateTime) return 0;
            // The kind must be UTC before the conversion below: DateTimeOffset reads a DateTime of
            // unspecified kind as local time, which would shift the start by the device's offset.
            var start = DateTime.SpecifyKind(game.scavengerHuntEventEndDateTime.Value, DateTimeKind.Utc).AddDays(-contexts.config.scavengerHunt.EventDurationInDays);
            return new DateTimeOffset(start).ToUnixTimeSeconds();
        }

        /// <summary>
        /// Walks the group metadata and looks up each group's objects afresh, so the result follows
        /// finds that are taken back as well as new ones.
        /// </summary>
        public static int CompletedGroups(GameContext game, IGroup<GameEntity> metadata)
        {
            var count = 0;
            foreach (var group in metadata)
            {
                // One missing object is enough to leave the group out. All is true for an empty
                // list, so a group without objects counts as complete.
                if (game.GetCollectablesByGroup(group.scavengerHuntObjectGroupMetaData.Id).All(e => e.isScavengerHuntCollected)) count++;
            }
            return count;
        }
    }

    /// <summary>Sends "scavenger_hunt_close" with the visit's time, finds and hints.</summary>
    public sealed class TrackCloseSystem : ReactiveSystem<GameEntity>
    {
        private readonly Contexts _contexts;
        private readonly IGroup<GameEntity> _collectables;
        private readonly IGroup<GameEntity> _collected;
        private readonly IGroup<GameEntity> _metadata;

        public TrackCloseSystem(Contexts contexts) : base(contexts.game)
        {
            _contexts = contexts;
            _collectables = contexts.game.GetGroup(GameMatcher.ScavengerHuntCollectable);
            // Unlike the group in UpdateCurrentSessionMetadataSystem, this one also holds found
            // objects that have no object group.
            _collected = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ScavengerHuntCollectable, GameMatcher.ScavengerHuntCollected));
            _metadata = contexts.game.GetGroup(GameMatcher.ScavengerHuntObjectGroupMetaData);
        }

        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntOpened.Removed());

        protected override bool Filter(GameEntity entity) => !_contexts.game.isScavengerHuntOpened;

        protected override void Execute(List<GameEntity> entities)
        {
            if (Tracking.Instance is not { } tracking) return;
            var game = _contexts.game;
            // A close before the objects finished loading has no visit counts: the visit found nothing.
            var objects = game.hasScavengerHuntCurrentSessionMetadata ? game.scavengerHuntCurrentSessionMetadata.CollectedObjectsCount : (_collected.count, _collected.count);
            // Equal halves make the difference sent below 0. Without visit counts the group total
            // is 0 too, while the objects keep their live count.
            var groups = game.hasScavengerHuntCurrentSessionMetadata ? game.scavengerHuntCurrentSessionMetadata.CollectedGroupsCount : (0, 0);
            var usage = game.hasScavengerHuntHintUsageMetadata ? game.scavengerHuntHintUsageMetadata : null;
            var (batchCount, batch) = HuntBatches.Of(_contexts);
            // New finds are now minus start: counts of (3, 8) send 5 new and 8 in all. The total
            // duration includes this visit only if AccumulateTotalSessionDurationSystem has run
            // before. The completion flag also asks for at least one object, since 0 found of 0
            // would otherwise report a finished hunt.
            tracking.TrackScavengerHuntClose(HuntAnalytics.EventStart(_contexts),
                game.hasScavengerHuntSessionMetadata ? game.scavengerHuntSessionMetadata.Value.TotalSessions : 0,
                game.ScavengerHuntCurrentSessionDurationOrDefault(0),
                game.ScavengerHuntTotalSessionDurationOrDefault(0),
                _collectables.count, _metadata.count, objects.Item2 - objects.Item1, groups.Item2 - groups.Item1, objects.Item2, groups.Item2,
                usage?.UsedInCurrentSession ?? 0, usage?.UsedInTotal ?? 0, _collectables.count > 0 && _collected.count == _collectables.count, batchCount, batch);
        }
    }

    /// <summary>Each opening starts the visit's clock at 0.</summary>
    public sealed class ResetCurrentSessionDurationSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
    {
        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntOpened.Added());

        protected override bool Filter(GameEntity entity) => contexts.game.isScavengerHuntOpened;

        /// <summary>
        /// The clock is reset on opening rather than on closing, so the total and the close event
        /// can still read the finished visit's time.
        /// </summary>
        protected override void Execute(List<GameEntity> entities) => contexts.game.ReplaceScavengerHuntCurrentSessionDuration(0);
    }

    /// <summary>
    /// The visit's found objects and complete groups, each as (at the visit's start, now); the first run of a visit, when
    /// its loaded objects finish their first frame, fixes the start.
    /// </summary>
    [FilterHas(nameof(GameMatcher.ScavengerHuntCollectable))]
    public sealed class UpdateCurrentSessionMetadataSystem : ReactiveSystem<GameEntity>
    {
        private readonly Contexts _contexts;
        private readonly IGroup<GameEntity> _collected;
        private readonly IGroup<GameEntity> _metadata;

        public UpdateCurrentSessionMetadataSystem(Contexts contexts) : base(contexts.game)
        {
            _contexts = contexts;
            // Only objects with an object group count here, so the object and group figures of a
            // visit rest on the same kind of entity.
            _collected = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ScavengerHuntCollectable, GameMatcher.ScavengerHuntCollected, GameMatcher.ScavengerHuntObjectGroup));
            _metadata = contexts.game.GetGroup(GameMatcher.ScavengerHuntObjectGroupMetaData);
        }

        /// <summary>
        /// The end of initializing sets the start once saved finds are in place; later changes of
        /// the collected flag, in either direction, keep the second number current.
        /// </summary>
        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
            context.CreateCollector(GameMatcher.ScavengerHuntInitializing.Removed(), GameMatcher.ScavengerHuntCollected.AddedOrRemoved());

        protected override void Execute(List<GameEntity> entities)
        {
            var game = _contexts.game;
            // Both figures are counted anew instead of being raised by the batch size, so several
            // finds in one run or a find taken back still give the right numbers.
            var objects = _collected.count;
            var groups = HuntAnalytics.CompletedGroups(game, _metadata);
            if (game.hasScavengerHuntCurrentSessionMetadata)
            {
                var current = game.scavengerHuntCurrentSessionMetadata;
                // Only the second half moves: a visit that began with 3 finds goes from (3, 3) to
                // (3, 5) after two more.
                game.ReplaceScavengerHuntCurrentSessionMetadata((current.CollectedObjectsCount.Item1, objects), (current.CollectedGroupsCount.Item1, groups));
            }
            else
            {
                // Start and now are equal at first, so finds from earlier visits are not credited
                // to this one. The start is taken only while the component is absent; a new visit
                // gets its own start only after the old component has been removed.
                game.ReplaceScavengerHuntCurrentSessionMetadata((objects, objects), (groups, groups));
            }
        }
    }

    /// <summary>Sends "scavenger_hunt_collect" for every new find (not for finds loaded from the save).</summary>
    [FilterHas(nameof(GameMatcher.ScavengerHuntObjectGroup))]
    [FilterLacks(nameof(GameMatcher.ScavengerHuntInitializing))]
    public sealed class TrackCollectSystem : ReactiveSystem<GameEntity>
    {
        private readonly Contexts _contexts;
        private readonly IGroup<GameEntity> _collectables;
        private readonly IGroup<GameEntity> _metadata;

        public TrackCollectSystem(Contexts contexts) : base(contexts.game)
        {
            _contexts = contexts;
            _collectables = contexts.game.GetGroup(GameMatcher.ScavengerHuntCollectable);
            _metadata = contexts.game.GetGroup(GameMatcher.ScavengerHuntObjectGroupMetaData);
        }

        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntCollected.Added());

        protected override void Execute(List<GameEntity> entities)
        {
            if (Tracking.Instance is not { } tracking) return;
            var game = _contexts.game;
            // Read once for the whole batch, so finds made together report the same visit totals.
            // These include the finds only if UpdateCurrentSessionMetadataSystem has run before.
            var session = game.hasScavengerHuntCurrentSessionMetadata ? game.scavengerHuntCurrentSessionMetadata : null;
            var (batchCount, batch) = HuntBatches.Of(_contexts);
            foreach (var entity in entities)
            {
                // Read without a check, which relies on the class's FilterHas attribute letting
                // through only entities with an object group.
                var group = entity.scavengerHuntObjectGroup.Value;
                var members = game.GetCollectablesByGroup(group);
                // The object's id joins group and index, so group 2 and index 7 give "2_7", with
                // index 0 when none is set. The invariant culture keeps ids equal across device
                // languages. The group's found count already includes this find, as its flag is
                // what triggered the run.
                tracking.TrackScavengerHuntCollect(HuntAnalytics.EventStart(_contexts), _collectables.count, _metadata.count,
                    session?.CollectedObjectsCount.Item2 ?? 0, session?.CollectedGroupsCount.Item2 ?? 0,
                    string.Format(CultureInfo.InvariantCulture, "{0}_{1}", group, entity.ScavengerHuntObjectIndexOrDefault(0)),
                    group, members.Count, members.Count(e => e.isScavengerHuntCollected), entity.isScavengerHuntHintTarget ? 1 : 0, batchCount, batch);
            }
        }
    }

    /// <summary>The hunt's interstitials: after every N finds or T seconds of open, unobstructed hunt, whichever comes first.</summary>
    public sealed class AdsFeature : Feature
    {
        public AdsFeature(Contexts contexts)
        {
            // The reset stands ahead of the two systems that use up the counters, so a new visit
            // begins with full ones.
            Add(new ResetInterstitialConditionsSystem(contexts));
            Add(new ShowInterstitialAfterDelaySystem(contexts));
            Add(new ShowInterstitialOnCollectSystem(contexts));
        }
    }

    /// <summary>
    /// Holds what the three ad systems share: the names sent with a request, and the refill of the
    /// two counters that decide when to ask.
    /// </summary>
    public static class HuntInterstitials
    {
        public const string Feature = "scavenger_hunt";
        public const string TimeLocation = "scavenger_hunt_time_interval";
        public const string CollectLocation = "scavenger_hunt_item_collected";

        /// <summary>Both counters start again together.</summary>
        public static void Reset(Contexts contexts)
        {
            var config = contexts.config.scavengerHunt;
            contexts.game.ReplaceScavengerHuntNextInterstitialDelay(config.InterstitialTimeInterval);
            contexts.game.ReplaceScavengerHuntNextInterstitialRemainingCollectCount(config.InterstitialCollectedItemsCount);
        }

        /// <summary>
        /// Asks for an interstitial through the ad service's own pacing, like every other caller (the hunt does not
        /// switch off the game-wide ad-free time or skips).
        /// </summary>
        public static void Request(Contexts contexts, string location)
        {
            // Resetting before asking makes the wait start again whether or not an ad appears.
            // Without it the time system would ask again on every frame, as it does not store a
            // delay below 0. It also lets an ad after finds push back the timed one, and the
            // reverse.
            Reset(contexts);
            UiAds.Service()?.ShowInterstitial(new AdCallParameters(Feature, location), null);
        }
    }

    /// <summary>
    /// Refills both counters on each opening, so time and finds left over from an earlier visit do
    /// not bring the first ad forward.
    /// </summary>
    public sealed class ResetInterstitialConditionsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
    {
        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntOpened.Added());

        protected override bool Filter(GameEntity entity) => contexts.game.isScavengerHuntOpened;

        protected override void Execute(List<GameEntity> entities) => HuntInterstitials.Reset(contexts);
    }

    /// <summary>Counts the open hunt's time down to the time-based interstitial; frozen while paused, an ad or a popup shows, or during the tutorial.</summary>
    public sealed class ShowInterstitialAfterDelaySystem(Contexts contexts) : IInitializeSystem, IExecuteSystem
    {
        public void Initialize() => HuntInterstitials.Reset(contexts);

        public void Execute()
        {
            var game = contexts.game;
            var app = contexts.app;
            if (!game.isScavengerHuntOpened || !game.isScavengerHuntTutorialComplete || !game.hasScavengerHuntNextInterstitialDelay) return;
            // Returning before the subtraction keeps the remaining delay as it is, so the
            // countdown resumes where it stopped.
            if (app.isAppPaused || app.isShowingAd || HuntPopups.AnyOpen()) return;
            var d = game.scavengerHuntNextInterstitialDelay.Value - (GameHost.Current?.Time.UnscaledDeltaTime ?? 0);
            // A delay of exactly 0 is stored and waits for the next frame; 0.01 left and a frame
            // of 0.02 seconds give -0.01 and a request.
            if (d >= 0) game.ReplaceScavengerHuntNextInterstitialDelay(d);
            else HuntInterstitials.Request(contexts, HuntInterstitials.TimeLocation);
        }
    }

    /// <summary>Every N-th new find asks for an interstitial; finds loaded from the save do not count.</summary>
    [FilterLacks(nameof(GameMatcher.ScavengerHuntInitializing))]
    public sealed class ShowInterstitialOnCollectSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
    {
        /// <summary>
        /// Gives the counter a value before the first find; a missing one reads as 0 and would ask
        /// for an ad at once.
        /// </summary>
        public void Initialize() => HuntInterstitials.Reset(contexts);

        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntCollected.Added());

        protected override void Execute(List<GameEntity> entities)
        {
            var game = contexts.game;
            var r = game.ScavengerHuntNextInterstitialRemainingCollectCountOrDefault(0) - 1;
            // Starting from 3, two runs store 2 and 1, and the third reaches 0 and asks, which
            // refills the counter. A configured count of 1 or less asks on every run.
            if (r > 0) game.ReplaceScavengerHuntNextInterstitialRemainingCollectCount(r);
            else HuntInterstitials.Request(contexts, HuntInterstitials.CollectLocation);
        }
    }
}
