/*
 * Checks the booster jackpot at two levels: its parsing, reward pool, catalog and formatting as
 * plain calls, and then whole runs in a headless booted game. The in-app tests mostly go through
 * OpenScreen, which swaps in chosen stages before the screen opens, then tap a card, wait for the
 * transition to end, and read the run's data, the balances and the popups. Fail probabilities of 0
 * and 1 make the outcome of a pick certain, while the reward won stays random, so tests read its
 * id from the pot. Services such as RandomService.Game and BackendService.Instance are static, so
 * each test sets up its own world or app before using them.
 */
using Kestrow.App;
using Kestrow.App.Randomness;
using Kestrow.Features.MiniGames.BoosterJackpot.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.Tests.Views.Ui;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency.Secondary;
using Kestrow.Views;
using Kestrow.Views.Menus;
using Kestrow.Views.Ui;
using Platform.Preferences;
using Platform.UI;
using static global::Kestrow.Features.MiniGames.BoosterJackpot.Model.BoosterJackpotPlaythroughData;
using Kestrow.Features.MiniGames.BoosterJackpot.Model;
using Kestrow.Features.MiniGames.Model;
using Kestrow.Features.MiniGames.Rewards.Model;
using Kestrow.Features.MiniGames.BoosterJackpot.Systems;

namespace Kestrow.Tests.Features.Minigames;

/// <summary>The jackpot's rules, its stored values and its formatting, without a running game.</summary>
public sealed class BoosterJackpotRuleTests
{
    /// <summary>
    /// The second level has a fail probability of 0, which makes it golden. The text holds no
    /// backslash, so escaping its quotes and undoing that gives back exactly the same text.
    /// </summary>
    private const string Document = "{\"levels\":[{\"failProbability\":0.5},{\"failProbability\":0}],\"rewards\":[{\"rewardId\":\"coins\",\"amount\":50,\"weight\":1,\"displayOrder\":2}]}";

    /// <summary>
    /// The default text is fixed to Document and the remote text is the one thing a test varies, so
    /// a result equal to Document shows that the fallback was taken.
    /// </summary>
    private sealed class Config(string remote) : IBoosterJackpotConfig
    {
        public bool Enabled => true;
        public int UnlockLevel => 1;
        public string DefaultBoosterJackpotConfig => Document;
        public string RemoteBoosterJackpotConfig => remote;
        public RewardsCatalog RewardsCatalog => RewardsCatalog.Shipped;
        public int ReadyForClaimNotificationMidnightOffsetHours => 0;
        public Platform.UI.Color LevelTextColor => default;
        public Platform.UI.Color TextReachedColor => default;
        public Platform.UI.Color GoldTextColor => default;
        public Platform.UI.Color GoldLightColor => default;
        public Platform.UI.Color GreyLightColor => default;
        public void Update() { }
    }

    /// <summary>
    /// The first string names the case in a failure message; the second is raw JSON that the test
    /// appends after four sound rewards.
    /// </summary>
    public static TheoryData<string, string> BadRewards => new()
    {
        // Each made every open throw (Single()), or set a balance negative or to the 32-bit maximum at a claim.
        { "a null entry", "null" },
        { "an unknown id", "{\"rewardId\":\"diamonds\",\"amount\":5,\"weight\":1}" },
        { "a second coins entry", "{\"rewardId\":\"coins\",\"amount\":70,\"weight\":1}" },
        { "a negative amount", "{\"rewardId\":\"extra-time\",\"amount\":-1000,\"weight\":1}" },
        { "an amount of 2,147,483,647", "{\"rewardId\":\"gacha-ticket\",\"amount\":2147483647,\"weight\":1}" },
        { "a negative weight", "{\"rewardId\":\"extra-life\",\"amount\":1,\"weight\":-1}" },
    };

    /// <summary>
    /// Parsing accepts the bad entry; it is Checked that drops it. Dropping one entry must neither
    /// reject the whole document nor touch the four sound rewards.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadRewards))]
    public void A_reward_a_run_cannot_use_is_left_out_with_one_line_and_the_rest_plays(string what, string entry)
    {
        // The four sound rewards have distinct known ids and amounts of at most 50, so a second
        // coins entry of 70 that slipped through would stand out.
        const string sound = "{\"rewardId\":\"coins\",\"amount\":50,\"weight\":3,\"displayOrder\":10},{\"rewardId\":\"extra-moves\",\"amount\":1,\"weight\":2},"
            + "{\"rewardId\":\"extra-time\",\"amount\":1,\"weight\":2},{\"rewardId\":\"remove-granny\",\"amount\":1,\"weight\":2}";
        var parsed = BoosterJackpotDataExtensions.TryParse("{\"levels\":[{\"failProbability\":0.2}],\"rewards\":[" + sound + "," + entry + "]}")!;
        using var log = new LogCapture("jackpot-check");

        var data = parsed.Checked(RewardsCatalog.Shipped, "remote", Platform.Logging.Log.For("jackpot-check"));

        Assert.Equal(4, data.rewards.Length);
        // The logged position counts from zero: the sound rewards are 0 to 3, so the appended
        // entry is reward 4. Assert.Single also fails if the same entry is reported twice.
        Assert.Single(log.Lines, line => line.StartsWith("Warn|The remote booster jackpot's reward 4 ", StringComparison.Ordinal));
        using var world = TestWorld.Isolate();
        // Drawing the pool uses random numbers, so a seeded service goes in first. Four rewards
        // are fewer than the five a run draws, so all of them are drawn and their amounts checked.
        RandomService.Game = new RandomService(3);
        Assert.True(data.GetBoosterJackpotRewards().Values.All(amount => amount is > 0 and <= 50), what);
    }

    /// <summary>
    /// Whitespace alone counts as blank too, so the shipped text is returned and the spaces never
    /// reach the parser.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void A_blank_remote_text_falls_back_to_the_shipped_default(string remote) =>
        Assert.Equal(Document, new Config(remote).GetBoosterJackpotConfig());

    /// <summary>
    /// The escaping is undone by GetBoosterJackpotConfig, before TryParse sees the text, which is
    /// why the returned string itself is compared with Document.
    /// </summary>
    [Fact]
    public void A_remote_text_with_every_quote_escaped_parses_like_the_plain_text()
    {
        var escaped = new Config(Document.Replace("\"", "\\\"")).GetBoosterJackpotConfig();
        var data = BoosterJackpotDataExtensions.TryParse(escaped)!;

        Assert.Equal(Document, escaped);
        Assert.Equal([0.5f, 0f], data.levels.Select(l => l.failProbability));
        // Golden is read from the level's own fail probability: index 1 holds 0, while index 0
        // holds 0.5.
        Assert.True(data.IsGolden(1));
        // Malformed JSON gives null and no exception, so a caller has to test the result before
        // using it.
        Assert.Null(BoosterJackpotDataExtensions.TryParse("{not json"));
    }

    /// <summary>
    /// The last case is all digits but twenty of them long, beyond the largest 64-bit number of
    /// 9,223,372,036,854,775,807, so overflow is refused in the same way as letters.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("99999999999999999999")]
    public void Unreadable_stored_reset_text_reads_as_1970_utc(string text)
    {
        // The out value is set even when the method returns false, so a caller that ignores the
        // result gets 1970, a time long past.
        Assert.False(BoosterJackpotAvailabilityResetDateTimeUserDataSystem.TryParseTicks(text, out var value));
        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc), value);
    }

    /// <summary>
    /// Fractions are cut and not rounded: 3599.9 seconds stay 59:59. At exactly 3600 the format
    /// switches, so 01:00 then means one hour, and 36120 seconds, ten hours and two minutes, read
    /// 10:02.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(3599.9, "59:59")]
    [InlineData(3600, "01:00")]
    [InlineData(36000 + 120, "10:02")]
    public void The_countdown_shows_minutes_and_seconds_under_an_hour_and_hours_and_minutes_above(double seconds, string expected) =>
        Assert.Equal(expected, BoosterJackpotHelper.ConvertToTimerString(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// The names are written out as literals so that a changed string shows up here. Loose reports
    /// as lose, and a run with no result yet has no name and throws.
    /// </summary>
    [Fact]
    public void The_result_names_of_the_analytics_and_undefined_refused()
    {
        Assert.Equal("claim_leave", BoosterJackpotTrackingExtension.GetResultString(BoosterJackpotResult.ClaimAndLeave));
        Assert.Equal("lose", BoosterJackpotTrackingExtension.GetResultString(BoosterJackpotResult.Loose));
        Assert.Equal("claim_rv", BoosterJackpotTrackingExtension.GetResultString(BoosterJackpotResult.ClaimWithRv));
        Assert.Throws<ArgumentOutOfRangeException>(() => BoosterJackpotTrackingExtension.GetResultString(BoosterJackpotResult.Undefined));
    }

    [Fact]
    public void The_catalog_finds_ids_exactly_and_names_a_missing_one()
    {
        Assert.Equal("coins", RewardsCatalog.Shipped.GetRewardById("coins").Id);
        // Ids are compared with case, so Coins does not find coins. The full message is compared,
        // which also pins that no parameter name is passed, since .NET would append it to the
        // text.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => RewardsCatalog.Shipped.GetRewardById("Coins"));
        Assert.Equal("Couldn't find any reward with Coins", error.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => new RewardsCatalog([]).GetRewardById("coins"));
        var first = RewardsCatalog.Shipped.Rewards[0];
        // The third entry repeats the first one's id in a separate object. Assert.Same compares
        // references, so the lookup must return the earliest match and must not throw on the
        // duplicate.
        Assert.Same(first, new RewardsCatalog([first, RewardsCatalog.Shipped.Rewards[1], new RewardDefinition(first.Id, first.RewardIcon, first.IconColor, first.Collectable, true)]).GetRewardById(first.Id));
    }

    /// <summary>
    /// Two dictionaries are at work: AddReward sums into AccumulatedRewards, so 50 and 50 make 100,
    /// while GetAmount reads what one win is worth from PossibleRewards and stays at 50. An id
    /// missing from the pool gives 0 and no exception.
    /// </summary>
    [Fact]
    public void The_pot_adds_up_and_an_unpooled_reward_has_no_amount()
    {
        var run = new BoosterJackpotPlaythroughData();
        run.PossibleRewards["coins"] = 50;
        run.AddReward("coins", 50);
        run.AddReward("coins", 50);

        Assert.Equal(100, run.AccumulatedRewards["coins"]);
        Assert.Equal(50, run.GetAmount("coins"));
        Assert.Equal(0, run.GetAmount("extra-moves"));
    }

    /// <summary>
    /// The amount is fixed at 1 because the pool tests look at which ids are drawn and in what
    /// order.
    /// </summary>
    private static BoosterJackpotReward Pooled(string id, float weight, int displayOrder) => new() { rewardId = id, amount = 1, weight = weight, displayOrder = displayOrder };

    /// <summary>A small pool gives all of it; zero weights take the list's head; equal display orders keep the draw order.</summary>
    [Fact]
    public void A_run_pool_draws_five_without_replacement_and_orders_by_display_order()
    {
        using var world = TestWorld.Isolate();
        RandomService.Game = new RandomService(11);
        // Three rewards are fewer than five, so the draw takes them all. Their display orders 3, 2
        // and 1 differ, so sorting from high to low gives one fixed sequence whatever the seed
        // draws.
        var small = new BoosterJackpotData { rewards = [Pooled("coins", 1, 1), Pooled("extra-moves", 5, 3), Pooled("extra-time", 2, 2)] };
        Assert.Equal(["extra-moves", "extra-time", "coins"], small.GetBoosterJackpotRewards().Keys);

        string[] ids = ["coins", "extra-moves", "extra-time", "remove-granny", "gacha-ticket", "extra-life"];
        // With six zero weights the first five are drawn and extra-life, the sixth, is left out.
        // remove-granny at index 3 has display order 9 and moves to the front; the other four tie
        // at 0 and keep the order they were drawn in.
        var zero = new BoosterJackpotData { rewards = ids.Select((id, i) => Pooled(id, 0, i == 3 ? 9 : 0)).ToArray() };
        Assert.Equal(["remove-granny", "coins", "extra-moves", "extra-time", "gacha-ticket"], zero.GetBoosterJackpotRewards().Keys);

        // The pool is keyed by reward id, so a repeated id throws here. Data from outside has to
        // pass through Checked first, which leaves out the second entry.
        var twice = new BoosterJackpotData { rewards = [Pooled("coins", 1, 1), Pooled("coins", 1, 1)] };
        Assert.Throws<InvalidOperationException>(() => twice.GetBoosterJackpotRewards());
    }
}

/// <summary>The booted game headless: the jackpot's daily plays, its runs from the screen and the popups that end them.</summary>
public sealed class BoosterJackpotInAppTests
{
    /// <summary>
    /// Each argument makes one stage, so their number is the length of the run: 0 is a golden stage
    /// that cannot be lost and 1 is a certain bust. The five rewards equal the size of a run's
    /// pool, so every one is drawn, and the distinct display orders fix their sequence.
    /// </summary>
    private static BoosterJackpotData Stages(params float[] failProbabilities) => new()
    {
        levels = failProbabilities.Select(p => new BoosterJackpotLevelData { failProbability = p }).ToArray(),
        rewards =
        [
            new() { rewardId = "coins", amount = 50, weight = 1, displayOrder = 5 },
            new() { rewardId = "extra-moves", amount = 1, weight = 1, displayOrder = 4 },
            new() { rewardId = "extra-time", amount = 2, weight = 1, displayOrder = 3 },
            new() { rewardId = "remove-granny", amount = 1, weight = 1, displayOrder = 2 },
            new() { rewardId = "extra-life", amount = 1, weight = 1, displayOrder = 1 },
        ],
    };

    /// <summary>
    /// Boots a game and returns with the cards dealt and ready for a tap. The caller owns the app
    /// and has to dispose it.
    /// </summary>
    private static (AppHarness App, BoosterJackpotUiView Screen, GameEntity Entity) OpenScreen(BoosterJackpotData data)
    {
        var app = AppHarness.Boot();
        var game = app.Contexts.game;
        // The game must have its own jackpot state in place first. The test's data then replaces
        // it before the screen is created, so that the run starts with these stages and rewards.
        app.RunUntil(() => game.hasCompletedLevels && app.Contexts.gameState.hasBoosterJackpotAvailable);
        game.ReplaceBoosterJackpotData(data);
        var entity = game.CreateGameScreen(BoosterJackpotUiView.TemplateName, false);
        app.RunUntil(() => entity.hasView);
        var screen = (BoosterJackpotUiView)entity.view.Value;
        // A tap during a transition is ignored, so returning earlier would make a test's first tap
        // do nothing.
        app.RunUntil(() => !screen.InTransition, 600, "the cards dealt");
        return (app, screen, entity);
    }

    /// <summary>
    /// Waits until an enabled entity carries a view of type T and returns the first one found.
    /// Popups appear some frames after the action that causes them, so a direct lookup could come
    /// too early; the text names the wait if it runs out.
    /// </summary>
    private static T Popup<T>(AppHarness app, string what) where T : class
    {
        T? found = null;
        app.RunUntil(() => (found = app.Contexts.game.GetEntities().Where(e => e.hasView && e.isEnabled).Select(e => e.view.Value).OfType<T>().FirstOrDefault()) is not null, 600, what);
        return found!;
    }

    /// <summary>A reset a clock moved ahead left behind (160 days on), and one no clock can reach, each stored with no plays left.</summary>
    [Theory]
    [InlineData("far", "BoosterJackpotAvailabilityResetSystem", "Warn|The booster jackpot's reset ")]
    [InlineData("12345678901234567890123", "PersistedValue", "Warn|The saved \"Kestrow.BoosterJackpot.AvailabilityResetDateTime\" holds")]
    public void A_stored_reset_beyond_one_day_or_unreadable_is_due_at_once_with_one_line(string stored, string logger, string line)
    {
        // The capture starts before the boot, because the warning may be logged while the stored
        // values are being read.
        using var log = new LogCapture(logger);
        var preferences = new InMemoryPreferences();
        using var app = AppHarness.Boot(new AppHarnessOptions
        {
            Preferences = preferences,
            Arrange = () =>
            {
                // Ticks are stored as culture-independent decimal text. The far case is a readable
                // date that lies over a day ahead, while the 23-digit case does not fit a 64-bit
                // number and fails at reading.
                var far = TimeService.Instance.UtcNow.AddDays(160).Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture);
                preferences.SetString("Kestrow" + BoosterJackpotAvailabilityResetDateTimeUserDataSystem.KeySuffix, stored == "far" ? far : stored);
                // No plays are stored, so a count of 2 after three frames can come only from a
                // reset that was taken.
                preferences.SetInt("Kestrow" + BoosterJackpotAvailableUserDataSystem.KeySuffix, 0);
            },
        });
        var state = app.Contexts.gameState;
        app.RunFrames(3);

        Assert.Equal(2, state.boosterJackpotAvailable.UseCount);
        // The new reset is the coming UTC midnight, so the bad stored value is replaced and does
        // not trigger again on the next frame.
        Assert.Equal(TimeService.Instance.UtcNow.Date.AddDays(1), state.boosterJackpotAvailabilityResetDateTime.Value);
        Assert.Single(log.Lines, l => l.StartsWith(line, StringComparison.Ordinal));
    }

    /// <summary>
    /// Covers a first start with nothing stored: the grant, its expiry and what reaches the
    /// preferences.
    /// </summary>
    [Fact]
    public void The_first_frame_grants_two_plays_until_the_next_utc_midnight_and_stores_them()
    {
        using var app = AppHarness.Boot();
        var state = app.Contexts.gameState;
        app.RunUntil(() => state.hasBoosterJackpotAvailable && state.boosterJackpotAvailable.UseCount == 2);

        var reset = state.boosterJackpotAvailabilityResetDateTime.Value;
        Assert.Equal(TimeService.Instance.UtcNow.Date.AddDays(1), reset);
        // Kind has its own check because comparing two DateTime values looks at their ticks and
        // ignores Kind.
        Assert.Equal(DateTimeKind.Utc, reset.Kind);
        var game = app.Contexts.app.activeGameEntity.game.GameName;
        app.RunFrames(2);
        // The default of -1 tells a key that was never written from a stored count. The key starts
        // with the active game's name, so each game keeps its own value.
        Assert.Equal(2, app.Preferences.GetInt(game + BoosterJackpotAvailableUserDataSystem.KeySuffix, -1));
        Assert.Equal(reset.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture),
            app.Preferences.GetString(game + BoosterJackpotAvailabilityResetDateTimeUserDataSystem.KeySuffix, ""));
    }

    /// <summary>The hint flag is stored when set; clearing it leaves the stored 1, which sets it again at the next start.</summary>
    [Fact]
    public void The_tutorial_flag_is_stored_when_set_and_clearing_it_writes_nothing()
    {
        // One preferences object serves both boots and plays the part of the device's storage
        // across a restart.
        var preferences = new InMemoryPreferences();
        var key = "Kestrow" + BoosterJackpotTutorialSeenUserDataSystem.KeySuffix;
        using (var app = AppHarness.Boot(new AppHarnessOptions { Preferences = preferences }))
        {
            var state = app.Contexts.gameState;
            app.RunFrames(1);
            Assert.False(state.isBoosterJackpotTutorialSeen);
            state.isBoosterJackpotTutorialSeen = true;
            app.RunFrames(1);
            Assert.Equal(1, preferences.GetInt(key, -1));
            // Clearing the flag changes the running game, but the stored value must still be 1 a
            // frame later.
            state.isBoosterJackpotTutorialSeen = false;
            app.RunFrames(1);
            Assert.Equal(1, preferences.GetInt(key, -1));
        }
        // The first app was disposed at the end of its block, so what the second one knows comes
        // from the preferences. The flag is already set when Boot returns, before the test runs a
        // frame.
        using var again = AppHarness.Boot(new AppHarnessOptions { Preferences = preferences });
        Assert.True(again.Contexts.gameState.isBoosterJackpotTutorialSeen);
    }

    /// <summary>
    /// Follows one run through a won golden stage, a certain bust and the decline button.
    /// </summary>
    [Fact]
    public void A_bust_declined_loses_the_pot_consumes_a_play_and_closes_the_screen()
    {
        var (app, screen, entity) = OpenScreen(Stages(0f, 1f));
        using var _ = app;
        // The fake is installed before the bust so that a request for a video would be recorded;
        // the empty list at the end shows that declining asks for none.
        using var ads = new FakeAdService().Install();
        var state = app.Contexts.gameState;
        var run = app.Contexts.game.boosterJackpotPlaythroughData.Value;
        screen.OnCardTapped(screen.Cards[0]);
        app.RunUntil(() => run.CurrentLevel == 1 && !screen.InTransition, 900, "the golden stage won");
        var (id, _) = run.AccumulatedRewards.Single();
        // The balance is noted while the reward is still in the pot. It must be the same at the
        // end, since a pot is paid at the claim and not at the win.
        var before = Balance(app, id);

        screen.OnCardTapped(screen.Cards[1]);
        var fail = Popup<BoosterJackpotFailPopupView>(app, "the fail popup");
        // With something in the pot the decline button is blocked at first, so the test waits
        // until it responds; a click before that would be lost.
        Assert.False(fail.DeclineButton!.IsInteractable);
        app.RunUntil(() => fail.DeclineButton.RespondsToInteraction, 600, "the decline button");
        fail.DeclineButton.InvokeButtonClick();
        app.RunUntil(() => !entity.isEnabled, 600, "the screen closed");

        // Closing the screen removes the run's data, so a test that needs the run afterwards has
        // to hold its own reference, as this one does.
        Assert.False(app.Contexts.game.hasBoosterJackpotPlaythroughData);
        Assert.Equal(1, state.boosterJackpotAvailable.UseCount);
        Assert.Equal(before, Balance(app, id));
        Assert.Empty(ads.RewardedVideos);
    }

    /// <summary>
    /// Watching to the end is not required: NotRewarded keeps the pot just as Rewarded does. With
    /// Failed nothing is paid, no reward popup opens and the result stays Undefined.
    /// </summary>
    [Theory]
    [InlineData(FakeAdService.Outcome.NotRewarded, true)]
    [InlineData(FakeAdService.Outcome.Failed, false)]
    [InlineData(FakeAdService.Outcome.Rewarded, true)]
    public void A_bust_keeps_its_pot_once_the_video_reports_back_whatever_it_reports(FakeAdService.Outcome outcome, bool kept)
    {
        var (app, screen, _) = OpenScreen(Stages(0f, 1f, 1f));
        using var __ = app;
        using var ads = new FakeAdService().Install();
        var run = app.Contexts.game.boosterJackpotPlaythroughData.Value;

        screen.OnCardTapped(screen.Cards[0]);
        app.RunUntil(() => run.CurrentLevel == 1 && !screen.InTransition, 900, "the golden stage won");
        var pot = run.AccumulatedRewards.Single();
        screen.OnCardTapped(screen.Cards[1]);
        var fail = Popup<BoosterJackpotFailPopupView>(app, "the fail popup");
        app.RunUntil(() => fail.AcceptButton!.RespondsToInteraction, 600, "the keep button");
        // The outcome is chosen before the click, because the click is what requests the video.
        ads.Next = outcome;
        var before = Balance(app, pot.Key);
        fail.AcceptButton!.InvokeButtonClick();
        app.RunFrames(3);

        // The balance has risen within three frames, with the reward popup still open, so payment
        // happens at the claim and does not wait for the popup's collect button.
        Assert.Equal(kept ? before + pot.Value : before, Balance(app, pot.Key));
        Assert.Equal(kept, app.Contexts.game.GetEntities().Any(e => e.hasView && e.isEnabled && e.view.Value is BoosterJackpotRewardPopupView));
        Assert.Equal(kept ? BoosterJackpotResult.ClaimWithRv : BoosterJackpotResult.Undefined, run.Result);
    }

    /// <summary>Requests raised in one frame are one batch: the pot is paid once and one play is consumed.</summary>
    [Fact]
    public void Two_claims_and_two_finishes_in_one_frame_pay_once_and_consume_one_play()
    {
        using var app = AppHarness.Boot();
        var state = app.Contexts.gameState;
        app.RunUntil(() => state.hasBoosterJackpotAvailable && state.boosterJackpotAvailable.UseCount == 2);
        // The run is built by hand and no screen is opened, so the claim and finish requests are
        // tested on their own.
        var run = new BoosterJackpotPlaythroughData { Result = BoosterJackpotResult.ClaimAndLeave };
        run.AddReward("coins", 30);
        app.Contexts.game.SetBoosterJackpotPlaythroughData(run);
        var wallet = BackendService.Instance.GetWallet()!;
        var before = wallet.GetBalance(global::Kestrow.UserData.Currency.CurrencyService.GoldCurrencyId);

        // Both pairs are raised before any frame runs, so the systems see all four requests
        // together. Handled one by one they would pay 60 and consume both plays.
        for (var i = 0; i < 2; i++)
        {
            state.CreateEntity().isBoosterJackpotClaimEvent = true;
            state.CreateEntity().isBoosterJackpotFinishEvent = true;
        }
        app.RunFrames(2);

        Assert.Equal(before + 30, wallet.GetBalance(global::Kestrow.UserData.Currency.CurrencyService.GoldCurrencyId));
        Assert.Equal(1, state.boosterJackpotAvailable.UseCount);
        Assert.False(app.Contexts.game.hasBoosterJackpotPlaythroughData);
        // The request entities have to be gone as well, since one left behind could be handled
        // again in a later frame.
        Assert.DoesNotContain(state.GetEntities(), e => e.isBoosterJackpotClaimEvent || e.isBoosterJackpotFinishEvent);
    }

    /// <summary>
    /// The single stage is also the last, so winning it sets ClaimAndLeave without asking the
    /// player and opens the reward popup. The play count is read once the collect button has closed
    /// the screen.
    /// </summary>
    [Fact]
    public void Winning_the_last_stage_ends_the_run_and_pays_the_pot()
    {
        var (app, screen, entity) = OpenScreen(Stages(0f));
        using var _ = app;
        var run = app.Contexts.game.boosterJackpotPlaythroughData.Value;

        screen.OnCardTapped(screen.Cards[2]);
        var reward = Popup<BoosterJackpotRewardPopupView>(app, "the reward popup");
        var pot = run.AccumulatedRewards.Single();

        Assert.Equal(BoosterJackpotResult.ClaimAndLeave, run.Result);
        Assert.Single(reward.RewardViews);
        app.RunUntil(() => reward.AcceptButton!.RespondsToInteraction, 600, "the collect button");
        reward.AcceptButton!.InvokeButtonClick();
        app.RunUntil(() => !entity.isEnabled, 600, "the screen closed");
        Assert.Equal(1, app.Contexts.gameState.boosterJackpotAvailable.UseCount);
        Assert.True(pot.Value > 0);
    }

    /// <summary>
    /// CurrentLevel counts wins from zero, so after three wins it is 3 and the player stands at
    /// stage 4. Seven stages leave room on both sides for the window of five to centre on it, from
    /// 2 to 6.
    /// </summary>
    [Fact]
    public void After_three_wins_five_slots_show_stages_2_to_6_with_stage_4_current_and_the_fill_at_half()
    {
        var (app, screen, _) = OpenScreen(Stages(0f, 0f, 0f, 0f, 0f, 0f, 0f));
        using var __ = app;
        var run = app.Contexts.game.boosterJackpotPlaythroughData.Value;
        for (var stage = 1; stage <= 3; stage++)
        {
            screen.OnCardTapped(screen.Cards[0]);
            app.RunUntil(() => run.CurrentLevel == stage && !screen.InTransition, 900, "stage " + stage + " won");
        }
        var track = screen.levelScrollView!;

        Assert.Equal([2, 3, 4, 5, 6], track._levelViews.Select(v => v.LevelNumber));
        // Stage 4 sits in the third of the five slots, the middle of the track, which agrees with
        // the fill of one half.
        Assert.Equal([false, false, true, false, false], track._levelViews.Select(v => v.IsCurrent));
        Assert.Equal(0.5f, track.TargetFill, 3);
    }

    /// <summary>
    /// The pot and the counter on screen move at different times: the pot holds the reward while it
    /// is still in flight, and the counter adds it on landing.
    /// </summary>
    [Fact]
    public void A_won_reward_flies_onto_its_counter_which_counts_it_once_the_flight_is_over()
    {
        var (app, screen, _) = OpenScreen(Stages(0f, 0f));
        using var __ = app;
        var run = app.Contexts.game.boosterJackpotPlaythroughData.Value;
        FlyingRewardView? flying = null;
        screen.OnCardTapped(screen.Cards[0]);
        app.RunUntil(() => (flying = screen.flyingRewardsParent!.SceneObject.GetComponentInChildren<FlyingRewardView>()) is not null, 600, "the reward in flight");
        // Reading the pot here, in mid-flight, works because the win is booked before the
        // animation ends. The counter's value is taken at the same moment, as the base for the
        // comparison.
        var (id, amount) = run.AccumulatedRewards.Single();
        var counter = screen.RewardViews.Single(v => v.RewardId == id);
        var before = counter.CurrentValue;

        app.RunUntil(() => flying!.IsDestroyed, 600, "the flight over");
        Assert.Equal(before + amount, counter.CurrentValue);
    }

    /// <summary>
    /// The two taps come with no frame between them, so the second arrives while the first card is
    /// turning.
    /// </summary>
    [Fact]
    public void A_second_tap_while_a_card_turns_does_nothing()
    {
        var (app, screen, _) = OpenScreen(Stages(0f, 0f));
        using var __ = app;
        var run = app.Contexts.game.boosterJackpotPlaythroughData.Value;

        screen.OnCardTapped(screen.Cards[0]);
        screen.OnCardTapped(screen.Cards[1]);
        app.RunUntil(() => run.CurrentLevel == 1 && !screen.InTransition, 900, "the stage won");

        // A second win would show either way: another id makes Single throw, and the same id would
        // double the amount beyond the pool's value.
        Assert.Equal(run.PossibleRewards[run.AccumulatedRewards.Keys.Single()], run.AccumulatedRewards.Values.Single());
    }

    [Fact]
    public void A_card_takes_the_players_click_and_the_screen_stands_clear_of_the_menu_bar()
    {
        // The cards wired their button before it existed, so a click on a "?" did nothing.
        var (app, screen, _) = OpenScreen(Stages(0f, 0f));
        using var __ = app;
        var run = app.Contexts.game.boosterJackpotPlaythroughData.Value;

        // Tap goes through the card's button, unlike the direct OnCardTapped calls in other tests,
        // so it also covers the wiring between the two.
        app.Tap(screen.Cards[0].cardButton!);
        app.RunUntil(() => run.CurrentLevel == 1 && !screen.InTransition, 900, "the stage won by a click");

        // The panel sat under the level's menu bar, which hid its claim button.
        UiModule.For(app.Host).UpdateLayout();
        // Screen Y grows upwards, so the lower edge of the claim button has to be at or above the
        // top edge of the bar. The layout is updated first so that both rectangles are current.
        var bar = app.Get<MenuBarView>().Bar!.RectTransform().ScreenRect;
        Assert.True(screen.claimAndLeaveButton!.SceneObject.RectTransform().ScreenRect.Y >= bar.YMax,
            "the claim button stands above the menu bar");
    }

    /// <summary>
    /// The same key has two meanings. With an empty pot it closes the screen and drops the run;
    /// with a reward in the pot it opens a question, and pressing it again closes just that
    /// question.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_way_back_leaves_an_untouched_run_without_a_play_and_asks_claim_and_leave_once_something_is_won(bool won)
    {
        // Escape did nothing: the screen had no way back at all.
        var (app, screen, entity) = OpenScreen(Stages(0f, 0f));
        using var __ = app;
        var state = app.Contexts.gameState;
        // Looks for this very view object on an enabled entity, so another popup of the same type
        // would not count as showing.
        bool Shows(object view) => app.Contexts.game.GetEntities().Any(e => e.hasView && e.isEnabled && e.view.Value == view);
        if (won)
        {
            screen.OnCardTapped(screen.Cards[0]);
            app.RunUntil(() => !screen.InTransition, 900, "the stage won");
        }

        app.PressBack();
        app.RunSeconds(0.5f);

        if (won)
        {
            var question = Popup<BoosterJackpotCollectPopupView>(app, "the claim-and-leave question");
            app.PressBack();
            app.RunSeconds(0.5f);
            Assert.False(Shows(question), "the question's way back plays on");
            Assert.True(Shows(screen));
            Assert.True(app.Contexts.game.hasBoosterJackpotPlaythroughData);
        }
        else
        {
            Assert.False(entity.isEnabled);
            Assert.False(app.Contexts.game.hasBoosterJackpotPlaythroughData);
        }
        // Neither row consumes a play: the untouched run was never played, and the other one is
        // still going.
        Assert.Equal(2, state.boosterJackpotAvailable.UseCount);
    }

    /// <summary>
    /// Collect pays the pot and moves on to the reward popup; Keep playing closes the question and
    /// leaves the balance and the result as they were.
    /// </summary>
    [Theory]
    [InlineData("Collect", true)]
    [InlineData("Keep playing", false)]
    public void The_claim_question_s_buttons_do_what_their_labels_say(string label, bool claims)
    {
        // Collect kept the run going and Keep playing claimed the pot and left.
        var (app, screen, entity) = OpenScreen(Stages(0f, 0f, 0f));
        using var __ = app;
        var run = app.Contexts.game.boosterJackpotPlaythroughData.Value;
        screen.OnCardTapped(screen.Cards[0]);
        app.RunUntil(() => run.CurrentLevel == 1 && !screen.InTransition, 900, "the stage won");
        var (id, amount) = run.AccumulatedRewards.Single();
        // Taken before the question opens, so the comparison below covers the whole path from the
        // claim button to the answer.
        var before = Balance(app, id);

        app.Tap(screen.claimAndLeaveButton!);
        var question = Popup<BoosterJackpotCollectPopupView>(app, "the claim-and-leave question");
        // The button is found by the text the player reads and not by its field, so labels swapped
        // between the two actions make this fail.
        var button = question.SceneObject.GetComponentsInChildren<UiButton>().Single(b => b.Label?.Text == label);
        app.RunUntil(() => button.RespondsToInteraction, 600, label);
        app.Tap(button);
        app.RunSeconds(0.5f);

        Assert.Equal(claims ? before + amount : before, Balance(app, id));
        Assert.Equal(claims ? BoosterJackpotResult.ClaimAndLeave : BoosterJackpotResult.Undefined, run.Result);
        Assert.Equal(claims, app.Find<BoosterJackpotRewardPopupView>() is not null);
        Assert.True(entity.isEnabled, "the screen stays under the reward popup or for the next pick");
        Assert.DoesNotContain(app.Contexts.game.GetEntities(), e => e.hasView && e.isEnabled && e.view.Value.GetType() == typeof(BoosterJackpotCollectPopupView));
    }

    /// <summary>
    /// A certain bust on the first pick leaves the pot empty, so there is nothing that a video
    /// could save.
    /// </summary>
    [Fact]
    public void A_bust_on_the_first_pick_offers_nothing_to_keep_and_its_one_button_leaves()
    {
        // "Try again" claimed the empty pot and showed "You won!" with no rewards.
        var (app, screen, entity) = OpenScreen(Stages(1f, 1f));
        using var __ = app;
        using var ads = new FakeAdService().Install();
        screen.OnCardTapped(screen.Cards[0]);
        var fail = Popup<BoosterJackpotFailPopupView>(app, "the fail popup");
        app.RunFrames(30);

        // Inactive buttons are left out of the search, so a hidden keep button does not count and
        // exactly one, the decline button, must remain.
        var buttons = fail.SceneObject.GetComponentsInChildren<UiButton>(includeInactive: false).ToList();
        var leave = Assert.Single(buttons);
        Assert.Same(fail.DeclineButton, leave);
        // Here the button responds after 30 frames with no further wait, whereas after a win it
        // starts out blocked.
        Assert.True(leave.RespondsToInteraction, "nothing to lose, so no wait before leaving");
        app.Tap(leave);
        app.RunUntil(() => !entity.isEnabled, 600, "the screen closed");

        Assert.Null(app.Find<BoosterJackpotRewardPopupView>());
        Assert.Empty(ads.RewardedVideos);
        // The pick was made, so the play is consumed although nothing was won.
        Assert.Equal(1, app.Contexts.gameState.boosterJackpotAvailable.UseCount);
    }

    [Fact]
    public void A_clicked_card_shows_its_face_and_the_next_stage_deals_four_face_down_cards_apart()
    {
        // The card's hit area took the button's colours at the click and covered it with a white rectangle, which
        // stayed as a hole in the next stage's cards.
        var (app, screen, _) = OpenScreen(Stages(0f, 0f, 0f));
        using var __ = app;
        var run = app.Contexts.game.boosterJackpotPlaythroughData.Value;
        var picked = screen.Cards[1];

        app.Tap(picked.cardButton!);
        app.RunUntil(() => picked.cardRewardCanvasGroup!.Alpha >= 1, 600, "the picked card turned");
        // The hit area must stay fully transparent while it takes clicks, because it lies over the
        // card's face. It is checked here after the click and again on each card of the next
        // stage.
        Assert.Equal(0, picked.cardButton!.HitArea!.Color.A);
        app.RunUntil(() => run.CurrentLevel == 1 && !screen.InTransition, 900, "the next stage dealt");

        UiModule.For(app.Host).UpdateLayout();
        var rects = screen.Cards.Select(c => c.SceneObject.RectTransform().ScreenRect).ToList();
        foreach (var card in screen.Cards)
        {
            Assert.Equal(0, card.cardButton!.HitArea!.Color.A);
            // A face-down card has its reward side at 0 and its back, question mark and the card
            // itself at 1. The picked card has to return to this state as well as the three
            // others.
            Assert.Equal((0f, 1f, 1f, 1f), (card.cardRewardCanvasGroup!.Alpha, card.cardBackCanvasGroup!.Alpha, card.questionMarkCanvasGroup!.Alpha, card.CanvasGroup!.Alpha));
        }
        // Compares each pair once, which for four cards makes six checks.
        for (var i = 0; i < rects.Count; i++)
            for (var j = i + 1; j < rects.Count; j++)
                Assert.False(rects[i].Overlaps(rects[j]), $"cards {i} and {j} overlap");
    }

    /// <summary>
    /// A bust shows three rewards on the other cards, a golden stage no cross at all, and a won normal stage the one
    /// cross the player escaped; the face-down sparkle runs until the cards turn.
    /// </summary>
    [Theory]
    [InlineData(1f, true, 0)]
    [InlineData(0f, false, 0)]
    [InlineData(0.000001f, false, 1)]
    public void The_other_cards_reveal_the_escaped_cross_only_on_a_won_normal_stage(float failProbability, bool busts, int crossesOnOthers)
    {
        // The smallest probability, one in a million, is above zero, so the stage is a normal one,
        // yet the pick is won in practice. That gives the won normal stage without setting the
        // random numbers.
        var (app, screen, _) = OpenScreen(Stages(failProbability, 0f));
        using var __ = app;
        Assert.All(screen.Cards, c => Assert.True(c.IdleEffectPlaying));
        var picked = screen.Cards[0];
        var finished = false;
        // Subscribed before the tap so that the event cannot be missed. The picked card reports
        // its own turn, while the others are followed by their opacity in the wait below.
        picked.OnMainFlipAnimationFinished += (_, _) => finished = true;

        screen.OnCardTapped(picked);
        app.RunUntil(() => finished && screen.Cards.Skip(1).All(c => c.cardRewardCanvasGroup!.Alpha >= 0.5f), 900, "every card turned");

        Assert.Equal(busts, picked.failIcon!.SceneObject.ActiveSelf);
        var others = screen.Cards.Skip(1).ToList();
        Assert.Equal(crossesOnOthers, others.Count(c => c.failIcon!.SceneObject.ActiveSelf));
        // Each of the three other cards shows either a cross or a reward with its amount, so the
        // two counts add up to three: with one cross, two rewards remain.
        Assert.Equal(3 - crossesOnOthers, others.Count(c => c.rewardIcon!.SceneObject.ActiveSelf && c.textAmount!.SceneObject.ActiveSelf));
        Assert.All(screen.Cards, c => Assert.False(c.IdleEffectPlaying));
    }

    [Fact]
    public void A_reward_given_once_per_attempt_is_dealt_no_more_once_won()
    {
        var data = Stages(0f, 0f, 0f, 0f, 0f, 0f);
        // Takes the place of extra-life, so the pool still has five rewards and the ticket is
        // certain to be in it.
        data.rewards[4] = new() { rewardId = "gacha-ticket", amount = 1, weight = 1, displayOrder = 1 };
        var (app, screen, _) = OpenScreen(data);
        using var __ = app;
        var run = app.Contexts.game.boosterJackpotPlaythroughData.Value;
        var stage = 0;
        // Which reward a stage gives is random, so the test plays until the ticket comes. It stops
        // after five of the six stages, which leaves one to play once the ticket is out of the
        // pool.
        while (!run.AccumulatedRewards.ContainsKey("gacha-ticket") && stage < 5)
        {
            screen.OnCardTapped(screen.Cards[0]);
            stage++;
            app.RunUntil(() => run.CurrentLevel == stage && !screen.InTransition, 900, "stage " + stage + " won");
        }
        Assert.True(run.AccumulatedRewards.ContainsKey("gacha-ticket"), "the ticket was never won");
        // The ticket leaves the pool as soon as it is won, while the pot keeps it.
        Assert.DoesNotContain("gacha-ticket", run.PossibleRewards.Keys);

        screen.OnCardTapped(screen.Cards[0]);
        app.RunUntil(() => run.CurrentLevel == stage + 1 && !screen.InTransition, 900, "the next stage won");
        // The amount is still 1 after another win, so the ticket was not given again.
        Assert.Equal(1, run.AccumulatedRewards["gacha-ticket"]);
    }

    /// <summary>
    /// Reads a reward's balance from where that kind is kept: coins in the wallet, lives in the
    /// life component, and the rest as secondary currencies. Tests need all three because the
    /// reward they win is random. A game without a life component counts as 0 lives.
    /// </summary>
    private static int Balance(AppHarness app, string id) => id == "coins"
        ? BackendService.Instance.GetWallet()!.GetBalance("GC")
        : id == "extra-life" ? (app.Contexts.game.hasLife ? app.Contexts.game.life.Value : 0) : app.Contexts.game.SecondaryCurrencyBalance(id);
}
