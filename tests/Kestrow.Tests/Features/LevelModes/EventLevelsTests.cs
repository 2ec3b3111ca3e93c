/*
 * Tests the rules of the event-level series on bare contexts, with a clock that advances half a
 * second per frame, preferences in memory and a local wallet. The constructor sets up the services
 * and a configuration with round numbers, from which the expected ranks and coins can be worked
 * out. The tests then execute single systems by hand, finish levels on a provider that only
 * records the popups it is asked for, or claim rewards directly. Skins, wallet and preferences are
 * read afterwards to see what a claim has left behind.
 */
using Kestrow.App;
using Kestrow.Features.LevelModes.EventLevels;
using Kestrow.Features.LevelModes.EventLevels.Model;
using Kestrow.Features.LevelModes.EventLevels.Systems;
using Kestrow.Features.LevelModes.Model;
using Kestrow.Features.LevelModes.EventLevels.Views;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Levels;
using Kestrow.Levels.Service.Model;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData.Currency;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Platform.Preferences;
using Platform.Tweens;

namespace Kestrow.Tests.Features.LevelModes;

/// <summary>The event-level series on a small world: its start, its clock, its rank and the rank rewards.</summary>
public sealed class EventLevelsTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();
    private readonly global::Kestrow.Contexts _contexts = new();
    /// <summary>
    /// Each executed frame adds 0.5 to a running series clock, which is where the halves in the
    /// expected times come from.
    /// </summary>
    private readonly TestClock _clock = new() { DeltaTime = 0.5f };
    private readonly InMemoryPreferences _preferences = new();
    private readonly LocalUserData _userData = new();

    /// <summary>
    /// The services are put in place before any test creates a system or claims a reward, as those
    /// reach the clock, preferences and backend through static access.
    /// </summary>
    public EventLevelsTests()
    {
        TimeService.UseProvider(_clock);
        GamePreferences.Use(_preferences);
        global::Kestrow.Contexts.sharedInstance = _contexts;
        BackendService.Instance.RegisterBackend(new Backend(_userData));
        // Rank limits are 60, 90 and 120 seconds. The first claim of a rank without a skin to give
        // pays 300, 200 or 100 coins, a repeated claim 30, 20 or 10, and skins unlocked by money
        // are kept out of the rewards.
        _contexts.config.ReplaceEventLevelsConfig(ConfigProxy<IEventLevelsConfig>.Create(new Dictionary<string, object?>
        {
            ["GoldRequiredTimesInSeconds"] = 60, ["SilverRequiredTimesInSeconds"] = 90, ["BronzeRequiredTimesInSeconds"] = 120,
            ["GoldFallbackCurrency"] = 300, ["SilverFallbackCurrency"] = 200, ["BronzeFallBackCurrency"] = 100,
            ["GoldRepeatCurrency"] = 30, ["SilverRepeatCurrency"] = 20, ["BronzeRepeatCurrency"] = 10,
            ["ForbiddenSkinUnlockTypesForRewards"] = new[] { SkinUnlockType.Money },
        }));
        _contexts.game.ReplaceLevelProvider(new Provider());
    }

    public void Dispose() => _world.Dispose();

    private int Coins => BackendService.Instance.GetWallet()!.GetBalance(CurrencyService.GoldCurrencyId);

    /// <summary>
    /// A limit belongs to its rank: exactly 60 is still rank 0. Past the last limit the result is
    /// 3, one beyond the three ranks.
    /// </summary>
    [Theory]
    [InlineData(60f, 0)]
    [InlineData(90f, 1)]
    [InlineData(120f, 2)]
    [InlineData(120.5f, 3)]
    public void The_rank_is_the_first_time_the_series_time_is_within(float seconds, int rank) =>
        Assert.Equal(rank, EventLevels.Rank(seconds, _contexts.config.eventLevels));

    /// <summary>
    /// 3725 seconds are 1 hour, 2 minutes and 5 seconds, and the hour is dropped.
    /// </summary>
    [Fact]
    public void The_clock_shows_minutes_and_seconds_of_the_hour() => Assert.Equal("02:05", EventLevels.Clock(3725));

    [Fact]
    public void The_series_starts_the_last_request_and_its_clock_runs_on_across_retries_but_not_from_level_zero()
    {
        var game = _contexts.game;
        // The order matters: a start request is handled first, then the clock is prepared and
        // advanced, and the rank is taken from the time just reached. This lets a single frame
        // show the result of a request.
        var systems = new Varnix.ISystem[] { new StartEventLevelsSystem(_contexts), new EventLevelsTimeStartSystem(_contexts), new EventLevelsTimerSystem(_contexts), new EventLevelsRankSystem(_contexts) };
        void Frame()
        {
            foreach (var system in systems) (system as Varnix.IExecuteSystem)?.Execute();
        }
        // Two requests in one frame: the later one decides the level, and both are marked
        // destroyed so that neither is left over.
        game.CreateEntity().AddStartEventLevels(2);
        game.CreateEntity().AddStartEventLevels(5);
        Frame();
        Assert.Equal(5, game.currentLevel.Value);
        Assert.Equal(EventLevels.LevelType, game.levelType.Value);
        Assert.All(game.GetGroup(GameMatcher.StartEventLevels).GetEntities(), r => Assert.True(r.isDestroyed));
        Assert.Equal(1, game.currentLevelMetaData.Data.Retries);
        Frame();
        Assert.True(game.eventLevelsTimer.Value > 0);
        Assert.Equal(EventLevels.Gold, game.eventLevelsRank.Value);
        // The next frame makes this 95.5, which is past silver's 90 and within bronze's 120.
        game.ReplaceEventLevelsTimer(95);
        Frame();
        Assert.Equal(EventLevels.Bronze, game.eventLevelsRank.Value);
        game.isLevelFailed = true;
        Frame();
        // A failed level holds the clock, so the frame adds nothing.
        Assert.Equal(95.5f, game.eventLevelsTimer.Value);

        // Starting the same level again sets the clock going from 95.5 to 96 within the same frame
        // and counts a second try.
        game.CreateEntity().AddStartEventLevels(5);
        Frame();
        Assert.Equal(96f, game.eventLevelsTimer.Value);
        Assert.Equal(2, game.currentLevelMetaData.Data.Retries);
        // A negative request is raised to level 0. That is the start of a series, so the clock
        // begins anew and shows just this frame's 0.5.
        game.CreateEntity().AddStartEventLevels(-3);
        Frame();
        Assert.Equal(0, game.currentLevel.Value);
        Assert.Equal(0.5f, game.eventLevelsTimer.Value);
    }

    [Fact]
    public void A_series_clock_already_slower_than_bronze_sets_no_rank_where_none_is_held()
    {
        var game = _contexts.game;
        var rank = new EventLevelsRankSystem(_contexts);
        game.ReplaceLevelType(EventLevels.LevelType);
        // 130 is past bronze's 120, and with no rank held before, none is added. The time of 30
        // then shows that the same system does set a rank once one is within reach.
        game.ReplaceEventLevelsTimer(130);
        rank.Execute();
        Assert.False(game.hasEventLevelsRank);
        game.ReplaceEventLevelsTimer(30);
        rank.Execute();
        Assert.Equal(EventLevels.Gold, game.eventLevelsRank.Value);
        // The rank belongs to event levels only, so it goes away together with the level type.
        game.RemoveLevelType();
        rank.Execute();
        Assert.False(game.hasEventLevelsRank);
    }

    [Fact]
    public void A_hosting_provider_leads_a_won_level_to_the_next_in_real_time_the_last_to_the_complete_popup_and_a_loss_to_the_fail_popup()
    {
        var game = _contexts.game;
        var provider = new HostingProvider(_contexts);
        // With three levels the last index is 2, so winning index 1 leads on to another level and
        // winning index 2 ends the series.
        game.ReplaceEventLevelsCount(3);
        game.ReplaceLevelType(EventLevels.LevelType);
        game.ReplaceCurrentLevel(1);
        provider.OnLevelComplete(1);
        // The 0.3 s run on real time: a game time scale of 0 does not hold the next level back.
        TweenManager.Default.Update(0, 0.25f);
        Assert.Empty(game.GetGroup(GameMatcher.StartEventLevels).GetEntities());
        TweenManager.Default.Update(0, 0.1f);
        Assert.Equal(2, Assert.Single(game.GetGroup(GameMatcher.StartEventLevels).GetEntities()).startEventLevels.Value);
        Assert.Empty(provider.Opened);

        game.ReplaceCurrentLevel(2);
        provider.OnLevelComplete(2);
        provider.OnLevelFailed(2);
        // Outside the event's level type the same provider falls back to the ordinary fail popup.
        game.ReplaceLevelType("Default");
        provider.OnLevelFailed(0);
        Assert.Equal([EventLevelTemplates.CompletePopup, EventLevelTemplates.FailPopup, LevelService.GameName + " LevelFailPopup"], provider.Opened);
        // Still the one request from the first win: neither the last level nor the two losses add
        // another.
        Assert.Single(game.GetGroup(GameMatcher.StartEventLevels).GetEntities());
    }

    /// <summary>
    /// Notes the names of the popups instead of opening them, so the test can compare which ones
    /// were asked for and in what order. Levels are not built, as only the routing after a win or
    /// loss matters.
    /// </summary>
    private sealed class HostingProvider(global::Kestrow.Contexts contexts) : AbstractEventLevelProvider(contexts)
    {
        public List<string> Opened { get; } = new();

        public override void Initialize()
        {
        }

        public override void CreateLevel(int level)
        {
        }

        public override void CreateEventLevel(int level)
        {
        }

        public override void OpenDefaultCompletePopup(string name) => Opened.Add(name);

        public override void OpenDefaultFailPopup(string name) => Opened.Add(name);
    }

    [Fact]
    public void Each_rank_from_the_reached_one_pays_a_distinct_skin_once_then_its_coins_which_reach_the_wallet()
    {
        var game = _contexts.game;
        for (var rank = 0; rank < 3; rank++) game.CreateEntity().AddEventLevelsReward(rank, EventLevelsHostSystem.Entry(SkinType.Car));
        Skin("car_a", SkinUnlockType.Chest);
        Skin("car_b", SkinUnlockType.Level);
        Skin("car_paid", SkinUnlockType.Money);
        var claims = new EventLevelsRewardClaimedUserDataSystem(_contexts);

        // The picker returns index 0, which makes the choice of skin predictable. Ranks 0 and 1
        // use up the two permitted skins, and rank 2 is left with its 100 coins because the third
        // skin is of the forbidden money type.
        var first = EventLevelRewards.Claim(_contexts, EventLevels.Gold, n => 0);
        Assert.Equal(["car_a", "car_b", null], first.Select(p => p.SkinId));
        Assert.Equal(100, first[2].Coins);
        Assert.True(game.GetEntityWithSkinId("car_a")!.isSkinUnlocked);
        Assert.False(game.GetEntityWithSkinId("car_paid")!.isSkinUnlocked);
        Assert.Equal(100, Coins);

        // Ranks 1 and 2 were claimed before, so they now pay the repeat amounts of 20 and 10 and
        // bring the wallet to 130.
        var again = EventLevelRewards.Claim(_contexts, EventLevels.Silver, n => 0);
        Assert.Equal([1, 2], again.Select(p => p.Rank));
        Assert.Equal(100 + 20 + 10, Coins);
        Assert.Empty(EventLevelRewards.Claim(_contexts, EventLevels.NoRank, n => 0));

        claims.Execute();
        // The default is 0, so reading 1 shows that the claim of rank 0 was written.
        Assert.Equal(1, _preferences.GetInt(EventLevelsRewardClaimedUserDataSystem.Key(0), 0));
    }

    /// <summary>
    /// Adds a car skin that starts out locked. The id and unlock type go into both the components
    /// and the data, which have to agree.
    /// </summary>
    private void Skin(string id, SkinUnlockType unlock)
    {
        var skin = _contexts.game.CreateEntity();
        skin.AddSkinId(id);
        skin.AddSkinType(SkinType.Car);
        skin.AddSkinUnlockType(unlock);
        skin.AddSkinData(new CarSkinData { Id = id, UnlockType = unlock });
    }

    /// <summary>
    /// Builds nothing, reports no load error and accepts every level number, so the start system
    /// can run without level content.
    /// </summary>
    private sealed class Provider : ILevelProvider, IEventLevelProvider
    {
        public string? LoadError => null;

        public void CreateEventLevel(int level)
        {
        }

        public void Initialize()
        {
        }

        public void CreateLevel(int level)
        {
        }

        public void CleanUp()
        {
        }

        public void OnLevelStart(int level)
        {
        }

        public void OnLevelComplete(int level)
        {
        }

        public void OnLevelFailed(int level)
        {
        }

        public bool CanCreateLevel(int level) => true;
    }

    private sealed class Backend(IBackendUserData userData) : IBackendFeature
    {
        public IBackendUserData UserData { get; } = userData;

        public IBackendPurchasing Purchasing { get; } = new LocalPurchasing(null, []);

        public IBackendWallet Wallet { get; } = Loaded(new LocalWallet(userData));

        /// <summary>
        /// Initializes the wallet before the property hands it out. It is static because a property
        /// initializer cannot call an instance method.
        /// </summary>
        private static LocalWallet Loaded(LocalWallet wallet)
        {
            wallet.Initialize();
            return wallet;
        }
    }
}
