/*
 * Drives the daily bonus from three sides: its stored state and track, the systems that open its
 * screen, and the reward cards themselves. Tests of the first two build a DailyWorld, seed its
 * store, clock or config, and call Model, which starts the loading systems; stored values must be
 * in place before that call because they are read at the start. Afterwards a test changes
 * components or flags and calls DailyWorld.Run so that the started systems react. Card tests leave
 * the systems out and call InitializeFromConfig and then Collect on a card, reading the outcome
 * from the wallet, the entities or the sent events.
 */
using System.Globalization;
using System.Numerics;
using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Features.Daily.DailyBonus.Model;
using Kestrow.Features.Daily.Model;
using Kestrow.Features.Skins.Puzzle.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Services.Texts;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.UserData.Security;
using Kestrow.Views;
using Platform.Assets;
using Vexmoor.Ostrane.DailyBonus;
using Vexmoor.Ostrane.DailyBonus.Model;
using Vexmoor.Ostrane.DailyBonus.Systems;

namespace Kestrow.Tests.Features.Daily;

/// <summary>The daily bonus: its cards, the track and its stored state, the remote track, availability and its report.</summary>
public sealed class DailyBonusTests
{
    /// <summary>
    /// Config comes before the rewards built from it, and the stored values come before
    /// RewardAvailableSystem, whose answer at a start depends on the stored claim time. Keep the
    /// returned feature when a later claim has to be processed: only another Run on it carries the
    /// claim through these systems.
    /// </summary>
    private static Varnix.Feature Model(DailyWorld world) => DailyWorld.Start(
        new InitializeDailyBonusConfigSystem(world.Contexts), new InitializeRewardsSystem(world.Contexts), new UpdateDataOnClaimEventSystem(world.Contexts),
        new LastClaimedDataTimeUserDataSystem(world.Contexts), new NextRewardIndexUserDataSystem(world.Contexts),
        new GumballMachineAutoSpinnedUserDataSystem(world.Contexts), new RewardClaimHistoryUserDataSystem(world.Contexts),
        new RewardAvailableSystem(world.Contexts));

    /// <summary>
    /// From a claim at 20:00 on 2 March the rows land on 19:59 the next day (not yet), 20:00 the
    /// next day (exactly due) and 02:00 on 4 March (overdue). The first two pin the boundary to the
    /// minute, with the full 24 hours counting as available.
    /// </summary>
    [Theory]
    [InlineData(23 * 60 + 59, false)]
    [InlineData(24 * 60, true)]
    [InlineData(30 * 60, true)]
    public void A_claim_at_20_is_available_again_from_20_the_next_day_at_a_start(int minutesLater, bool available)
    {
        using var world = new DailyWorld();
        var claim = new DateTime(2026, 3, 2, 20, 0, 0, DateTimeKind.Local);
        // The claim time is stored as its tick count written as invariant decimal text, so the
        // seed must have the same form for the start to read it.
        world.Currency.Store.SetString(DailyBonusKeys.LastClaimedDateTime, claim.Ticks.ToString(CultureInfo.InvariantCulture));
        // SpecifyKind changes only the label and converts nothing, so the clock shows the claim's
        // own hour plus minutesLater. The gap therefore does not depend on the time zone of the
        // machine running the test, as long as the world's clock has no local offset.
        world.Clock.UtcNow = DateTime.SpecifyKind(claim.AddMinutes(minutesLater), DateTimeKind.Utc);
        Model(world);
        Assert.Equal(available, world.Contexts.dailyBonus.isRewardAvailable);
    }

    /// <summary>
    /// Nothing is stored here, so the start has to treat a missing claim time as available and a
    /// missing index as day 0 of the seven.
    /// </summary>
    [Fact]
    public void A_first_run_is_available_and_a_claim_stores_its_time_moves_the_day_on_and_ends_availability()
    {
        using var world = new DailyWorld();
        world.Clock.UtcNow = new DateTime(2026, 3, 2, 20, 0, 0, DateTimeKind.Utc);
        var model = Model(world);
        var bonus = world.Contexts.dailyBonus;
        Assert.True(bonus.isRewardAvailable);
        Assert.Equal((7, 0), (DailyBonusService.RewardCount(world.Contexts), bonus.nextRewardIndex.Value));

        // A claim is only a flag on the day's entity. The Run that follows lets the systems store
        // the time, move the index from 0 to 1 and withdraw availability, all in one pass.
        bonus.GetEntityWithRewardIndex(0)!.isClaimEvent = true;
        DailyWorld.Run(model);
        Assert.False(bonus.isRewardAvailable);
        Assert.Equal(1, world.Currency.Store.GetInt(DailyBonusKeys.NextRewardIndex));
        // The stored ticks come from the clock's local Now and not from UtcNow, which matters as
        // soon as the clock has an offset.
        Assert.Equal(world.Clock.Now.Ticks.ToString(CultureInfo.InvariantCulture), world.Currency.Store.GetString(DailyBonusKeys.LastClaimedDateTime));
    }

    /// <summary>
    /// Two rules meet here. Reaching the unlock level opens the track at once, while a later due
    /// day, marked by isShouldBonusRewardPopupBeOpened, needs both an available reward and enough
    /// levels completed in the session.
    /// </summary>
    [Fact]
    public void The_unlock_level_opens_the_track_whatever_the_session_and_a_later_due_day_waits_for_a_claim_and_the_session_s_levels()
    {
        // With these values the track unlocks at 5 completed levels, and a later due day needs 2
        // levels in the session.
        using var world = new DailyWorld(bonus: new Dictionary<string, object?>
        {
            [nameof(IDailyBonusConfig.Enabled)] = true, [nameof(IDailyBonusConfig.UnlockLevel)] = 5, [nameof(IDailyBonusConfig.LevelCompletedBeforeOpening)] = 2,
        });
        var contexts = world.Contexts;
        Model(world);
        // The opening systems run as a feature of their own. Model's feature is not run again
        // after its start, so RewardAvailableSystem cannot overwrite the availability the test
        // sets by hand further down.
        var opening = DailyWorld.Start(new DailyBonusForcedOpenSystem(contexts), new DailyBonusSystem(contexts));
        // No step closes a screen, so the count adds up over the test: it goes from 0 to 1 at the
        // unlock and to 2 at the later due day.
        int Screens() => world.Game.GetEntities().Count(e => e.hasAsset && e.asset.Value == DailyBonusService.Screen && !e.isDestroyed);
        // Both counts are set before the start level, so when the opening systems react to the
        // level start they already see the progress that belongs to it.
        void StartLevel(int completed, int inSession)
        {
            world.Game.ReplaceCompletedLevels(completed);
            contexts.gameState.ReplaceCompletedLevelCountInSession(inSession);
            world.Game.ReplaceStartLevel(completed);
            DailyWorld.Run(opening);
        }

        // Four completed levels are one short of the unlock level: no screen opens and no flag is
        // left waiting.
        StartLevel(4, 0);
        Assert.Equal((0, false), (Screens(), world.Game.isShouldBonusRewardPopupBeOpened));
        // An offer already up does not hold the track back: it opens under the popup.
        world.Game.CreateGamePopup("BossLevelOfferPopup", false);
        // The session count is 0, below the 2 asked for, and the screen still opens. This is what
        // shows that the unlock ignores the session rule.
        StartLevel(5, 0);
        Assert.Equal((1, false), (Screens(), world.Game.isShouldBonusRewardPopupBeOpened));

        // The next day's flag, raised before a claim is possible, waits for one and then for the session's levels.
        contexts.dailyBonus.isRewardAvailable = false;
        // The flag is raised by hand in place of a new day arriving. It has to survive each level
        // start that cannot open the screen, or the due day would be lost.
        world.Game.isShouldBonusRewardPopupBeOpened = true;
        // Three levels in the session would be enough, so the missing claim alone holds the screen
        // back, and the flag stays up.
        StartLevel(7, 3);
        Assert.Equal((1, true), (Screens(), world.Game.isShouldBonusRewardPopupBeOpened));
        contexts.dailyBonus.isRewardAvailable = true;
        // Now a claim is possible, but 1 level in the session is below 2, so the flag waits on.
        StartLevel(8, 1);
        Assert.Equal((1, true), (Screens(), world.Game.isShouldBonusRewardPopupBeOpened));
        // Both conditions hold, with the session count exactly at its limit of 2. The second
        // screen opens and the flag is cleared, so the next level start does not open it again.
        StartLevel(9, 2);
        Assert.Equal((2, false), (Screens(), world.Game.isShouldBonusRewardPopupBeOpened));
    }

    /// <summary>
    /// OpenScreen is called directly, without the opening systems, so the refusal of an empty track
    /// has to come from the service call itself and holds for whichever caller asks.
    /// </summary>
    [Fact]
    public void A_track_without_days_opens_no_screen_to_claim_nothing_on()
    {
        // Track(0) yields a track with zero days, so Model starts up without a single reward
        // entity to claim.
        using var world = new DailyWorld(bonus: new Dictionary<string, object?> { [nameof(IDailyBonusConfig.RewardTrack)] = DailyWorld.Track(0) });
        Model(world);
        DailyBonusService.OpenScreen(world.Contexts);
        Assert.DoesNotContain(world.Game.GetEntities(), e => e.hasAsset && e.asset.Value == DailyBonusService.Screen);
    }

    /// <summary>
    /// The feature in opening is kept for both level starts, so whatever it settles at level 1 with
    /// the bonus off is carried into the start at level 5.
    /// </summary>
    [Fact]
    public void With_the_bonus_off_the_forced_opening_stops_at_the_first_level_start()
    {
        using var world = new DailyWorld(bonus: new Dictionary<string, object?> { [nameof(IDailyBonusConfig.Enabled)] = false, [nameof(IDailyBonusConfig.UnlockLevel)] = 5 });
        var contexts = world.Contexts;
        Model(world);
        var opening = DailyWorld.Start(new DailyBonusForcedOpenSystem(contexts), new DailyBonusSystem(contexts));
        world.Game.ReplaceStartLevel(1);
        DailyWorld.Run(opening);
        // The config reads its values from world.Bonus at each access, so switching the bonus on
        // here takes effect without a new start. Five completed levels also meet the unlock level,
        // leaving only the earlier level start to keep the flag down.
        world.Bonus[nameof(IDailyBonusConfig.Enabled)] = true;
        world.Game.ReplaceCompletedLevels(5);
        world.Game.ReplaceStartLevel(5);
        DailyWorld.Run(opening);
        Assert.False(world.Game.isShouldBonusRewardPopupBeOpened);
    }

    /// <summary>
    /// These two openers do not go through the forced opening. One acts on the tutorial's
    /// completion and one on a session start, and both ask for an available reward first.
    /// </summary>
    [Fact]
    public void The_modules_own_openers_open_the_popup_only_while_a_claim_is_available_after_the_tutorial()
    {
        using var world = new DailyWorld();
        var contexts = world.Contexts;
        Model(world);
        // Destroyed entities are not filtered out and nothing is closed, so each further popup
        // raises the count by one: 0, then 1, then 2.
        int Popups() => world.Game.GetEntities().Count(e => e.hasAsset && e.asset.Value == DailyBonusService.Screen);
        Assert.True(contexts.dailyBonus.isRewardAvailable);
        // A reward is available already, yet starting the systems opens nothing, because the
        // tutorial is not complete.
        var opening = DailyWorld.Start(new ShowDailyBonusPopupOnSessionStartSystem(contexts), new ShowDailyBonusPopupOnTutorialCompleteSystem(contexts));
        Assert.Equal(0, Popups());

        world.Game.isTutorialComplete = true;
        world.Game.ReplaceCompletedLevels(3);
        DailyWorld.Run(opening);
        Assert.Equal(1, Popups());
        // Replacing the session start is the trigger for the second opener. The tutorial flag and
        // the availability still stand from before, so exactly one more popup appears.
        contexts.app.ReplaceSessionStart(world.Clock.UtcNow);
        DailyWorld.Run(opening);
        Assert.Equal(2, Popups());

        // Another completed level with the reward withdrawn must leave the count at 2; the
        // tutorial flag alone is not enough to open.
        contexts.dailyBonus.isRewardAvailable = false;
        world.Game.ReplaceCompletedLevels(4);
        DailyWorld.Run(opening);
        Assert.Equal(2, Popups());
    }

    /// <summary>
    /// The track has 7 days, so 13 gives 13 − 7 = 6 and 9 gives 9 − 7 = 2. The row with −1 needs
    /// care: the C# remainder of −1 by 7 is −1, not 6, so a plain % would leave an index with no
    /// day behind it.
    /// </summary>
    [Theory]
    [InlineData(13, 6)]
    [InlineData(9, 2)]
    [InlineData(-1, 6)]
    public void A_stored_day_past_the_track_wraps_into_it(int stored, int loaded)
    {
        using var world = new DailyWorld();
        // The index is read once as the systems start, so it has to be stored before Model is
        // called.
        world.Currency.Store.SetInt(DailyBonusKeys.NextRewardIndex, stored);
        Model(world);
        Assert.Equal(loaded, world.Contexts.dailyBonus.nextRewardIndex.Value);
    }

    /// <summary>
    /// Index 6 is the last of seven days, so a claim moves on to (6 + 1) % 7 = 0. The same claim
    /// also writes the day's picked cards under a key of its own.
    /// </summary>
    [Fact]
    public void The_last_day_wraps_to_the_first_and_the_picks_are_stored_as_records()
    {
        using var world = new DailyWorld();
        world.Currency.Store.SetInt(DailyBonusKeys.NextRewardIndex, 6);
        var model = Model(world);
        var day = world.Contexts.dailyBonus.GetEntityWithRewardIndex(6)!;
        // Only the day's second card is put into the history, so the stored text must hold that
        // single record and not the whole day. The history goes in before the claim is run,
        // because that run stores it.
        day.ReplaceRewardClaimHistory([day.rewardRewards.Value[1]]);
        day.isClaimEvent = true;
        DailyWorld.Run(model);
        Assert.Equal(0, world.Contexts.dailyBonus.nextRewardIndex.Value);
        // The exact text is the saved format: a record's type is written as its enum number.
        // Renumbering RewardType or renaming these fields would change what existing saves mean.
        Assert.Equal("""{"items":[{"Type":0,"IntValue":20,"StringValue":""}]}""", world.Currency.Store.GetString(DailyBonusKeys.ClaimHistory(6)));
    }

    /// <summary>
    /// Each day's history has its own key, so a broken text for day 1 costs only that day its
    /// records, and day 0 still loads.
    /// </summary>
    [Fact]
    public void Stored_histories_come_back_as_cards_and_an_unreadable_one_as_none()
    {
        using var world = new DailyWorld();
        // The stored number 2 comes back as RewardType.Moves, and the amount 3 as the text "x3".
        world.Currency.Store.SetString(DailyBonusKeys.ClaimHistory(0), """{"items":[{"Type":2,"IntValue":3,"StringValue":""}]}""");
        // This is not valid JSON. Loading must turn it into an empty history, not null and not an
        // exception, as either would break the start of the bonus.
        world.Currency.Store.SetString(DailyBonusKeys.ClaimHistory(1), "{not json");
        Model(world);
        var first = world.Contexts.dailyBonus.GetEntityWithRewardIndex(0)!.rewardClaimHistory.Value.Single();
        Assert.Equal((RewardType.Moves, "x3"), (first.Type, first.GetText()));
        Assert.Empty(world.Contexts.dailyBonus.GetEntityWithRewardIndex(1)!.rewardClaimHistory.Value);
    }

    /// <summary>
    /// The remote track is used only if it deciphers, parses and passes the checks on its contents.
    /// Otherwise the read logs an error and falls back to the shipped seven days.
    /// </summary>
    [Fact]
    public void An_enciphered_remote_track_replaces_the_shipped_one_and_one_that_does_not_decipher_is_logged()
    {
        using var world = new DailyWorld();
        // The key has to be set before anything is enciphered, since the reader later deciphers
        // with the same key.
        VexmoorSecurity.SetKey("0123456789abcdef0123456789abcdef");
        world.Bonus[nameof(IDailyBonusConfig.RemoteRewardTrack)] = VexmoorSecurity.EncryptStringAES(JsonHelper.ToJson(DailyWorld.Track(2)));
        // One config object serves the whole test. It shows whatever world.Bonus holds at the
        // time, so each new value below is seen by the next call to Track.
        var config = world.Contexts.config.dailyBonus;
        // Two days can only come from the remote value, as the shipped track has seven.
        Assert.Equal(2, InitializeRewardsSystem.Track(config).Length);

        using var log = new LogCapture(nameof(InitializeRewardsSystem));
        // The last six left no level ever starting (a null day), or the card popup with no button, or paid
        // 2,147,483,647 or a negative amount.
        string[] tracks =
        [
            "{\"items\":[{\"Tier\":0,\"Rewards\":[{\"Type\":99}]}]}",
            "{\"items\":[null]}",
            "{\"items\":[{\"Tier\":0,\"Rewards\":[]}]}",
            "{\"items\":[{\"Tier\":0,\"Rewards\":null}]}",
            "{\"items\":[{\"Tier\":0,\"Rewards\":[{\"Type\":0,\"IntValue\":-5}]}]}",
            "{\"items\":[{\"Tier\":0,\"Rewards\":[{\"Type\":0,\"IntValue\":2147483647}]}]}",
            "{\"items\":[{\"Tier\":0,\"Rewards\":[{\"Type\":6,\"StringValue\":\"no-such-skin\",\"IntValue\":-100}]}]}",
        ];
        // The first two values fail before any track exists: one is not base64, and the other
        // deciphers to text that is not JSON. The seven tracks are enciphered properly, so they
        // get as far as the parsed contents and must be turned down there.
        foreach (var bad in new[] { "not base64!", VexmoorSecurity.EncryptStringAES("plain") }.Concat(tracks.Select(VexmoorSecurity.EncryptStringAES)))
        {
            world.Bonus[nameof(IDailyBonusConfig.RemoteRewardTrack)] = bad;
            Assert.Equal(7, InitializeRewardsSystem.Track(config).Length);
        }
        // Two unreadable values and seven refused tracks make nine, so each bad read logs exactly
        // one error.
        Assert.Equal(9, log.Lines.Count(l => l.StartsWith("Error|The remote daily bonus track could not be read", StringComparison.Ordinal)));
        // Problem returns null for a track with nothing wrong. The shipped track has to pass the
        // same check, since it is what every refused remote value falls back to.
        Assert.Null(InitializeRewardsSystem.Problem(config.RewardTrack));
    }

    /// <summary>
    /// Each remote key is applied on its own: a missing one leaves its shipped value in place and
    /// does not stop the keys after it.
    /// </summary>
    [Fact]
    public void A_missing_unlock_level_is_logged_and_the_other_remote_keys_still_apply()
    {
        using var world = TestWorld.Isolate();
        // Update takes no contexts and works from the shared instance, so that instance is
        // replaced first; values left by another test would otherwise count as remote ones.
        global::Kestrow.Contexts.sharedInstance = new global::Kestrow.Contexts();
        using var engine = new LogCapture(nameof(RemoteConfigReader));
        var config = new AssetStore(AppHarness.AssetsFolder()).Load<PrefabDailyBonusConfig>("Kestrow DailyBonusConfig")!;
        // Remote values arrive as text, and Update turns "true" into a bool and "4" into a number.
        // The unlock level is the one key left out on purpose.
        global::Kestrow.Contexts.sharedInstance.config.ReplaceRemoteConfigValues(new Dictionary<string, ConfigValue>
        {
            ["DailyBonus_Enabled"] = new("true", ValueSource.RemoteValue),
            ["DailyBonus_RemoteRewardTrack"] = new("abc", ValueSource.RemoteValue),
            ["DailyBonus_LevelCompletedBeforeOpening"] = new("4", ValueSource.RemoteValue),
        });
        // The value has to be taken before Update, which writes into this same config object; read
        // afterwards, the comparison would only compare the property with itself.
        var shipped = config.UnlockLevel;
        config.Update();
        Assert.Equal((true, "abc", 4, shipped), (config.Enabled, config.RemoteRewardTrack, config.LevelCompletedBeforeOpening, config.UnlockLevel));
        Assert.Contains("Debug|unlockLevel could not be loaded from Firebase. Did you update RemoteConfig in the Firebase dashboard?", engine.Lines);
        // The remote text "abc" is kept as it came in RemoteRewardTrack, while the shipped
        // RewardTrack stays untouched with its seven days.
        Assert.Equal(7, config.RewardTrack.Length);
    }

    /// <summary>
    /// The wallet starts at 70 and the card pays 50 twice, so the balances are 120 and then 170.
    /// Each event must carry the balance after its own credit, which fails if the report is sent
    /// before the coins are added.
    /// </summary>
    [Fact]
    public void A_coin_card_without_animation_credits_at_once_and_reports_the_new_balance_under_its_location()
    {
        using var world = new DailyWorld();
        world.Currency.Wallet.AddCurrency("GC", 70);
        // The card is a copy of the configured one, so filling in an amount and a location changes
        // this card and not the one it was copied from.
        var card = new CoinDailyBonusRewardConfig().Copy();
        card.InitializeFromConfig(new RewardItemConfig { Type = RewardType.Coins, IntValue = 50 });
        card.Collect(world.Contexts, Vector2.Zero, false);
        // The override is read at Collect: the first event keeps the default location
        // "daily_bonus", and only the second takes the new one.
        card.TrackingFeatureNameOverride = "booster_jackpot";
        card.Collect(world.Contexts, Vector2.Zero, false);
        Assert.Equal(170, world.Currency.Coins);
        // Without animation no coins are sent flying, so the credit cannot be waiting for one to
        // land.
        Assert.Empty(world.Currency.Flights);
        var received = world.Currency.Received();
        Assert.Equal([("daily_bonus", 120L), ("booster_jackpot", 170L)], received.Select(r => ((string)r["location"], (long)r["balance"])));
        Assert.Equal("coins", received[0]["details"]);
        Assert.Equal((RewardType.Coins, 50, ""), (card.ConvertToHistoryEntry().Type, card.ConvertToHistoryEntry().IntValue, card.ConvertToHistoryEntry().StringValue));
    }

    /// <summary>
    /// Both cards pay coins here, but they are recorded differently. The puzzle card's history
    /// entry keeps the type Puzzle, while the entry of the owned skin's card becomes a Coins
    /// record.
    /// </summary>
    [Fact]
    public void A_puzzle_card_before_the_puzzles_start_and_an_owned_skin_card_stand_in_for_their_fallback()
    {
        using var world = new DailyWorld();
        // Puzzle pieces start later than this world's progress, so the card has no piece to give
        // and takes its id, text and amount from the coin card passed to its constructor.
        world.Kestrow[nameof(IKestrowConfig.PieceCollectStart)] = 8;
        var puzzle = new PuzzleDailyBonusRewardConfig(new CoinDailyBonusRewardConfig());
        puzzle.InitializeFromConfig(new RewardItemConfig { Type = RewardType.Puzzle, IntValue = 40 });
        Assert.Equal((RewardType.Puzzle, "coins", "40", 40), (puzzle.Type, puzzle.Id, puzzle.GetText(), puzzle.ReportedAmount));
        Assert.Equal((RewardType.Puzzle, 40), (puzzle.ConvertToHistoryEntry().Type, puzzle.ConvertToHistoryEntry().IntValue));

        // The skin is already unlocked, so the card has nothing new to grant and its IntValue of
        // 300 becomes the coin payout.
        var skin = world.Game.CreateEntity();
        skin.AddSkinId("red");
        skin.isSkinUnlocked = true;
        var card = new SkinDailyBonusRewardConfig(new CoinDailyBonusRewardConfig());
        card.InitializeFromConfig(new RewardItemConfig { Type = RewardType.Skin, IntValue = 300, StringValue = "red" });
        Assert.Equal((RewardType.Skin, "coins"), (card.Type, card.Id));
        // The record says what was really paid, 300 coins, and no longer names the skin, although
        // the card's own Type remains Skin.
        Assert.Equal((RewardType.Coins, 300), (card.ConvertToHistoryEntry().Type, card.ConvertToHistoryEntry().IntValue));
        card.Collect(world.Contexts, Vector2.Zero, false);
        Assert.Equal(300, world.Currency.Coins);
    }

    /// <summary>
    /// The card decides between piece and coins when it is read, not when it is set up: the same
    /// object gives a piece first and coins once the puzzle is full.
    /// </summary>
    [Fact]
    public void A_puzzle_card_takes_a_missing_piece_from_the_collection_and_falls_back_to_coins_once_every_piece_is_owned()
    {
        using var world = new DailyWorld();
        world.Kestrow[nameof(IKestrowConfig.PieceCollectStart)] = 1;
        var puzzle = world.Game.CreateEntity();
        puzzle.AddPuzzleData(new global::Quillbrook.Model.PuzzleData { Name = "harbour" });
        puzzle.AddPuzzleIndex(0, 1);
        // Of the pieces 0 to 8 only 4 is missing, so the piece the card picks is certain and can
        // be asserted.
        puzzle.AddPuzzleState([0, 1, 2, 3, 5, 6, 7, 8]);
        var card = new PuzzleDailyBonusRewardConfig(new CoinDailyBonusRewardConfig());
        card.InitializeFromConfig(new RewardItemConfig { Type = RewardType.Puzzle, IntValue = 40 });
        // A real piece counts as 1. The configured 40 is the coin amount and applies only to the
        // fallback.
        Assert.Equal(("puzzle", 1), (card.Id, card.AddAmount));

        card.Collect(world.Contexts, Vector2.Zero, false);
        Assert.Equal((new PuzzleIndexData(0, 1), 4), (world.Game.puzzlePieceReward.Value, world.Game.puzzlePieceReward.Piece));
        Assert.Equal(0, world.Currency.Coins);

        // Piece 4 is added by hand and the puzzle marked complete. No puzzle has a piece left to
        // give, so the card's id changes to "coins" and its amount to 40.
        puzzle.ReplacePuzzleState([0, 1, 2, 3, 4, 5, 6, 7, 8]);
        puzzle.isPuzzleCompleted = true;
        Assert.Equal(("coins", 40), (card.Id, card.AddAmount));
    }

    /// <summary>
    /// Three kinds of card each grant their own thing: a ticket amount, a puzzle piece and a skin.
    /// The location override has to reach the ticket event and the puzzle's unlock tracking alike.
    /// </summary>
    [Fact]
    public void Ticket_puzzle_and_skin_cards_grant_themselves_under_their_location_and_keep_their_records()
    {
        using var world = new DailyWorld();
        world.Kestrow[nameof(IKestrowConfig.PieceCollectStart)] = 1;
        // The card finds its currency by the id "gacha-ticket" and adds to that entity's amount: 1
        // + 2 = 3.
        var tickets = world.Game.CreateEntity();
        tickets.AddSecondaryCurrencyId("gacha-ticket");
        tickets.AddSecondaryCurrencyAmount(1);
        var ticketCard = new SecondaryCurrencyRewardConfig("gacha-ticket").Copy();
        ticketCard.InitializeFromConfig(new RewardItemConfig { Type = RewardType.Tickets, IntValue = 2 });
        ticketCard.TrackingFeatureNameOverride = "booster_jackpot";
        // Animation is asked for, yet no flight is recorded and the amount is already there after
        // the call, so nobody may wait for a ticket to land.
        ticketCard.Collect(world.Contexts, Vector2.One, true);
        Assert.Equal(3, tickets.secondaryCurrencyAmount.Value);
        Assert.Empty(world.Currency.Flights);
        var received = world.Currency.Received().Single();
        Assert.Equal(("booster_jackpot", 3L), ((string)received["location"], (long)received["balance"]));

        var puzzle = world.Game.CreateEntity();
        puzzle.AddPuzzleData(new global::Quillbrook.Model.PuzzleData { Name = "harbour" });
        puzzle.AddPuzzleIndex(0, 1);
        puzzle.AddPuzzleState([0, 1, 2]);
        var puzzleCard = new PuzzleDailyBonusRewardConfig(new CoinDailyBonusRewardConfig());
        puzzleCard.InitializeFromConfig(new RewardItemConfig { Type = RewardType.Puzzle, IntValue = 40 });
        puzzleCard.TrackingFeatureNameOverride = "booster_jackpot";
        puzzleCard.Collect(world.Contexts, Vector2.Zero, false);
        // The puzzle card hands its location on as the unlock method, so the later report of the
        // unlocked piece can name where it came from.
        Assert.Equal("booster_jackpot", world.Game.puzzlePieceUnlockTracking.UnlockMethod);

        var palm = world.Game.CreateEntity();
        palm.AddSkinId("palm");
        palm.AddSkinData(new global::Kestrow.Features.Skins.Catalogue.Model.EnvironmentSkinData { Id = "palm" });
        // An environment is already selected, which makes it visible that collecting the palm
        // replaces the current choice.
        world.Game.CreateEntity().AddSkinSelected("Environment", "DefaultEnvironment", "");
        var skinCard = new SkinDailyBonusRewardConfig(new CoinDailyBonusRewardConfig());
        skinCard.InitializeFromConfig(new RewardItemConfig { Type = RewardType.Skin, IntValue = 300, StringValue = "palm" });
        var record = skinCard.ConvertToHistoryEntry();
        // The palm is not owned yet, so the record names the skin and has the amount 0. The 300 is
        // the price of the fallback and must not show up in a record of a granted skin.
        Assert.Equal(("palm", global::Kestrow.Views.Icons.GameIcons.Palm, RewardType.Skin, "palm", 0), (skinCard.Id, skinCard.Icon, record.Type, record.StringValue, record.IntValue));
        skinCard.Collect(world.Contexts, Vector2.Zero, true);
        // Collecting also marks the skin as seen and selects it with the method "auto", which
        // keeps this choice apart from one made in another way.
        Assert.Equal((true, true), (palm.isSkinUnlocked, palm.isSkinSeen));
        Assert.Equal(("palm", "auto"), (world.Game.GetEntityWithSkinSelected("Environment")!.skinSelected.Id, world.Game.GetEntityWithSkinSelected("Environment")!.skinSelected.Method));
        Assert.Equal(0, world.Currency.Coins);
    }

    /// <summary>
    /// The type follows from the currency's id, so an id without a matching type is an error and
    /// not a silent default. A new currency needs its own case before a card can use it.
    /// </summary>
    [Fact]
    public void A_secondary_currency_card_of_an_unknown_currency_has_no_type()
    {
        Assert.Equal(RewardType.ParkingPermitToken, new SecondaryCurrencyRewardConfig("token-xmas").Type);
        Assert.Equal("Unrecognized daily bonus reward type", Assert.Throws<InvalidOperationException>(() => new SecondaryCurrencyRewardConfig("gems").Type).Message);
    }

    /// <summary>
    /// The caller passes the zero-based day 0 and the event reports 1. Numbers are compared as
    /// long, the flag goes out as the text "True", and the tier is written in lower case.
    /// </summary>
    [Fact]
    public void The_report_of_a_card_names_the_day_from_one()
    {
        using var world = new DailyWorld();
        Tracking.Instance!.TrackDailyBonusItemCollect(0, 3, RewardTier.Silver, "coins", 20, true);
        var report = world.Events("daily_reward").Single();
        // The version and the event index are left out because they do not come from this call's
        // arguments; the order of the remaining parameters is checked too.
        Assert.Equal([("day", (object)1L), ("cards", 3L), ("rarity", "silver"), ("reward_type", "coins"), ("reward_amount", 20L), ("is_claimed", "True")],
            report.Where(p => p.Key is not ("version" or "event_index")).Select(p => (p.Key, p.Value)));
    }

    /// <summary>
    /// The rows fit entry number cards − 1 of the list once its blank entry is dropped: 1 card
    /// gives "first", 3 give "third", and 6 run past the end and stay on the last entry. With the
    /// blank kept, 3 cards would show nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "first")]
    [InlineData(3, 2, "third")]
    [InlineData(6, 5, "third")]
    public void The_free_pick_label_takes_its_entry_and_a_short_list_its_last(int cards, int free, string shown)
    {
        var texts = new Localization("DailyBonus.CollectPopup.ClaimFreeRewards.Label = first, second, , third\n", null);
        Assert.Equal(shown, DailyBonusOpenRewardPopupView.ClaimFreeText(texts, cards, free));
    }
}
