/*
 * Checks the rules of car, environment, trail and exit skins, from pure price and level arithmetic
 * up to whole games started from prepared save folders. The small tests build a config from JSON
 * or a bare entity and call one rule. The game tests write preferences first, boot a GameHarness
 * on them, change entities or tap buttons, and then run frames so that the systems can react
 * before the result is read. State lives in the shared contexts, the preferences store and the
 * backend's wallet and user data, so the order of setup, link, frame and assertion matters in
 * nearly all of them.
 */
using System.Text.Json;
using Kestrow.App.Randomness;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Chests.Systems;
using Kestrow.Features.Skins.Model;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Features.Skins.SkinPieces;
using Kestrow.Features.Skins.SkinPieces.Model;
using Kestrow.Features.Skins.Systems;
using Kestrow.Features.Skins.Views;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Puzzle.Views;
using Kestrow.Services.Texts;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Tests.Features.Skins;

public sealed class SkinPricingAndRuleTests
{
    /// <summary>
    /// IncludeFields is needed for JSON names such as _baseThemeCost to reach fields, which the
    /// serializer skips by default. A key left out keeps the value the config was built with.
    /// </summary>
    private static PrefabSkinConfig Config(string json) =>
        JsonSerializer.Deserialize<PrefabSkinConfig>(json, new JsonSerializerOptions { IncludeFields = true })!;

    /// <summary>
    /// The list is read at owned minus one, held within its ends: 0 and 1 owned both give the first
    /// price, 2 gives 200, and 7 still gives the last, 300. The base of 999 is there to show that a
    /// list, when present, wins over it.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 100)]
    [InlineData(2, 200)]
    [InlineData(3, 300)]
    [InlineData(7, 300)]
    public void The_price_list_is_read_by_owned_count_and_holds_its_ends(int owned, int price) =>
        Assert.Equal(price, SkinCostSystem.Price(Config("""{"_specificThemeCost": [100, 200, 300], "_baseThemeCost": 999}"""), owned));

    /// <summary>
    /// The price is the base plus the increase times owned minus one: 500 + 250 × 2 = 1000 for
    /// three owned. With none owned the factor is minus one, so the price drops below the base to
    /// 250.
    /// </summary>
    [Theory]
    [InlineData(0, 250)]
    [InlineData(1, 500)]
    [InlineData(3, 1000)]
    public void Without_a_price_list_the_base_grows_by_the_increase(int owned, int price) =>
        Assert.Equal(price, SkinCostSystem.Price(Config("""{"_baseThemeCost": 500, "_themeCostIncrease": 250}"""), owned));

    /// <summary>
    /// The argument counts completed levels, so a start of 10 is due at 9, while the tenth level is
    /// still ahead. An interval of 5 then adds 14, 19 and 24.
    /// </summary>
    [Fact]
    public void Chests_are_due_from_the_start_minus_one_then_every_interval()
    {
        var config = Config("""{"_chestLevelStart": 10, "_chestLevelInterval": 5}""");
        var due = Enumerable.Range(0, 25).Where(c => ChestSystem.IsChestLevel(config, c));
        Assert.Equal([9, 14, 19, 24], due);
        // With no interval configured the chest comes once, at 9, and does not repeat.
        Assert.Equal([9], Enumerable.Range(0, 25).Where(c => ChestSystem.IsChestLevel(Config("""{"_chestLevelStart": 10}"""), c)));
    }

    /// <summary>
    /// Two thirds are rounded down and then raised to at least one: 4 pieces give 2.67 and so 2, 10
    /// give 6.67 and so 6, and 1 or 0 give 1.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(1, 1)]
    [InlineData(4, 2)]
    [InlineData(10, 6)]
    [InlineData(0, 1)]
    public void Conversion_needs_two_thirds_of_the_pieces_and_at_least_one(int needed, int conversion) =>
        Assert.Equal(conversion, new global::SkinPieces.Model.RarityConfig { PiecesNeeded = needed }.ConversionPiecesNeeded);

    /// <summary>
    /// These objects are built in code with no asset behind them, so what is read here is what an
    /// entry holds when its data sets nothing. The colour is compared exactly, without a tolerance,
    /// which works because both sides divide the same whole numbers by 255.
    /// </summary>
    [Fact]
    public void An_empty_catalogue_lists_no_skin_and_unedited_entries_keep_their_defaults()
    {
        Assert.Empty(new ScriptableKestrowSkinsConfig().GetSkins());
        Assert.Null(new ScriptableCarSkinData().PreviewObject);
        var ambient = new EnvironmentSkinData().AmbientColor;
        Assert.Equal((191 / 255f, 187 / 255f, 166 / 255f, 1f), (ambient.R, ambient.G, ambient.B, ambient.A));
    }

    /// <summary>
    /// Splitting happens at the commas and trimming after it, so the gap between two commas
    /// survives as an entry of its own and positions in the list are kept.
    /// </summary>
    [Fact]
    public void Stored_id_lists_keep_empty_entries_and_trim_the_rest()
    {
        Assert.Equal([""], SkinService.SplitIds(""));
        Assert.Equal(["a", "", "b"], SkinService.SplitIds(" a,, b "));
    }
}

public sealed class SkinTrackingTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the isolation is set up
    /// before the test body reaches for Contexts.sharedInstance.
    /// </summary>
    private readonly TestWorld _world = TestWorld.Isolate();

    [Fact]
    public void A_coin_car_reports_the_price_it_was_bought_for_and_the_random_method()
    {
        var contexts = global::Kestrow.Contexts.sharedInstance;
        contexts.config.ReplaceSkinConfig(JsonSerializer.Deserialize<PrefabSkinConfig>("""{"_themeCostIncrease": 250}""", new JsonSerializerOptions { IncludeFields = true })!);
        var skin = contexts.game.CreateEntity();
        skin.AddSkinId("red");
        skin.AddSkinType("Car");
        skin.AddSkinData(new CarSkinData { Id = "red", UnlockType = SkinUnlockType.Money, UnlockOrder = 4 });
        // The cost entity holds the price of the next skin, since buying one has already moved it
        // up. The report therefore takes one increase off again: 750 − 250 = 500.
        contexts.game.CreateEntity().AddSkinCost("Car", 750);

        var parameters = global::Kestrow.Features.Skins.Systems.SkinTrackingExtension.UnlockParameters(contexts, "Car", "red").ToDictionary(p => p.Name, p => p.Value);

        Assert.Equal("Car_red", parameters["id"]);
        // The parameter value is untyped, so it is converted first; a boxed int of 500 would not
        // equal a boxed long.
        Assert.Equal(500L, Convert.ToInt64(parameters["cost"]));
        Assert.Equal("random", parameters["method"]);
        Assert.Equal("Money", parameters["purchase_type"]);
    }

    /// <summary>
    /// Skins handed out by draw report random, as the coin car above does, and the gumball machine
    /// has a name of its own. Disabled shares the answer of Level, so an entry that cannot be won
    /// still gets a valid method.
    /// </summary>
    [Theory]
    [InlineData(SkinUnlockType.Progress, "random")]
    [InlineData(SkinUnlockType.Chest, "random")]
    [InlineData(SkinUnlockType.GumballMachine, "minigame_gumball")]
    [InlineData(SkinUnlockType.Level, "specific")]
    [InlineData(SkinUnlockType.Disabled, "specific")]
    public void The_unlock_method_follows_the_unlock_type(SkinUnlockType type, string method) =>
        Assert.Equal(method, global::Kestrow.Features.Skins.Systems.SkinTrackingExtension.UnlockMethod(type));
}

/// <summary>The skin state through the whole game: the catalogue, the stored keys and their older forms, the unlock paths.</summary>
public sealed class SkinGameTests
{
    /// <summary>
    /// Prepares a save before the game exists. The preferences are read during the boot, so the
    /// JSON has to be in the folder before that folder is passed to GameHarness.Boot.
    /// </summary>
    private static string DataWith(string preferencesJson)
    {
        var data = Directory.CreateTempSubdirectory("kestrow-skins-").FullName;
        File.WriteAllText(Path.Combine(data, Platform.Preferences.FilePreferences.DefaultFileName), preferencesJson);
        return data;
    }

    [Fact]
    public void A_first_start_owns_and_selects_the_default_of_every_type_and_prices_the_coin_skins()
    {
        using var game = GameHarness.Boot();
        foreach (var (type, id) in new[] { ("Car", "DefaultCar"), ("Environment", "DefaultEnvironment"), ("Trail", "NoTrail"), ("Exit", "DefaultExit") })
        {
            // Both the selection and the previous selection are filled on a first start, so code
            // that goes back to the previous skin finds one even before the player has chosen
            // anything.
            Assert.Equal(id, SkinService.Selected(game.Game, type));
            Assert.Equal(id, game.Game.GetEntityWithSkinPreviousSelected(type)!.skinPreviousSelected.Id);
        }
        // A lower bound, so that adding cars to the catalogue does not break the test.
        Assert.True(SkinService.GetLockedSkins("Car").Length >= 8);
        Assert.Equal(500, game.Game.GetEntityWithSkinCost("Car")!.skinCost.Value);
        // Skins owned by default are not news: granting them must leave no unseen marker behind.
        Assert.DoesNotContain(game.Game.GetGroup(GameMatcher.UnseenThemes).GetEntities(), _ => true);
    }

    /// <summary>
    /// Old ids come first and the stored ones follow without repeats: "b, c" and "a, b" become b,
    /// c, a. The progress is the larger of 7 and 4, whichever key holds it.
    /// </summary>
    [Fact]
    public void Old_lists_are_merged_ahead_of_the_stored_ones_and_the_larger_progress_wins()
    {
        var data = DataWith("""
            {"ints": {"Game.Skin.Progress": 7, "Kestrow.Skin.Progress": 4},
             "strings": {"Kestrow.Skin.Unlocked": "a, b", "Game.Skin.Unlocked": "b, c", "Game.Skin.Progress.CurrentSkin": "RetroCar"}}
            """);
        using var game = GameHarness.Boot(data);
        var store = GamePreferences.Store;
        // Only the beginning is compared, because the start may append ids it grants itself, such
        // as the defaults.
        Assert.StartsWith("b, c, a", store.GetString("Kestrow.Skin.Unlocked"));
        // The old key is removed once merged; left in place, it would be merged again at the next
        // start.
        Assert.False(store.HasKey("Game.Skin.Unlocked"));
        Assert.Equal(7, game.Game.skinProgress.Value);
        // Without an old claimable list the old progress skin stays where it was.
        Assert.Equal("RetroCar", store.GetString("Game.Skin.Progress.CurrentSkin"));
    }

    /// <summary>
    /// An id's place in the comma-separated list, counted from 0, becomes its unlock order:
    /// PickupCar gets 0 and JeepCar 1.
    /// </summary>
    [Fact]
    public void A_remote_unlock_order_becomes_the_unlock_order_of_the_skins_it_names()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-skins-").FullName;
        // The blank after the second comma stays part of the id, so that entry names no skin.
        File.WriteAllText(Path.Combine(data, "remote-config.json"), """{"Skin_SkinUnlockOrder": "PickupCar,JeepCar, RetroCar"}""");
        using var game = GameHarness.Boot(data);
        var jeep = game.Game.GetEntityWithSkinId("JeepCar")!;
        Assert.Equal(1, jeep.skinUnlockOrder.Value);
        // The order is held twice, as a component and inside the skin's data, and the remote value
        // has to reach both or readers of the two would disagree.
        Assert.Equal(1, jeep.skinData.Value.UnlockOrder);
        Assert.NotEqual(2, game.Game.GetEntityWithSkinId("RetroCar")!.skinUnlockOrder.Value);
        // The configured order is the level threshold too: PickupCar (order 0) opened at the first level start,
        // JeepCar (order 1) waits for one completed level.
        Assert.True(game.Game.GetEntityWithSkinId("PickupCar")!.isSkinUnlocked);
        // The lookup keeps the order and the repeats of the ids it is given. PickupCar drops out
        // because it is owned and NoSuchCar because no skin has that id, while JeepCar is returned
        // twice.
        Assert.Equal(["JeepCar", "JeepCar"], SkinService.GetLockedSkins(["PickupCar", "NoSuchCar", "JeepCar", "JeepCar"], SkinUnlockType.Level).Select(s => s.Id));
    }

    /// <summary>
    /// The time cell counts down while its moment is ahead, starts afresh when it comes back into view, and ends after
    /// its first showing once the moment has come.
    /// </summary>
    [Fact]
    public void A_time_cell_counts_down_restarts_when_shown_again_and_ends_once_its_moment_has_come()
    {
        using var game = GameHarness.Boot();
        // The clock is read once, and from the game's own time service, so both moments below are
        // measured from the same instant the cells compare against.
        var now = global::Kestrow.App.TimeService.Instance.UtcNow;
        // Builds a linked cell for a skin that opens at the given moment. The ticks in the id keep
        // the two skins apart in the lookup by id. The unlock time and the label must be in place
        // before Link, which starts the countdown and writes the first text.
        SkinSelectionTimeUnlockView Cell(DateTime moment)
        {
            var skin = game.Game.CreateEntity();
            skin.AddSkinId("TimedCar" + moment.Ticks);
            skin.AddSkinType("Car");
            skin.AddSkinData(new CarSkinData { Id = "TimedCar" + moment.Ticks, UnlockType = SkinUnlockType.Time });
            skin.AddSkinUnlockTime(moment);
            var cell = global::Kestrow.Views.Core.SceneRoots.Place(new SceneObject("cell"), null).AddComponent<SkinSelectionTimeUnlockView>();
            cell._remainingTime = new SceneObject("text").AddComponent<UiLabel>();
            cell.Link(game.Contexts, skin);
            return cell;
        }
        var ahead = Cell(now.AddDays(1));
        Assert.True(ahead.IsCountingDown);
        Assert.False(string.IsNullOrEmpty(ahead._remainingTime!.Text));
        // Emptying the label first means that only a restart of the countdown can fill it again,
        // so stale text cannot pass the check.
        ahead._remainingTime.Text = "";
        ahead.SceneObject.SetActive(false);
        ahead.SceneObject.SetActive(true);
        Assert.False(string.IsNullOrEmpty(ahead._remainingTime.Text));
        // A moment five seconds gone still gets one text on linking; the countdown finds out that
        // it is over only when it runs next.
        var passed = Cell(now.AddSeconds(-5));
        Assert.False(string.IsNullOrEmpty(passed._remainingTime!.Text));
        // Enough frames for the countdown to take another turn. The cell a day ahead goes through
        // the same frames as a control and must still be running.
        game.RunFrames(70);
        Assert.False(passed.IsCountingDown);
        Assert.True(ahead.IsCountingDown);
    }

    /// <summary>
    /// A skin whose catalogue order is 300 and that a remote order names first (its sort order 0): the price, the
    /// lock text's target and the unlock all read 300.
    /// </summary>
    [Theory]
    [InlineData(SkinUnlockType.Buy)]
    [InlineData(SkinUnlockType.Level)]
    [InlineData(SkinUnlockType.Challenge)]
    public void A_cell_shows_and_charges_the_catalogue_value_whatever_the_remote_order(SkinUnlockType unlockType)
    {
        using var game = GameHarness.Boot();
        var skin = game.Game.CreateEntity();
        skin.AddSkinId("OrderedFirstCar");
        skin.AddSkinType("Car");
        skin.AddSkinData(new CarSkinData { Id = "OrderedFirstCar", UnlockType = unlockType, UnlockOrder = 300 });
        skin.AddSkinUnlockType(unlockType);
        // Order 0 competes with the 300 in the skin's data. A cell reading the wrong one would
        // show 0, or sell the car for nothing.
        skin.AddSkinUnlockOrder(0);
        var label = new SceneObject("text").AddComponent<UiLabel>();
        SkinSelectionBase cell = unlockType switch
        {
            SkinUnlockType.Buy => new SceneObject("cell").AddComponent<SkinSelectionBuyUnlockView>(),
            SkinUnlockType.Level => new SceneObject("cell").AddComponent<SkinSelectionLevelUnlockView>(),
            _ => new SceneObject("cell").AddComponent<SkinSelectionChallengeUnlockView>(),
        };
        // Each kind of cell keeps its label in a field of its own type, and the label must be
        // attached before Link, which writes the text.
        switch (cell)
        {
            case SkinSelectionBuyUnlockView buy: buy.CostLabel = label; break;
            case SkinSelectionLevelUnlockView level: level._levelText = label; break;
            case SkinSelectionChallengeUnlockView challenge: challenge._levelText = label; break;
        }
        cell.Link(game.Contexts, skin);

        Assert.Contains("300", label.Text);
        // The other two kinds only display their target; buying is checked for the coin cell
        // alone.
        if (cell is not SkinSelectionBuyUnlockView) return;
        var wallet = BackendService.Instance.GetWallet()!;
        // Emptying the wallet first makes the balance exact: 500 added, 300 paid, 200 left. At the
        // sort order's price of 0 it would stay at 500.
        wallet.TryTakeCurrency("GC", wallet.GetBalance("GC"));
        wallet.AddCurrency("GC", 500);
        cell.OnClicked();
        Assert.True(skin.isSkinUnlocked);
        Assert.Equal(200, wallet.GetBalance("GC"));
    }

    /// <summary>
    /// A new coin environment reprices every skin type and marks environments unseen; seeing an environment still
    /// locked counts towards the seen ones too, so the marker goes at the end of that frame.
    /// </summary>
    [Fact]
    public void Owning_a_coin_skin_reprices_every_type_and_the_unseen_marker_follows_the_seen_count()
    {
        using var game = GameHarness.Boot();
        // Taken before the unlock, as the comparison below needs the old price.
        var price = game.Game.GetEntityWithSkinCost(SkinType.Environment)!.skinCost.Value;
        // The collector gathers entities whose cost is set from now on, so it must exist before
        // the unlock that triggers the repricing.
        var costs = Varnix.CollectorContextExtension.CreateCollector<GameEntity>(game.Game, GameMatcher.SkinCost);
        game.Game.GetEntityWithSkinId("BeachEnvironment")!.isSkinUnlocked = true;
        game.RunFrames(1);

        // Types are counted rather than entities, since what matters is that no skin type was left
        // out of the repricing.
        Assert.Equal(SkinService.GetSkinTypes().Length, costs.collectedEntities.Select(e => e.skinCost.Type).Distinct().Count());
        Assert.NotEqual(price, game.Game.GetEntityWithSkinCost(SkinType.Environment)!.skinCost.Value);
        Assert.NotNull(game.Game.GetEntityWithUnseenThemes(SkinType.Environment));
        Assert.Null(game.Game.GetEntityWithUnseenThemes(SkinType.Car));

        var locked = game.Game.GetEntityWithSkinId("SnowEnvironment")!;
        Assert.False(locked.isSkinUnlocked);
        // The marker depends on comparing counts of seen and owned environments, so seeing a
        // locked one makes up for the new one that has not been seen.
        locked.isSkinSeen = true;
        game.RunFrames(1);
        Assert.Null(game.Game.GetEntityWithUnseenThemes(SkinType.Environment));
    }

    /// <summary>A cloud save only adds: its owned list unlocks what it names, and a skin owned here stays owned and listed.</summary>
    [Fact]
    public void A_cloud_save_adds_its_skins_and_keeps_those_owned_here()
    {
        using var game = GameHarness.Boot();
        game.Game.GetEntityWithSkinId("RetroCar")!.isSkinUnlocked = true;
        game.RunFrames(1);
        var u = BackendService.Instance.GetUserData()!;
        // RetroCar is left out on purpose: the cloud list does not know it, and it still has to
        // survive the load.
        u.SetString(SkinService.SkinUnlockedKey, "DefaultCar, NightEnvironment");
        // Lowering the flag first makes the next line a real change even if the boot had already
        // raised it; setting a flag to the value it has raises no event, and the load would not be
        // handled.
        game.Contexts.app.isCloudSaveLoaded = false;
        game.Contexts.app.isCloudSaveLoaded = true;
        game.RunFrames(1);

        Assert.True(game.Game.GetEntityWithSkinId("NightEnvironment")!.isSkinUnlocked);
        Assert.True(game.Game.GetEntityWithSkinId("RetroCar")!.isSkinUnlocked);
        // Losing a skin takes out exactly its id; an id this catalogue lacks stays.
        u.SetString(SkinService.SkinUnlockedKey, "DefaultCar, GoneSkin, NightEnvironment");
        game.Game.GetEntityWithSkinId("NightEnvironment")!.isSkinUnlocked = false;
        game.RunFrames(1);
        // RetroCar is still owned but was not in the list written above, and it does not come back
        // here. The loss therefore edits the stored text and does not rebuild it from the owned
        // skins. Sorting keeps the check free of the stored order.
        Assert.Equal(["DefaultCar", "GoneSkin"], SkinService.SplitIds(u.GetString(SkinService.SkinUnlockedKey)).Order());
    }

    /// <summary>
    /// The save has 15 completed levels, which reaches JeepCar's threshold but not PickupCar's.
    /// Both sides of the limit are checked right after the boot, and the marker only after two more
    /// frames.
    /// </summary>
    [Fact]
    public void A_level_skin_unlocks_at_the_level_start_that_reaches_its_threshold_and_is_marked_unseen()
    {
        var data = DataWith("""{"ints": {"Kestrow.CompletedLevels": 15, "Kestrow.HighestLevel": 15}}""");
        using var game = GameHarness.Boot(data);
        Assert.True(game.Game.GetEntityWithSkinId("JeepCar")!.isSkinUnlocked);
        Assert.False(game.Game.GetEntityWithSkinId("PickupCar")!.isSkinUnlocked);
        game.RunFrames(2);
        Assert.NotNull(game.Game.GetEntityWithUnseenThemes("Car"));
    }
}

/// <summary>The progress-skin bar of the level-complete popup, from the fill to the player's choice and across a restart.</summary>
public sealed class SkinProgressBarTests
{
    /// <summary>
    /// One completed level takes this bar from 95 to its end. A test below swaps the number by
    /// replacing the text 95, so those digits must not appear anywhere else in it.
    /// </summary>
    private const string NearlyFull = """
        {"ints": {"Kestrow.Skin.Progress": 95}, "strings": {"Kestrow.Skin.Progress.CurrentSkin": "RetroCar"}}
        """;

    /// <summary>
    /// Solves the level, waits for the popup and then for its bar to ask for the choice, since the
    /// bar's buttons are of use only from then on. The game must hold a bar that this level fills,
    /// or the second wait runs out.
    /// </summary>
    private static SkinProgressDailyView FillToTheChoice(GameHarness game)
    {
        game.SolveCurrentLevel();
        LevelCompleteDailyPopupView? popup = null;
        game.RunUntil(() => (popup = game.Popup<LevelCompleteDailyPopupView>()) is not null, 600, "the complete popup");
        var bar = popup!.SkinProgress!;
        game.RunUntil(() => bar.IsDeciding, 600, "the full bar's choice");
        return bar;
    }

    [Theory]
    [InlineData(95, true)]
    // Saves of earlier versions kept a full bar at 100 with its skin until the choice: it is offered at once.
    [InlineData(100, false)]
    public void A_full_bar_is_stored_empty_with_its_skin_moved_on_at_once_and_the_choice_grants_or_lets_it_go(int stored, bool take)
    {
        var data = Directory.CreateTempSubdirectory("kestrow-skins-").FullName;
        // The invariant culture keeps the number in plain JSON digits whatever the machine's
        // settings.
        File.WriteAllText(Path.Combine(data, Platform.Preferences.FilePreferences.DefaultFileName), NearlyFull.Replace("95", stored.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        using var game = GameHarness.Boot(data, DebugAdMode.Ok);
        var bar = FillToTheChoice(game);
        // The bar keeps its own start and end values for the animation: 95 to 100, or 100 to 100
        // for the older save.
        Assert.Equal((stored, 100), (bar.OldProgress, bar.NewProgress));
        // The stored state is already past this bar while the player is still deciding: progress
        // 0, no current skin, RetroCar as the previous one. Closing the game here cannot bring the
        // same full bar back.
        Assert.Equal((0, "", "RetroCar"), (game.Game.skinProgress.Value, game.Game.skinProgressCurrentSkin.Value, game.Game.skinProgressPreviousSkin.Value));
        Assert.False(game.Game.GetEntityWithSkinId("RetroCar")!.isSkinUnlocked);

        game.Tap(take ? bar.GetSkinButton! : bar.LoseSkinButton!);
        game.RunUntil(() => !bar.IsDeciding, 600, "the choice made");
        game.RunFrames(2);
        var retro = game.Game.GetEntityWithSkinId("RetroCar")!;
        // Exactly one of the two flags is set by the choice: taking it makes the skin owned,
        // letting it go makes it unlockable by other means.
        Assert.Equal((take, !take), (retro.isSkinUnlocked, retro.isSkinUnlockable));
        if (take) Assert.Equal("RetroCar", SkinService.Selected(game.Game, "Car"));
        // The choice itself must not touch the progress again, so the same three values are
        // expected as before it.
        Assert.Equal((0, "", "RetroCar"), (game.Game.skinProgress.Value, game.Game.skinProgressCurrentSkin.Value, game.Game.skinProgressPreviousSkin.Value));
    }

    [Fact]
    public void A_choice_cut_short_by_a_restart_leaves_its_skin_to_be_had_later_and_the_next_bar_fills_another_from_0()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-skins-").FullName;
        File.WriteAllText(Path.Combine(data, Platform.Preferences.FilePreferences.DefaultFileName), NearlyFull);
        // The block ends the first game before the second one opens the same folder.
        using (var first = GameHarness.Boot(data, DebugAdMode.Decline))
        {
            // Has to be set before the harness is disposed, so that the save is still there for
            // the restart.
            first.KeepData = true;
            var bar = FillToTheChoice(first);
            // A video that does not pay out leaves the choice open.
            first.Tap(bar.GetSkinButton!);
            first.RunFrames(120);
            Assert.True(bar.IsDeciding);
            first.RunFrames(2);
        }
        using var second = GameHarness.Boot(data, DebugAdMode.Decline);
        // The current skin is read with a default because after a restart the component may be
        // missing instead of empty.
        Assert.Equal((0, "", "RetroCar"), (second.Game.skinProgress.Value, second.Game.SkinProgressCurrentSkinOrDefault(""), second.Game.skinProgressPreviousSkin.Value));
        var retro = second.Game.GetEntityWithSkinId("RetroCar")!;
        // Neither flag is set, because neither branch of the choice ran before the restart.
        Assert.Equal((false, false), (retro.isSkinUnlocked, retro.isSkinUnlockable));

        second.SolveCurrentLevel();
        LevelCompleteDailyPopupView? popup = null;
        second.RunUntil(() => (popup = second.Popup<LevelCompleteDailyPopupView>()) is not null, 600, "the complete popup");
        // RetroCar is still locked, yet the new bar takes the other progress skin, as RetroCar is
        // recorded as the previous one. It starts at 0 and carries nothing over.
        Assert.Equal(("NeonCar", 0), (popup!.SkinProgress!.CurrentSkin!.Id, popup.SkinProgress.OldProgress));
    }
}

/// <summary>Which locked progress skin a bar without one picks: each popup's bar has its own rule.</summary>
public sealed class SkinProgressChoiceTests
{
    [Theory]
    // The level-complete skin popup fills the progress skins in their unlock order.
    [InlineData(global::Kestrow.Features.Skins.Views.LevelCompleteSkinPopupView.TemplateName, "RetroCar")]
    // The daily popups pick any of them at random.
    [InlineData(LevelCompleteDailyPopupView.NewUiTemplateName, "NeonCar,RetroCar")]
    [InlineData(LevelCompleteDailyPopupView.NoAdsBannerTemplateName, "NeonCar,RetroCar")]
    public void A_bar_without_a_skin_picks_the_next_by_its_popups_rule(string template, string picked)
    {
        using var game = GameHarness.Boot();
        var popup = game.Host.Templates.Instantiate(template);
        // A popup with the skin view has to be set up through its own bar, which makes the pick.
        // The daily popups share one static rule, which can be asked without running their view.
        Func<string?> choose = popup.GetComponent<global::Kestrow.Features.Skins.Views.LevelCompleteSkinPopupView>()?.SkinProgress is { } bar
            ? () =>
            {
                bar.Setup(game.Contexts);
                return bar.CurrentSkin?.Id;
            }
            : () => SkinProgressDailyView.ChooseSkin(game.Contexts)?.Id;
        var ids = new SortedSet<string>();
        for (var seed = 0; seed < 20; seed++)
        {
            RandomService.Game = new RandomService(seed);
            // A stored current skin would be kept in place of a new pick, so it is dropped before
            // each round.
            if (game.Game.hasSkinProgressCurrentSkin) game.Game.RemoveSkinProgressCurrentSkin();
            ids.Add(choose()!);
        }
        // The set is sorted and free of repeats, so twenty seeds come down to the names that were
        // ever picked: one for the ordered rule, both for the random one.
        Assert.Equal(picked, string.Join(",", ids));
    }

    [Fact]
    public void A_bar_filling_a_skin_the_player_came_to_own_starts_over_on_one_still_locked()
    {
        // The bar filled Retro, owned already, asked a video for it, and "Lose it" said Lost while it stayed.
        using var game = GameHarness.Boot();
        game.Game.ReplaceSkinProgressCurrentSkin("RetroCar");
        game.Game.ReplaceSkinProgress(80);
        // Granted after the bar was given the skin, which is how an owned skin comes to sit in a
        // half-filled bar.
        SkinService.GrantAndSelect(game.Game, "RetroCar", SkinSelectionMethod.Automatic);

        var chosen = SkinProgressDailyView.ChooseSkin(game.Contexts);

        Assert.Equal("NeonCar", chosen?.Id);
        // Choosing also writes: the new skin is stored and the 80 points gathered for the old one
        // are dropped, not passed on.
        Assert.Equal(("NeonCar", 0), (game.Game.skinProgressCurrentSkin.Value, game.Game.skinProgress.Value));
    }
}

/// <summary>The small skin views outside the skin screen: the ambient light and the main menu's skin button.</summary>
public sealed class SkinViewTests
{
    [Fact]
    public void The_ambient_light_follows_the_selected_environment()
    {
        using var game = GameHarness.Boot();
        game.RunFrames(2);
        // One entity carries the ambient colour, and its view passes the colour on to the
        // renderer. Checking both shows that the value comes through that path.
        var ambient = game.Game.GetGroup(GameMatcher.ThemeAmbientColor).GetSingleEntity();
        Assert.IsType<AmbientColorView>(ambient!.view.Value);
        var light = Platform.World.WorldModule.For(game.Host).Render;
        Assert.Equal(Platform.UI.Color.FromHex("#8C94A3"), light.AmbientLight);

        SkinService.GrantAndSelect(game.Game, "NightEnvironment", SkinService.Manual);
        game.RunFrames(1);
        Assert.Equal(Platform.UI.Color.FromHex("#525C80"), light.AmbientLight);
    }

    /// <summary>A game after one level with a skin button on its canvas: the shipped unlock level is 3, so it is hidden after one level and shown after two.</summary>
    private static (GameHarness Game, T Button) ShownAfterTwoLevels<T>(Func<Transform, T> create) where T : SceneComponent
    {
        var data = Directory.CreateTempSubdirectory("kestrow-skins-").FullName;
        File.WriteAllText(Path.Combine(data, Platform.Preferences.FilePreferences.DefaultFileName), """{"ints": {"Kestrow.CompletedLevels": 1, "Kestrow.HighestLevel": 1}}""");
        var game = GameHarness.Boot(data);
        var canvas = game.Host.Scenes.DontDestroyOnLoadScene.RootObjects.First(o => o.GetComponent<Platform.UI.Canvas>() is not null);
        var button = create(canvas.Transform);
        game.RunFrames(2);
        Assert.False(button.SceneObject.ActiveSelf);
        game.Game.ReplaceCompletedLevels(2);
        game.Game.ReplaceCurrentLevel(2);
        game.RunFrames(1);
        Assert.True(button.SceneObject.ActiveSelf);
        return (game, button);
    }

    [Fact]
    public void The_skin_button_shows_from_a_level_before_the_unlock_level_and_calls_while_a_skin_is_affordable()
    {
        var (game, button) = ShownAfterTwoLevels(t => NewSkinButtons.Create(t, new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero));
        // The helper hands over a running game; this disposes it at the end of the test.
        using var _ = game;

        // With the gumball machine, tickets call in place of an affordable coin skin; without it, the coin skin calls.
        Assert.True(SkinScreenView.GumballEnabled(game.Contexts));
        var wallet = BackendService.Instance.GetWallet()!;
        wallet.AddCurrency("GC", 5000);
        Assert.True(button.AnySkinReadyToBuy);
        // 5000 coins do buy a skin, as the line before shows, but with the gumball machine
        // configured that is no reason to call.
        Assert.False(button.IsNotifying);
        game.Contexts.config.RemoveGumballMachineConfig();
        // The recheck is asked for directly, since no balance or level changes here that could
        // prompt it.
        button.UpdateNotificationVisible();
        Assert.True(button.IsNotifying);
        // News about another currency must not overwrite what is known about coins: zero tickets
        // leave the coin skin affordable.
        button.OnBalanceChanged("gacha-ticket", 0);
        Assert.True(button.AnySkinReadyToBuy);

        button._button!.InvokeButtonClick();
        game.RunUntil(() => game.Popup<SkinScreenView>() is not null, 120, "the skin screen");
    }

    [Fact]
    public void The_plain_skin_button_calls_for_a_new_skin_or_an_affordable_coin_skin_whatever_the_gumball_machine()
    {
        var (game, button) = ShownAfterTwoLevels(t => NewSkinButtons.CreateSkinButton(t, new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero));
        using var _ = game;

        // The gumball machine stays configured: this button knows only new skins and coins.
        Assert.True(game.Contexts.config.hasGumballMachineConfig);
        // Unseen markers and coins are the two reasons to call, so both are cleared first to start
        // from a silent button.
        foreach (var unseen in game.Game.GetGroup(GameMatcher.UnseenThemes).GetEntities()) unseen.Destroy();
        var wallet = BackendService.Instance.GetWallet()!;
        wallet.TryTakeCurrency("GC", wallet.GetBalance("GC"));
        game.RunFrames(2);
        Assert.False(button.IsNotifying);
        game.Game.CreateEntity().AddUnseenThemes("Car");
        game.RunFrames(1);
        Assert.True(button.IsNotifying);
        // Here the entities are only flagged, and the running game removes them during the next
        // frames, which gives the button the chance to notice.
        foreach (var unseen in game.Game.GetGroup(GameMatcher.UnseenThemes).GetEntities()) unseen.isDestroyed = true;
        game.RunFrames(2);
        Assert.False(button.IsNotifying);
        wallet.AddCurrency("GC", 5000);
        // No frame runs in between: the button answers to the change of balance itself.
        Assert.True(button.IsNotifying);

        button._button!.InvokeButtonClick();
        game.RunUntil(() => game.Popup<SkinScreenView>() is not null, 120, "the skin screen");
    }

    [Fact]
    public void The_custom_level_cell_counts_completed_levels_on_its_skins_entity_until_the_skin_is_owned()
    {
        using var game = GameHarness.Boot();
        var skin = game.Game.CreateEntity();
        skin.AddSkinId("CountedCar");
        skin.AddSkinType("Car");
        skin.AddSkinData(new CarSkinData { Id = "CountedCar", UnlockType = SkinUnlockType.Level, UnlockOrder = 37 });
        skin.AddSkinUnlockType(SkinUnlockType.Level);
        skin.AddSkinUnlockOrder(37);
        // The template name picks the custom cell; the unlock type alone would not ask for it by
        // name.
        var cell = Assert.IsType<CustomSkinSelectionLevelUnlockView>(
            SkinCellTemplates.Create(new SceneObject("row").Transform, SkinUnlockType.Level, CustomSkinSelectionLevelUnlockView.TemplateName));
        // Set before Link, so that the first text already reads 12 of 37.
        game.Game.ReplaceCompletedLevels(12);
        cell.Link(game.Contexts, skin);
        var text = cell._levelText!;
        Assert.Equal(game.Contexts.app.Texts().SkinSelectorSkinButtonLevelLock("12", "37"), text.Text);
        // The cell listens on the skin's own entity, and linking adds it exactly once.
        Assert.Same(cell, Assert.Single(skin.anyCurrentLevelListener.value));

        game.Game.ReplaceCompletedLevels(13);
        // The listener is for the current level, not for the completed count, so both are set
        // before the frame that refreshes the text.
        game.Game.ReplaceCurrentLevel(13);
        game.RunFrames(1);
        Assert.Equal(game.Contexts.app.Texts().SkinSelectorSkinButtonLevelLock("13", "37"), text.Text);
        Assert.True(text.SceneObject.ActiveSelf);
        // Once the skin is owned the count has no more use, and the cell hides its text without
        // being linked again.
        skin.isSkinUnlocked = true;
        game.RunFrames(1);
        Assert.False(text.SceneObject.ActiveSelf);

        // Unlinked, the cell leaves the skin's entity as it found it.
        cell.Unlink();
        Assert.False(skin.hasAnyCurrentLevelListener);
    }

    [Fact]
    public void The_custom_follow_cell_opens_the_page_and_grants_its_skin_half_a_real_second_later_even_with_time_stopped()
    {
        using var game = GameHarness.Boot();
        // Links are recorded from here on, so the click below opens no browser.
        Platform.UI.LinkOpener.RecordInsteadOfOpening();
        var skin = game.Game.CreateEntity();
        skin.AddSkinId("FollowCar");
        skin.AddSkinType("Car");
        skin.AddSkinData(new CarSkinData { Id = "FollowCar", UnlockType = SkinUnlockType.Instagram });
        skin.AddSkinUnlockType(SkinUnlockType.Instagram);
        var cell = Assert.IsType<CustomSkinSelectionInstagramUnlockView>(
            SkinCellTemplates.Create(new SceneObject("row").Transform, SkinUnlockType.Disabled, CustomSkinSelectionInstagramUnlockView.TemplateName));
        cell.Link(game.Contexts, skin);
        // The record may hold entries from before this click, so only the growth is compared.
        var opened = Platform.UI.LinkOpener.Recorded.Count;
        // With game time stopped, a delay measured in scaled time would never end; the grant has
        // to run on real time.
        game.Host.Time.TimeScale = 0;

        cell.OnClicked();
        Assert.Equal(opened + 1, Platform.UI.LinkOpener.Recorded.Count);
        // The grant must not come with the click itself, only after the delay.
        Assert.False(skin.isSkinUnlocked);
        // At 60 frames a second, 40 frames are about 0.67 seconds, a little over the half second.
        game.RunFrames(40);

        Assert.True(skin.isSkinUnlocked && skin.isSkinSeen);
        Assert.Equal("FollowCar", game.Game.GetEntityWithSkinSelected("Car")!.skinSelected.Id);
        // Owned, a click only selects it: the page does not open again.
        cell.OnClicked();
        // The same wait as before, so that a page opened with a delay would be counted too.
        game.RunFrames(40);
        Assert.Equal(opened + 1, Platform.UI.LinkOpener.Recorded.Count);
    }

    /// <summary>
    /// The configured level is 4, so the progress popup starts at 3. Level 2 is too early, and at
    /// level 3 it still needs a progress skin that is not owned; otherwise the plain popup is
    /// named.
    /// </summary>
    [Theory]
    [InlineData(2, true, " LevelCompletePopup")]
    [InlineData(3, true, " LevelCompleteSkinPopup")]
    [InlineData(3, false, " LevelCompletePopup")]
    public void The_skin_provider_shows_the_progress_popup_from_a_level_before_the_configured_one(int level, bool progressSkinLeft, string popup)
    {
        // A fresh set of contexts keeps skins of other tests out, as one locked progress skin left
        // over would change the answer.
        using var world = TestWorld.Isolate().WithContexts(new global::Kestrow.Contexts());
        var contexts = global::Kestrow.Contexts.sharedInstance;
        contexts.config.ReplaceSkinConfig(JsonSerializer.Deserialize<PrefabSkinConfig>("""{"_minLevelForProgressSkin": 4}""", new JsonSerializerOptions { IncludeFields = true })!);
        var skin = contexts.game.CreateEntity();
        skin.AddSkinId("RetroCar");
        skin.AddSkinData(new CarSkinData { Id = "RetroCar", UnlockType = SkinUnlockType.Progress });
        skin.AddSkinUnlockType(SkinUnlockType.Progress);
        skin.isSkinUnlocked = !progressSkinLeft;
        Assert.Equal(LevelService.GameName + popup, AbstractDefaultSkinLevelProvider.CompletePopupName(contexts, level));
    }
}

public sealed class SkinPieceCellTests
{
    /// <summary>
    /// Fresh contexts per test case, since both cases replace the same two configs.
    /// </summary>
    private readonly TestWorld _world = TestWorld.Isolate().WithContexts(new global::Kestrow.Contexts());

    [Theory]
    [InlineData(true, "PieceCell")]
    [InlineData(false, "GumballCell")]
    public void The_feature_gives_the_first_gumball_record_the_piece_cell(bool enabled, string template)
    {
        var contexts = global::Kestrow.Contexts.sharedInstance;
        var options = new JsonSerializerOptions { IncludeFields = true };
        contexts.config.ReplaceSkinConfig(JsonSerializer.Deserialize<PrefabSkinConfig>("""
            {"_selectionTemplates": [{"Type": 0, "Template": "CoinCell"}, {"Type": 21, "Template": "GumballCell"}, {"Type": 21, "Template": "GumballCell"}]}
            """, options)!);
        // With two dollar signs only doubled braces insert a value, so the single ones stay part
        // of the JSON.
        contexts.config.ReplaceSkinPiecesConfig(JsonSerializer.Deserialize<PrefabSkinPiecesConfig>(
            $$"""{"_enabled": {{(enabled ? "true" : "false")}}, "_skinSelectionItem": "PieceCell"}""", options)!);

        new ReplaceSkinSelectionTemplateSystem(contexts).Initialize();

        // Only the first of the two records of type 21 changes, and only when the feature is on.
        // The coin record and the second one keep their templates and their places.
        Assert.Equal(["CoinCell", template, "GumballCell"], contexts.config.skin.SelectionTemplates.Select(t => t.Template));
    }
}

public sealed class CarSkinModelTests
{
    [Fact]
    public void A_car_skin_s_painted_parts_take_the_car_colour_and_its_fixed_parts_keep_theirs()
    {
        var model = CarModels.Create("Sport", 3, SkinTemplates.CarStyles["SportCar"]).GetComponent<CarModelVisual>()!;
        var red = Platform.UI.Color.FromHex("#E53935");
        model.SetColor(red);
        // Only the renderers in this list take the car's colour. A part left out of it, such as
        // the stripe below, keeps the colour of its style.
        Assert.Equal(["Roof", "Spoiler"], model.CustomSkinVisual!._skinMeshRenderer.Select(r => r.SceneObject.Name));
        Assert.All(model.CustomSkinVisual._skinMeshRenderer, r => Assert.Equal(red, r.Material.Color));
        var stripe = model.SceneObject.Transform.Find("RaceStripe")!.SceneObject.GetComponent<Platform.World.MeshRenderer>()!;
        Assert.Equal(Platform.UI.Color.White, stripe.Material.Color);
    }

    [Fact]
    public void A_body_whose_material_has_a_body_colour_is_painted_there_and_keeps_its_base_colour()
    {
        var model = CarModels.Create("Sport", 3, SkinTemplates.CarStyles["SportCar"]).GetComponent<CarModelVisual>()!;
        var material = model._meshRenderer!.Material;
        var white = Platform.UI.Color.White;
        // Giving the material a body colour is what switches the painting over to it; without one,
        // the base colour would be painted.
        material.SetColor(CarModelVisual.BodyColor, white);
        var red = Platform.UI.Color.FromHex("#E53935");
        model.SetColor(red);
        // The base colour must stay white, so that the paint lands in one place only.
        Assert.Equal((red, white), (material.GetColor(CarModelVisual.BodyColor), material.Color));
    }
}

public sealed class TrailWiggleTests
{
    /// <summary>
    /// Builds an animator with shared tuning, so that the tests differ only in the number of
    /// points. Restart must come before the first Step, as it sets where the points begin.
    /// </summary>
    private static TrailWiggleAnimator Trail(int length) =>
        new Platform.Scene.SceneObject("Trail").AddComponent(new TrailWiggleAnimator { length = length, targetDist = 0.5f, smoothSpeed = 0.03f, trailSpeed = 40 });

    [Fact]
    public void A_trail_of_one_point_stays_on_its_anchor()
    {
        var trail = Trail(1);
        trail.Restart(System.Numerics.Vector3.Zero);
        // The anchor jumps in both directions. The first point is fixed to it, so with no others
        // there is nothing left to lag.
        foreach (var x in new[] { 1f, 3f, -2f })
        {
            trail.Step(new System.Numerics.Vector3(x, 0, 0), System.Numerics.Vector3.UnitY, 1 / 60f);
            Assert.Equal([new System.Numerics.Vector3(x, 0, 0)], trail.Points);
        }
    }

    [Fact]
    public void The_points_lag_behind_a_moving_anchor_and_settle_in_a_line_along_its_up_axis()
    {
        var trail = Trail(4);
        trail.Restart(System.Numerics.Vector3.Zero);
        trail.Step(new System.Numerics.Vector3(2, 0, 0), System.Numerics.Vector3.UnitY, 1 / 60f);
        // One frame after a jump the far points are still near where they were.
        Assert.True(trail.Points[3].X < trail.Points[1].X && trail.Points[1].X < 2);
        // Ten seconds of steps at 60 a second with the anchor held still, enough for the points to
        // come to rest.
        for (var i = 0; i < 600; i++) trail.Step(new System.Numerics.Vector3(2, 0, 0), System.Numerics.Vector3.UnitY, 1 / 60f);
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(2, trail.Points[i].X, 3);
            // At rest the points stand 0.5 apart along the up axis, at heights 0, 0.5, 1 and 1.5,
            // compared to three decimals.
            Assert.Equal(0.5f * i, trail.Points[i].Y, 3);
        }
    }
}

public sealed class TrailLineTests
{
    [Fact]
    public void The_line_renderer_gets_every_point_in_its_own_space_starting_at_the_anchor()
    {
        var root = new Platform.Scene.SceneObject("Trail");
        var anchor = new Platform.Scene.SceneObject("Anchor");
        anchor.Transform.SetParent(root.Transform, worldPositionStays: false);
        anchor.Transform.LocalPosition = new System.Numerics.Vector3(1, 2, 0);
        var lineObject = new Platform.Scene.SceneObject("Line");
        lineObject.Transform.SetParent(root.Transform, worldPositionStays: false);
        lineObject.Transform.LocalPosition = new System.Numerics.Vector3(0, 1, 0);
        var line = lineObject.AddComponent<Platform.World.LineRenderer>();
        // Anchor and line are siblings with different offsets, so a point written without
        // conversion between their spaces would come out wrong.
        var trail = root.AddComponent(new TrailWiggleAnimator { length = 3, positionParent = anchor.Transform, lineRenderer = line, targetDist = 0.5f, smoothSpeed = 0.03f, trailSpeed = 40 });

        // The first update runs without a Restart call and has to place the points by itself.
        trail.FrameUpdate(new Platform.Core.FrameTime());

        Assert.Equal(3, line.PositionCount);
        // The anchor at (1, 2, 0) seen from the line at (0, 1, 0) is (1, 1, 0). The three points
        // all start there, before any movement spreads them.
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(new System.Numerics.Vector3(1, 1, 0), line.GetPosition(i)));
    }
}

public sealed class StoredSkinSelectionTests
{
    [Fact]
    public void A_stored_selection_no_skin_of_this_version_carries_falls_back_with_one_line()
    {
        // It went back to the default car without a word.
        var preferences = SavedProgress.AtLevel(4);
        // The line break in the stored id tests the log as well: written out as it is, it would
        // start a second line that looks like an entry of its own.
        preferences.SetString("Kestrow.Skin.Selected." + SkinType.Car, "NoSuchSkin\n[Error] forged");
        // Must be listening before the game starts, because the warning is written while the
        // stored data is loaded.
        using var log = new global::Kestrow.Tests.UserData.LogCapture(nameof(SkinsUserDataLoadedSystem));
        using var game = GameHarness.Start(preferences: preferences);

        Assert.NotEqual("NoSuchSkin\n[Error] forged", game.Game.GetEntityWithSkinSelected(SkinType.Car)!.skinSelected.Id);
        var line = Assert.Single(log.Lines);
        // The break appears as a backslash and an n, so the whole id stays within the one warning.
        Assert.True(line.StartsWith("Warn|The selected Car \"NoSuchSkin\\n[Error] forged\" is no skin", StringComparison.Ordinal), line);
    }
}
