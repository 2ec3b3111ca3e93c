/*
 * Plays the life store through the running game: a challenge is failed, lives and consumables are
 * set on the game's entities, and buttons are tapped while frames run until the expected state
 * appears. Two theories and a fact check the pure parts without booting the game: which popup the
 * lives corner opens, and how durations and countdowns read. In the booted tests the order
 * matters, because user data has to be loaded before lives are set and a button has to respond
 * before it is tapped.
 */
using Kestrow.App;
using Kestrow.Features.Challenges;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Features.Challenges.Views;
using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;
using Kestrow.Views;

namespace Kestrow.Tests.Features.Challenges;

/// <summary>The life store and the infinite-lives popups in the running game, and the lives corner's choice of store.</summary>
public class LifeStoreTests
{
    /// <summary>
    /// Follows the count of lives through the whole path: 0 at the failed retry, 1 after the video,
    /// 6 after the refill and 5 once the retry has spent one.
    /// </summary>
    [Fact]
    public void Out_of_lives_the_retry_opens_the_store_whose_video_gives_a_life_and_whose_refill_gives_five()
    {
        using var game = GameHarness.Boot();
        var fail = FailedChallenge(game);
        // With no life left, the retry button leads to the store instead of the challenge. No
        // consumable is given here, so the plain store is expected and not the infinite-lives one.
        game.Game.ReplaceLife(0);
        game.RunFrames(2);

        game.TapPopupButton();
        var store = game.WaitForPopup<LifeStorePopupView>("the life store");
        Assert.IsNotType<LifeStoreInfiniteLivesPopupView>(store);
        Assert.NotNull(game.Popup<ChallengeFailPopup>());
        game.TapPopupButton();
        game.RunUntil(() => game.Game.life.Value == 1, 400, "a life for the video");
        game.RunUntil(() => store.GetButton!.RespondsToInteraction, 60, "the video offer usable again");
        // One life is still below the maximum, so the recharge goes on after the video.
        Assert.True(game.Game.hasLifeTimer);

        // The refill adds five whatever is held; at five or more the store reads full and offers no video.
        game.Contexts.config.app.ScriptableProducts.OfType<LifeScriptableIapProduct>().Single().GrantProduct(game.Contexts, BackendService.Instance);
        game.RunFrames(2);
        // 1 + 5 = 6: the refill is not cut to the maximum of 5, and reaching the maximum removes
        // the timer.
        Assert.Equal((6, false), (game.Game.life.Value, game.Game.hasLifeTimer));
        Assert.Equal((true, false), (store.FullLabel!.SceneObject.ActiveSelf, store.GetButton!.IsInteractable));
        Assert.Equal(0f, store.LifeCanvas!.Alpha);

        // This tap closes the full store. The fail popup stayed open beneath it, so its retry can
        // be tapped again, now with lives to spend.
        game.TapPopupButton();
        game.RunUntil(() => game.Popup<LifeStorePopupView>() is null && fail.LifeRetryButton!.RespondsToInteraction, 400, "the store closed");
        game.Tap(fail.LifeRetryButton!);
        game.RunUntil(() => game.Popup<ChallengeFailPopup>() is null && game.LevelInPlay(), 600, "the challenge again");
        Assert.Equal(5, game.Game.life.Value);
    }

    /// <summary>
    /// The ad mode makes the video end without a reward. The count must stay at 2, and the offer
    /// must become usable again so that the player can try once more.
    /// </summary>
    [Fact]
    public void A_declined_video_gives_no_life_and_frees_the_button()
    {
        using var game = GameHarness.Boot(ads: DebugAdMode.Decline);
        game.RunUntil(() => game.Contexts.app.isCloudSaveLoaded, 600, "the user data loaded");
        game.Game.ReplaceLife(2);
        LifeStore.Show(game.Contexts);
        var store = game.WaitForPopup<LifeStorePopupView>("the life store");
        game.RunUntil(() => store.GetButton!.RespondsToInteraction, 400, "the video offer usable");
        game.Tap(store.GetButton!);
        game.RunUntil(() => store.GetButton!.RespondsToInteraction, 400, "the video offer usable again");
        Assert.Equal(2, game.Game.life.Value);
    }

    /// <summary>
    /// Covers a whole period: the consumable is spent on activation (2 to 1), the store closes by
    /// itself, and the period's own popup closes when the end time is reached.
    /// </summary>
    [Fact]
    public void With_a_consumable_the_store_starts_a_period_whose_popup_closes_when_it_ends()
    {
        using var game = GameHarness.Boot();
        game.RunUntil(() => game.Contexts.app.isCloudSaveLoaded, 600, "the user data loaded");
        var currency = game.Game.GetInfiniteLivesCurrencyEntity()!;
        currency.ReplaceSecondaryCurrencyAmount(2);
        game.Game.ReplaceLife(0);

        LifeStore.Show(game.Contexts);
        var store = game.WaitForPopup<LifeStoreInfiniteLivesPopupView>("the store with infinite lives");
        var activate = store.SceneObject.GetComponentsInChildren<InfiniteLivesButton>().Single()._button!;
        game.RunUntil(() => activate.RespondsToInteraction, 400, "the activation usable");
        game.Tap(activate);
        game.RunUntil(() => game.Contexts.gameState.isInfiniteLivesActive, 60, "the period running");
        Assert.Equal(1, currency.secondaryCurrencyAmount.Value);
        game.RunUntil(() => game.Popup<LifeStorePopupView>() is null, 120, "the store closed");

        // A challenge is played with no life during the period, and the store is now the period's popup.
        Assert.True(ChallengeLevelFlow.SpendLife(game.Contexts));
        Assert.Equal((0, InfiniteLivesActivePopupView.TemplateName), (game.Game.life.Value, CustomGroupChallengeUiView.StoreFor(game.Contexts)));
        game.Game.CreateGamePopup(InfiniteLivesActivePopupView.TemplateName, true);
        game.WaitForPopup<InfiniteLivesActivePopupView>("the infinite-lives popup");
        // Moving the end to the present moment finishes the period within the next frames, so the
        // test need not wait out its real length.
        game.Contexts.gameState.ReplaceInfiniteLivesEndDateTime(TimeService.Instance.UtcNow);
        game.RunUntil(() => game.Popup<InfiniteLivesActivePopupView>() is null, 120, "the popup closed at the period's end");
        Assert.False(game.Contexts.gameState.isInfiniteLivesActive);
    }

    /// <summary>
    /// The infinite-lives store needs lives below the maximum, a consumable in hand and the setting
    /// switched on. The first row has all three, and each of the next three rows lacks exactly one
    /// and gets the plain store. In the last row the running period decides, even with no lives and
    /// no consumables.
    /// </summary>
    [Theory]
    [InlineData(false, 4, 1, true, LifeStore.InfiniteLivesPopup)]
    [InlineData(false, 5, 1, true, LifeStorePopupView.TemplateName)]
    [InlineData(false, 4, 0, true, LifeStorePopupView.TemplateName)]
    [InlineData(false, 0, 3, false, LifeStorePopupView.TemplateName)]
    [InlineData(true, 0, 0, true, InfiniteLivesActivePopupView.TemplateName)]
    public void The_lives_corner_opens_the_store_by_the_period_the_lives_and_the_consumables(bool active, int lives, int consumables, bool consumableOn, string store)
    {
        using var world = new ChallengeWorld(new() { ["MaxLifeAmount"] = 5 }, new() { ["InfiniteLivesConsumableEnabled"] = consumableOn });
        // The currency entity is built by hand, since no currency feature runs in this world.
        // StoreFor finds the consumables by this id.
        var currency = world.Game.CreateEntity();
        currency.AddSecondaryCurrencyId(InfiniteLivesFeature.CurrencyId);
        currency.AddSecondaryCurrencyAmount(consumables);
        world.Game.ReplaceLife(lives);
        world.Contexts.gameState.isInfiniteLivesActive = active;
        Assert.Equal(store, CustomGroupChallengeUiView.StoreFor(world.Contexts));
    }

    /// <summary>
    /// Seconds are divided by 60 and rounded to the nearest minute: 90 s is 1.5 and reads 2m, while
    /// 29 s is below half a minute and reads 0m.
    /// </summary>
    [Theory]
    [InlineData(1800, "30m")]
    [InlineData(90, "2m")]
    [InlineData(29, "0m")]
    public void A_period_reads_in_whole_minutes_with_halves_rounded_up(int seconds, string text) =>
        Assert.Equal(text, LifeStore.DurationText(seconds));

    /// <summary>
    /// 199.2 s becomes 200 s, which is 3 minutes and 20 seconds. Rounding up means that 00:00
    /// appears only when nothing is left, as 0.01 s still reads 00:01.
    /// </summary>
    [Fact]
    public void The_countdown_rounds_up_to_whole_seconds() =>
        Assert.Equal(("03:20", "00:01", "00:00"), (LifeStore.Countdown(199.2f), LifeStore.Countdown(0.01f), LifeStore.Countdown(0)));

    /// <summary>
    /// Brings the game to a failed challenge: unlocks the first one (index 0), plays it, then sets
    /// its remaining moves to 0, which raises the fail popup. It returns only once the retry button
    /// responds, so callers can tap straight away.
    /// </summary>
    private static ChallengeFailPopup FailedChallenge(GameHarness game)
    {
        game.RunUntil(() => game.Contexts.app.isCloudSaveLoaded, 600, "the user data loaded");
        game.RunFrames(2);
        game.Game.GetEntityWithChallengeLevel(0, (int)ChallengeDifficulty.Normal)!.ReplaceChallengeState(ChallengeState.Unlocked);
        Assert.True(ChallengeLevelFlow.TryPlay(game.Contexts, 0));
        game.RunUntil(() => game.Game.CurrentLevelType() == "Challenge" && game.LevelInPlay(), 300, "challenge 1 in play");
        game.Game.ReplaceChallengeRemainingMoves(0);
        var fail = game.WaitForPopup<ChallengeFailPopup>("the challenge fail popup");
        game.RunUntil(() => fail.LifeRetryButton!.RespondsToInteraction, 400, "the retry usable");
        return fail;
    }
}
