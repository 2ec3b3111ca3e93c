/*
 * Exercises the chest mini-game in a running game at three depths: the popup alone, a whole key
 * level played by GameHarness, and the key counter of the level screen. The popup tests start from
 * Open, which boots the app, sets the key count and hands back the live view; they then call the
 * view's handlers directly. Results are read from the contexts, the wallet and the preferences
 * store. Balances are taken before the action and compared with those after it, so no starting
 * amount is assumed.
 */
using ChestGame;
using ChestGame.Model;
using Kestrow.App;
using Kestrow.Features.MiniGames.ChestGame.Views;
using Kestrow.Features.Skins.Catalogue;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Puzzle.Views;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.Views;
using Kestrow.Views.Core;

namespace Kestrow.Tests.Features.Minigames;

/// <summary>The chest popup in the booted game: keys open chests that pay their coins or the skin, videos give keys, and going on opens the level-complete popup.</summary>
public sealed class ChestGamePopupTests
{
    /// <summary>
    /// The app is returned undisposed and belongs to the caller, which is why the popup tests put
    /// it in a using variable at once.
    /// </summary>
    private static (AppHarness App, ChestGamePopupView Popup) Open(int keys)
    {
        var app = AppHarness.Boot();
        var game = app.Contexts.game;
        // The key count is replaced only once the component exists, so that loading at start-up
        // cannot overwrite the number the test asked for.
        app.RunUntil(() => game.hasCurrentLevel && game.hasChestGameCollectedKeys && app.Contexts.config.hasKestrowConfig);
        game.ReplaceChestGameCollectedKeys(keys);
        game.CreateGamePopup(ChestGamePopupView.TemplateName, true);
        ChestGamePopupView? popup = null;
        // The predicate assigns the view as it searches, which carries the match out of the
        // lambda. Disabled or destroyed entities are passed over.
        app.RunUntil(() => (popup = game.GetEntities().Where(e => e.hasView && e.isEnabled && !e.isDestroyed).Select(e => e.view.Value)
            .OfType<ChestGamePopupView>().FirstOrDefault()) is not null, 600, "the chest popup");
        app.RunFrames(2);
        return (app, popup!);
    }

    /// <summary>
    /// Positions in the result are compared with BestChestIndex, which counts within _chests, so
    /// the two agree only while no inactive chest stands before an active one.
    /// </summary>
    private static ChestGameChestView[] Active(ChestGamePopupView popup) => popup._chests.Where(c => c.SceneObject.ActiveSelf).ToArray();

    [Fact]
    public void Three_keys_open_three_chests_which_pay_what_they_show_then_the_video_offer_lets_the_player_go_on()
    {
        var (app, popup) = Open(3);
        using var _ = app;
        var game = app.Contexts.game;
        var wallet = BackendService.Instance.GetWallet()!;
        var coins = wallet.GetBalance(CurrencyService.GoldCurrencyId);
        var chests = Active(popup);
        Assert.Equal(9, chests.Length);
        Assert.All(chests, c => Assert.True(c.IsWiggling));
        var config = app.Contexts.config.kestrow;
        // Nine chests less the skin chest leave eight coin shares. Each is rounded by itself and
        // can be off by at most one half, so their sum may miss the pot by 8 × 0.5 = 4.
        Assert.InRange(popup.CoinsRewards.Sum(), config.ChestGameCoinRewardMin - 4, config.ChestGameCoinRewardMax + 4);
        Assert.False(popup._closeButton!.IsInteractable);

        // Open the skin chest and two coin chests.
        var skin = popup.SkinReward!;
        var coinChests = chests.Where((_, i) => i != popup.BestChestIndex).Take(2).ToArray();
        // Coins are handed out in the order of opening, not by chest position, and the skin chest
        // uses up no entry. Two coin chests therefore pay the first two rewards, whichever chests
        // they are.
        var shown = popup.CoinsRewards.Take(2).Sum();
        popup.OnChestClicked(chests[popup.BestChestIndex]);
        foreach (var chest in coinChests) popup.OnChestClicked(chest);
        // The payment arrives some time after the click, so the balance is awaited. Equality also
        // makes an overpayment fail, since the wait would then never be met.
        app.RunUntil(() => wallet.GetBalance(CurrencyService.GoldCurrencyId) == coins + shown, 300, "both coin chests paid");

        Assert.Equal(0, game.chestGameCollectedKeys.Value);
        // The default of -1 tells a stored zero from a count that was never written.
        Assert.Equal(0, GamePreferences.Store.GetInt(CollectedKeysUserDataSystem.Key, -1));
        Assert.True(popup.SkinRewardUnlocked);
        Assert.True(game.GetEntityWithSkinId(skin.Id)!.isSkinUnlocked);
        // Winning the skin also selects it for its type, beyond unlocking it.
        Assert.Equal(skin.Id, SkinService.Selected(game, skin.Type));
        Assert.Equal(6, popup.RemainingChestsToOpen);
        Assert.Equal(1f, popup._getKeyControlsCanvasGroup!.Alpha, 2);
        app.RunUntil(() => popup._closeButton.IsInteractable, 600, "continue allowed after the offer");
    }

    [Fact]
    public void A_chest_still_opening_when_the_popup_closes_pays_its_coins()
    {
        var (app, popup) = Open(1);
        using var _ = app;
        var wallet = BackendService.Instance.GetWallet()!;
        var coins = wallet.GetBalance(CurrencyService.GoldCurrencyId);
        // This is the first coin chest opened, so it must pay entry 0 wherever it stands.
        var chest = Active(popup).Where((_, i) => i != popup.BestChestIndex).First();
        var amount = popup.CoinsRewards[0];
        popup.OnChestClicked(chest);

        // The entity is marked destroyed with no frame run since the click, so the chest cannot
        // have finished opening and the coins have to be paid as the popup closes.
        app.Contexts.game.GetEntities().First(e => e.hasView && e.view.Value == popup).isDestroyed = true;
        app.RunFrames(3);
        Assert.Equal(coins + amount, wallet.GetBalance(CurrencyService.GoldCurrencyId));
    }

    [Fact]
    public void Without_a_key_a_chest_only_shows_the_tooltip()
    {
        var (app, popup) = Open(0);
        using var _ = app;
        var chest = Active(popup)[4];
        popup.OnChestClicked(chest);

        // A refused click must leave the game as it was: the chest stays shut, nine remain, and
        // the key count does not drop below zero.
        app.RunFrames(5);
        Assert.True(popup.IsKeyRequiredTooltipShown);
        Assert.False(chest.IsOpen);
        Assert.Equal(9, popup.RemainingChestsToOpen);
        Assert.Equal(0, app.Contexts.game.chestGameCollectedKeys.Value);
    }

    /// <summary>
    /// NotRewarded pays the same three keys as Rewarded; Failed alone pays none, and it also leaves
    /// the first-video flag standing for a later try.
    /// </summary>
    [Theory]
    [InlineData(FakeAdService.Outcome.NotRewarded, 3)]
    [InlineData(FakeAdService.Outcome.Failed, 0)]
    [InlineData(FakeAdService.Outcome.Rewarded, 3)]
    public void A_video_that_reports_back_gives_keys_whatever_its_result_and_one_not_shown_gives_none(FakeAdService.Outcome outcome, int keys)
    {
        var (app, popup) = Open(0);
        using var _ = app;
        using var ads = new FakeAdService { Next = outcome }.Install();
        popup.OnGetKeyButtonPressed();
        // No frame runs between the press and this check, so the keys must be granted within the
        // call itself.
        Assert.Equal(keys, app.Contexts.game.chestGameCollectedKeys.Value);
        Assert.Equal(keys == 0, ChestGameService.IsFirstRv());
    }

    [Fact]
    public void The_first_watched_video_puts_the_skin_in_the_next_chest_opened()
    {
        var (app, popup) = Open(0);
        using var _ = app;
        using var ads = new FakeAdService().Install();
        popup.OnGetKeyButtonPressed();
        // A chest that does not hold the skin is picked on purpose; with the best chest the test
        // would pass even if nothing moved.
        var other = Active(popup).Where((_, i) => i != popup.BestChestIndex).Last();

        popup.OnChestClicked(other);
        Assert.True(popup.SkinRewardUnlocked);
        Assert.Equal(Array.IndexOf(popup._chests, other), popup.BestChestIndex);

        // A later video gives keys but moves the skin no more.
        popup.OnGetKeyButtonPressed();
        // Three keys from the first video, one spent on the chest, three from the second: 0 + 3 -
        // 1 + 3 = 5.
        Assert.Equal(5, app.Contexts.game.chestGameCollectedKeys.Value);
    }

    [Fact]
    public void Going_on_opens_the_level_complete_popup_and_closes_the_chests()
    {
        var (app, popup) = Open(0);
        using var _ = app;
        var game = app.Contexts.game;
        // The expected popup is asked for before the button is pressed, so closing the chests
        // cannot alter the answer.
        var (next, _) = ChestGamePopupView.NextPopup(app.Contexts);
        app.RunUntil(() => popup._closeButton!.IsInteractable, 600, "continue allowed");

        popup._closeButton!.InvokeButtonClick();
        app.RunFrames(3);

        var open = game.GetEntities().Where(e => e.hasView && e.isEnabled && !e.isDestroyed).Select(e => e.view.Value).ToArray();
        Assert.DoesNotContain(open, v => v is ChestGamePopupView);
        // A prefix match lets the scene object's name carry something after the template name.
        Assert.Contains(open, v => v is EngineView view && view.SceneObject.Name.StartsWith(next, StringComparison.Ordinal));
    }
}

/// <summary>The chest game played in the app: the key rides on its car, the third key brings the chests, and the harness plays through them.</summary>
public sealed class ChestGameInTheAppTests
{
    [Fact]
    public void The_third_key_of_a_key_level_ends_it_in_the_chests_which_pay_and_lead_on_to_the_next_level()
    {
        // Eleven completed levels put level 12 in play, and two stored keys make the one on this
        // level the third.
        var preferences = new Platform.Preferences.InMemoryPreferences();
        preferences.SetInt("Kestrow.CompletedLevels", 11);
        preferences.SetInt("Kestrow.HighestLevel", 11);
        preferences.SetInt(CollectedKeysUserDataSystem.Key, 2);
        using var game = GameHarness.Start(preferences: preferences);
        game.RunUntil(() => game.Game.hasCurrentLevel && game.LevelInPlay(), 1200, "level 12 in play");
        Assert.True(game.Game.isChestGameLevel);
        var keyCar = Assert.Single(game.Game.GetEntities(), e => e.isChestGameKeyOnLevel && e.hasCarId);
        var visual = ((CarView)keyCar.view.Value).SceneObject.GetComponentsInChildren<CarModelVisual>().Single();
        Assert.True(visual.ChestGameKeySprite!.ActiveSelf);

        var wallet = BackendService.Instance.GetWallet()!;
        // Read before the level is solved, so the rise checked at the end covers whatever is paid
        // up to the next level.
        var coins = wallet.GetBalance(CurrencyService.GoldCurrencyId);
        game.SolveCurrentLevel();
        game.RunFrames(1);
        Assert.Equal(3, game.Game.chestGameCollectedKeys.Value);
        Assert.True(game.Game.isChestGameReadyForOpening);
        game.PlayCurrentLevelContinue();

        Assert.Equal(12, game.Game.completedLevels.Value);
        // All three keys are spent on chests by the time the harness has played through.
        Assert.Equal(0, game.Game.chestGameCollectedKeys.Value);
        Assert.False(game.Game.isChestGameReadyForOpening);
        Assert.True(wallet.GetBalance(CurrencyService.GoldCurrencyId) > coins);
    }
}

/// <summary>The key counter of the level screen.</summary>
public sealed class ChestGameKeysViewTests
{
    /// <summary>
    /// The test raises the event without raising the count, so the extra slot comes from the event:
    /// 1 held fills 2, 2 held fill 3. The next-key notice shows in the first case and stays hidden
    /// once the last slot is filled.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(2, 3, false)]
    public void A_collected_key_flies_into_the_next_slot_and_the_counter_fades_out_again(int held, int full, bool notice)
    {
        using var app = AppHarness.Boot();
        var game = app.Contexts.game;
        var view = KeyCounter(app);
        app.RunFrames(2);
        Assert.Equal(0f, view._canvasGroup!.Alpha);
        Assert.Equal(3, view.Keys.Count);

        game.ReplaceChestGameCollectedKeys(held);
        game.CreateEntity().AddChestGameKeyCollectedEvent(System.Numerics.Vector3.Zero);
        var shown = false;
        var noticed = false;
        // Both groups fade in and out again, so their peaks are latched while frames run. Waiting
        // for shown first matters: IsCollecting may still be false before the flight begins, which
        // would end the wait too early.
        app.RunUntil(() =>
        {
            shown |= view._canvasGroup.Alpha > 0.5f;
            noticed |= view._nextKeyNotificationGroup!.Alpha > 0.5f;
            return shown && !view.IsCollecting;
        }, 900, "the counter shown and gone");

        Assert.Equal(0f, view._canvasGroup.Alpha, 2);
        Assert.Equal(full, view.FullSlots);
        Assert.Equal(notice, noticed);
        Assert.False(view._flyingKey!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_next_key_notice_is_written_again_in_the_language_switched_to()
    {
        using var app = AppHarness.Boot(new AppHarnessOptions { SystemLocale = "es_ES.UTF-8" });
        var view = KeyCounter(app);
        app.RunFrames(2);
        var interval = app.Contexts.config.kestrow.ChestGameLevelInterval.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal($"Próxima llave en {interval} niveles", view._nextKeyNotificationLabel!.Text);

        // The label has already been written in Spanish and the same view is kept, so English text
        // can appear only if the view rewrites it.
        global::Kestrow.Services.Texts.LanguageChoice.Choose(app.Contexts, "English");
        app.RunFrames(2);

        Assert.Equal($"Next key in {interval} levels", view._nextKeyNotificationLabel.Text);
    }

    private static ChestGameKeysView KeyCounter(AppHarness app)
    {
        // The persistent scene is searched along with the loaded ones. The search repeats on each
        // pass until a level exists too, so the view returned is the one found on that last pass.
        ChestGameKeysView? view = null;
        app.RunUntil(() => (view = app.Host.Scenes.LoadedScenes.Append(app.Host.Scenes.DontDestroyOnLoadScene).SelectMany(s => s.RootObjects)
            .Select(o => o.GetComponentInChildren<ChestGameKeysView>()).FirstOrDefault(v => v is not null)) is not null && app.Contexts.game.hasCurrentLevel, 600, "the key counter");
        return view!;
    }
}
