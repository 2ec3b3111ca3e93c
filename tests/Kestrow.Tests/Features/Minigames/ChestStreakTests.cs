/*
 * Follows the chest streak from its rules to its payment. The service tests boot the app, replace
 * its streak configuration through Configure and ask ChestStreakService directly; the others start
 * the whole game, play levels or create the reward popup, and read the wallet, the popup's rows
 * and the tracked events. Tests that replace the configuration first wait until the app has put
 * its own in place. Frames have to be run after a change before its effect can be checked, as the
 * systems work frame by frame.
 */
using ChestStreak;
using ChestStreak.Systems;
using Kestrow.Features.MiniGames.ChestStreak;
using Kestrow.Features.MiniGames.ChestStreak.Views;
using Kestrow.Features.MiniGames.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData.Currency;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.Views;

namespace Kestrow.Tests.Features.Minigames;

/// <summary>The chest streak: who sees it, what each count gives, and its chests played on the level-complete popup.</summary>
public sealed class ChestStreakTests
{
    /// <summary>
    /// The two numbers are the counts at which the coin chest and the skin chest fall due. The coin
    /// amount stays at 150, the figure the reward checks compare with.
    /// </summary>
    private static void Configure(AppHarness app, int coins, int skin)
    {
        var config = new Dictionary<string, object?>
        {
            [nameof(IChestStreakConfig.Enabled)] = true,
            [nameof(IChestStreakConfig.CoinRewardUnlockLevel)] = coins,
            [nameof(IChestStreakConfig.CoinRewardAmount)] = 150,
            [nameof(IChestStreakConfig.SkinRewardUnlockLevel)] = skin,
            [nameof(IChestStreakConfig.SkinRewardName)] = "",
        };
        app.Contexts.config.ReplaceChestStreakConfig(ConfigProxy<IChestStreakConfig>.Create(config));
    }

    [Fact]
    public void Each_count_gives_its_chest_coins_first_and_the_streak_ends_at_its_last_level()
    {
        using var app = AppHarness.Boot();
        var contexts = app.Contexts;
        app.RunUntil(() => contexts.config.hasChestStreakConfig && contexts.game.hasHighestLevel);
        Configure(app, 3, 7);
        Assert.True(contexts.game.isChestStreakPlayerEligible);

        // The array starts at zero while counts start at one, so count p is at rewards[p - 1]: the
        // coin chest of count 3 is rewards[2] and the skin chest of count 7 is rewards[6]. Count 8
        // lies past the last chest and gives null.
        var rewards = Enumerable.Range(1, 8).Select(p => ChestStreakService.GetReward(contexts, p)).ToArray();
        Assert.Equal([3, 7], Enumerable.Range(1, 8).Where(p => rewards[p - 1] is not null));
        Assert.Equal(150, rewards[2]!.CoinsMax);
        Assert.False(rewards[2]!.Skin);
        Assert.True(rewards[6]!.Skin);
        // The expected skin is looked up and not written out: it is the first car skin still
        // locked at this moment.
        Assert.Equal(SkinService.GetLockedSkins(SkinType.Car)[0].Id, rewards[6]!.SkinId);

        Assert.True(ChestStreakService.IsAvailableForPlayer(contexts));
        // Highest level 7 equals the last chest's count, which closes the streak. Count 7 had a
        // reward just above, yet it is no longer available to this player.
        contexts.game.ReplaceHighestLevel(7);
        Assert.False(ChestStreakService.IsAvailableForPlayer(contexts));
        Assert.False(ChestStreakService.IsRewardAvailable(contexts, 7));

        // With both chests on count 5 the coin chest wins, so the reward carries no skin.
        Configure(app, 5, 5);
        Assert.False(ChestStreakService.GetReward(contexts, 5)!.Skin);
    }

    [Theory]
    [InlineData("Normal", 1)]
    [InlineData("Challenge", 0)]
    [InlineData("Boss", 0)]
    public void Only_normal_completions_move_the_streak_and_the_count_is_stored(string type, int expected)
    {
        using var app = AppHarness.Boot();
        var game = app.Contexts.game;
        app.RunUntil(() => app.Contexts.config.hasChestStreakConfig && game.hasCurrentLevel);
        Configure(app, 3, 7);
        // The type is set before the completion flag, so that whatever reacts to the flag already
        // finds the type under test.
        game.ReplaceLevelType(type);
        game.isLevelComplete = true;
        app.RunFrames(2);

        Assert.Equal(expected, ChestStreakService.Progress(app.Contexts));
        // The fallback of -1 tells a count never stored from a stored zero: a challenge or boss
        // level must leave the key unwritten, not write 0.
        Assert.Equal(expected == 0 ? -1 : expected, GamePreferences.Store.GetInt(ProgressUserDataSystem.Key, -1));
    }

    [Fact]
    public void A_player_who_had_completed_levels_is_never_eligible()
    {
        // Both counts are in the store before the game starts, as they are for a player who comes
        // back with four levels done.
        var preferences = new Platform.Preferences.InMemoryPreferences();
        preferences.SetInt("Kestrow.CompletedLevels", 4);
        preferences.SetInt("Kestrow.HighestLevel", 4);
        using var game = GameHarness.Start(preferences: preferences);
        game.RunUntil(() => game.Contexts.config.hasChestStreakConfig && game.Game.hasCurrentLevel, 600, "the game");
        Assert.False(game.Game.isChestStreakPlayerEligible);
        Assert.Equal(0, preferences.GetInt(PlayerEligibleSystem.KEY, 0));
    }

    [Fact]
    public void The_fourth_level_ends_in_the_coin_chest_which_pays_and_leads_on()
    {
        using var game = GameHarness.Boot();
        var wallet = BackendService.Instance.GetWallet()!;
        // Three levels bring the count to 3, one short of the first chest. The fourth is solved by
        // hand below, because its popup has to stay open for the checks.
        for (var i = 0; i < 3; i++) game.PlayCurrentLevel();
        Assert.Equal(3, ChestStreakService.Progress(game.Contexts));

        game.SolveCurrentLevel();
        var complete = (LevelCompleteDailyPopupView?)null;
        game.RunUntil(() => (complete = game.Popup<LevelCompleteDailyPopupView>()) is not null, 900, "the complete popup");
        var streak = complete!.ChestStreakView!;
        Assert.True(streak.SceneObject.ActiveSelf);
        // Configure is not called here, so the chests stand where the game's own configuration
        // puts them: zero-based places 3 and 7 are counts 4 and 8.
        Assert.Equal([3, 7], Enumerable.Range(0, streak.Items.Count).Where(i => streak.Items[i] is ChestStreakClaimableItemView));
        game.RunUntil(() => streak.ClaimButton!.RespondsToInteraction, 900, "the claim button");
        Assert.Equal("_ready", ((ChestStreakClaimableItemView)streak.Items[3]).State);
        Assert.Equal([1f, 1f, 1f, 1f, 0f], streak.Items.Take(5).Select(i => i.Fill));
        // While the chest waits to be claimed the continue button is locked, so the player cannot
        // walk past the reward.
        Assert.False(complete.ContinueButton!.IsInteractable);

        // The balance is taken just before the tap, after the popup has opened, so coins paid
        // earlier are not mistaken for the chest's. The check below is a lower bound and lets
        // other coins arriving meanwhile pass.
        var coins = wallet.GetBalance(CurrencyService.GoldCurrencyId);
        game.Tap(streak.ClaimButton!);
        var reward = (ChestStreakRewardPopup?)null;
        game.RunUntil(() => (reward = game.Popup<ChestStreakRewardPopup>()) is not null, 300, "the chest's popup");
        Assert.True(wallet.GetBalance(CurrencyService.GoldCurrencyId) >= coins + 150);
        // A coin chest: the coin row alone, no skin name.
        Assert.Single(reward!.RewardViews);
        Assert.False(reward.SkinNameLabel!.SceneObject.ActiveSelf);

        game.PlayCurrentLevelContinue();
        Assert.Equal(4, game.Game.completedLevels.Value);
    }
    /// <summary>
    /// The skin chest unlocks its skin and reports the unlock once, naming the streak and the chest; a skin the player
    /// owns already is neither granted nor reported again, and the chest's coins are paid all the same.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_skin_chest_unlocks_its_skin_and_reports_where_it_came_from(bool owned)
    {
        using var game = GameHarness.Boot();
        var skin = SkinService.GetLockedSkins(SkinType.Car).First();
        if (owned)
        {
            // The skin is unlocked and three frames are run before the events are counted, so an
            // event caused by this preparation falls under the count and is skipped later.
            game.Game.GetEntityWithSkinId(skin.Id)!.isSkinUnlocked = true;
            game.RunFrames(3);
        }
        var wallet = BackendService.Instance.GetWallet()!;
        var coins = wallet.GetBalance(CurrencyService.GoldCurrencyId);
        var before = game.Events(global::Kestrow.Features.Skins.Systems.SkinTrackingExtension.SkinUnlockedEvent).Count;
        var entity = game.Game.CreateGamePopup(ChestStreakService.GoldRewardPopup, false);
        // The claim event is put on the popup's entity before any frame runs, so the popup finds
        // its reward when it opens. Equal minimum and maximum coins leave nothing to a draw, which
        // allows the exact check of 40 more.
        entity.AddChestStreakClaimRewardEvent(new global::Kestrow.Features.Daily.Quests.Model.QuestReward { Skin = true, SkinId = skin.Id, CoinsMin = 40, CoinsMax = 40 }, ChestStreakService.TrackingLocation, "chest_2");
        var popup = (ChestStreakRewardPopup?)null;
        game.RunUntil(() => (popup = game.Popup<ChestStreakRewardPopup>()) is not null, 300, "the chest's popup");
        game.RunFrames(3);

        Assert.True(game.Game.GetEntityWithSkinId(skin.Id)!.isSkinUnlocked);
        Assert.Equal(coins + 40, wallet.GetBalance(CurrencyService.GoldCurrencyId));
        // The skin's row and name, and the coin row put first.
        Assert.Equal(2, popup!.RewardViews.Count);
        // The coin row is second in the list but first among its siblings, so list order and
        // screen order differ.
        Assert.Equal(0, popup.RewardViews[1].SceneObject.Transform.SiblingIndex);
        Assert.Equal(skin.Id, Assert.Single(popup.IconRefs).SkinId);
        Assert.True(popup.SkinNameLabel!.SceneObject.ActiveSelf);
        Assert.Equal(skin.LocalizedName, popup.SkinNameLabel.LocalizeTextKey);
        var unlocks = game.Events(global::Kestrow.Features.Skins.Systems.SkinTrackingExtension.SkinUnlockedEvent).Skip(before).ToList();
        // An owned skin ends the test here: the coins were checked above, and there must be no new
        // unlock event.
        if (owned)
        {
            Assert.Empty(unlocks);
            return;
        }
        var unlock = Assert.Single(unlocks);
        // The streak's own method and details follow the skin's unlock parameters.
        Assert.Contains(unlock.Parameters, p => p.Key == "method" && (string?)p.Value == ChestStreakService.TrackingLocation);
        Assert.Contains(unlock.Parameters, p => p.Key == "details" && (string?)p.Value == "chest_2");
    }
}
