using Kestrow.Features.EventHub.Views;
using Kestrow.Features.Passes.ParkingPermit.Model;
using Kestrow.Features.Passes.ParkingPermit.Views;
using Kestrow.Monetization.Iap.Store.Model;
using Kestrow.Monetization.Iap.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.UserData.Backend;
using Kestrow.Views.Menus;
using Kestrow.Views.Ui;
using Platform.UI;

namespace Kestrow.Tests.Features.Passes;

/// <summary>The parking permit in the running game: reached from the event hub, claimed, bought, and kept over a restart.</summary>
public class ParkingPermitPlayTests
{
    [Fact]
    public void The_permit_opens_from_the_hub_a_reward_is_claimed_premium_is_bought_and_both_survive_a_restart()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-permit-").FullName;
        // A returning player at level 16, stored in the data folder so a restart finds the permit's values.
        var stored = new Platform.Preferences.FilePreferences(Path.Combine(data, Platform.Preferences.FilePreferences.DefaultFileName));
        stored.SetInt("Kestrow.CompletedLevels", 15);
        stored.SetInt("Kestrow.HighestLevel", 15);
        stored.Save();
        using (var game = GameHarness.Start(data))
        {
            game.KeepData = true;
            game.RunUntilPastDailyPopups(game.LevelInPlay, 1200, "level 16 in play");
            game.CloseBattlePassIntro();
            Assert.True(game.Game.isParkingPermitBattlePassAvailable);
            game.Game.ReplaceMenuBarActive((int)MenuBarTab.Empty);
            game.RunFrames(2);

            game.App.Get<MenuBarView>().OnTabPressed(MenuBarTab.Events);
            var hub = game.WaitForPopup<EventPopupView>("the event hub", 120);
            game.RunFrames(30);
            var tile = hub.Element("ParkingPermit")!;
            Assert.Equal("6d 23h", tile.Timer!.Text);
            game.Tap(tile.Button!);
            var screen = game.WaitForPopup<ParkingPermitMainScreenView>("the permit's main screen", 120);
            game.RunFrames(40);
            // While the run lasts its pill counts down (with no run the pill is hidden, as the layout check reads it).
            Assert.True(screen.TimerState!.ActiveSelf);
            Assert.Equal("6d 23h", screen.TimerLabel!.Text);

            // Level 0's free reward: 50 coins, claimed at once and stored.
            var wallet = BackendService.Instance.GetWallet()!;
            var coins = wallet.GetBalance("GC");
            var free = screen.Cells[^1].FreemiumView!;
            Assert.True(free.IsCollectible);
            free.OnTap();
            game.RunFrames(2);
            Assert.True(free.IsClaimed);
            Assert.Equal(coins + 50, wallet.GetBalance("GC"));
            free.OnTap();
            Assert.Equal("Already claimed!", free.BubbleText);

            screen.OpenOffer();
            var offer = game.WaitForPopup<HalloweenPassLastChance>("the permit's offer", 120);
            game.RunFrames(30);
            Assert.Contains(offer.Tiles, t => t.Data!.Type == ParkingPermitRewardType.BigCoin);
            offer.Buy();
            StoreDialog? dialog = null;
            game.RunUntil(() => (dialog = Platform.Core.GameHost.Current!.Scenes.DontDestroyOnLoadScene.RootObjects
                .Select(o => o.GetComponentInChildren<StoreDialog>(includeInactive: true)).FirstOrDefault(d => d is not null)) is { IsShowing: true }, 600, "the store's dialog");
            dialog!.BuyButton.InvokeClick();
            game.RunUntil(() => game.Game.isParkingPermitBattlePassPremiumClaimed, 600, "premium owned");
            game.RunFrames(5);
            Assert.Equal(ParkingPermitUtils.Levels(game.Contexts) - 1, game.Game.tokenLevel.Value);
            Assert.All(ParkingPermitUtils.AllRewards(game.Contexts).Where(r => r.parkingPermitRewardData.Value.Type != ParkingPermitRewardType.Empty),
                r => Assert.Equal(ParkingPermitRewardState.Claimed, ParkingPermitUtils.State(r)));
            Assert.NotNull(game.Popup<HalloweenPassRewardPopup>());
            Assert.True(game.Contexts.game.GetEntityWithSkinId("HalloweenCar3")!.isSkinUnlocked);
            game.RunFrames(5);

            // "Your rewards" accepted: the permit's screen is back with every level's cards, all claimed.
            game.TapPopupButton();
            game.RunUntil(() => game.Popup<HalloweenPassRewardPopup>() is null, 300, "the rewards popup closed");
            game.RunFrames(30);
            screen = game.Popup<ParkingPermitMainScreenView>() ?? screen;
            Assert.All(screen.Cells, c => Assert.True(c.FreemiumView!.SceneObject.ActiveInHierarchy && c.FreemiumView.IsClaimed));
        }

        using var restarted = GameHarness.Start(data);
        restarted.RunFrames(5);
        Assert.Equal(ParkingPermitRewardState.Claimed, ParkingPermitUtils.State(ParkingPermitUtils.Reward(restarted.Contexts, PermitType.Free, 0)!));
        Assert.True(restarted.Game.isParkingPermitBattlePassPremiumClaimed);
        Assert.Equal(ParkingPermitRewardState.Claimed, ParkingPermitUtils.State(ParkingPermitUtils.Reward(restarted.Contexts, PermitType.Premium, 30)!));
        Assert.True(restarted.Game.isParkingPermitBattlePassAvailable);
    }

    /// <summary>
    /// A first visit through the intro, a level before the run starts: the screen opens as a popup, its offer over it
    /// has no "last chance" (the run has not even begun) and after the purchase the track still shows its cards (the
    /// themed popup tinted each card's clear hit area white, which covered it).
    /// </summary>
    [Fact]
    public void Through_the_intro_before_the_run_the_offer_shows_the_run_length_and_the_cards_stay_drawn_after_the_purchase()
    {
        using var app = AppHarness.Create(new AppHarnessOptions { Seed = 7, Preferences = SavedProgress.AtLevel(14, tasksHintShown: false), ParkingPermitIntro = true });
        app.RunUntil(() => app.Find<HalloweenPassIntroPopup>() is not null, 1500, "the permit's intro");
        Assert.False(app.Contexts.game.isParkingPermitBattlePassAvailable);
        app.RunFrames(30);
        app.Get<HalloweenPassIntroPopup>().Continue();
        app.RunUntil(() => app.Find<ParkingPermitMainScreenView>() is not null, 300, "the permit's screen");
        app.RunFrames(30);
        var screen = app.Get<ParkingPermitMainScreenView>();

        screen.OpenOffer();
        app.RunUntil(() => app.Find<HalloweenPassLastChance>() is not null, 300, "the offer");
        app.RunFrames(30);
        var offer = app.Get<HalloweenPassLastChance>();
        Assert.False(offer.LastChanceState!.ActiveSelf);
        Assert.True(offer.TimerState!.ActiveSelf);
        Assert.Equal("7d 00h", offer.TimerLabel!.Text);
        Assert.Equal(HalloweenPassLastChance.OriginDuringRun, offer.Origin);

        offer.Buy();
        StoreDialog? dialog = null;
        app.RunUntil(() => (dialog = app.Find<StoreDialog>()) is { IsShowing: true }, 600, "the store's dialog");
        dialog!.BuyButton.InvokeClick();
        app.RunUntil(() => app.Find<HalloweenPassRewardPopup>() is not null, 600, "the rewards popup");
        app.RunFrames(30);
        app.Get<HalloweenPassRewardPopup>().AcceptButton!.InvokeButtonClick();
        app.RunUntil(() => app.Find<HalloweenPassRewardPopup>() is null, 300, "the rewards popup closed");
        app.Find<IapSuccessView>()?.OkButton!.InvokeButtonClick();
        app.RunFrames(60);

        screen = app.Get<ParkingPermitMainScreenView>();
        Assert.All(screen.Cells, c =>
        {
            var card = c.FreemiumView!;
            Assert.True(card.IsClaimed && card.Face!.SceneObject.ActiveInHierarchy);
            var hit = card.SceneObject.Transform.Find("HitArea")!.SceneObject.GetComponent<UiImage>()!;
            Assert.Equal(0, hit.Color.A);
        });
    }

    /// <summary>
    /// The track opens at the player's step, in a new screen whose rows have no place yet as in a reopened one: at
    /// the first step, halfway and at the last; on the first visit ever after its glide from the top rewards down.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(12, true)]
    [InlineData(-1, true)]
    public void The_track_opens_at_the_players_step(int step, bool seenBefore)
    {
        using var app = AtStep(ref step, seenBefore);
        var levels = ParkingPermitUtils.Levels(app.Contexts);

        for (var visit = 0; visit < 2; visit++)
        {
            global::Kestrow.Features.Passes.Views.SeasonalPassHubTiles.ParkingPermit.Open(app.Contexts);
            app.RunUntil(() => app.Find<ParkingPermitMainScreenView>() is not null, 300, "the permit's screen");
            // Its entrance, and on the first visit ever the glide down from the top.
            app.RunSeconds(seenBefore || visit > 0 ? 1f : 4f);
            var screen = app.Get<ParkingPermitMainScreenView>();
            var track = screen.Scroll!.RectTransform.ScreenRect;
            var row = screen.Cells[levels - 1 - step].SceneObject.RectTransform().ScreenRect;
            Assert.True(row.Y >= track.Y - 2 && row.YMax <= track.YMax + 2,
                $"visit {visit + 1}: step {step + 1}'s row ({row.Y:0}..{row.YMax:0}) lies outside the track ({track.Y:0}..{track.YMax:0})");
            screen.LinkedEntity!.isDestroyed = true;
            app.RunFrames(30);
        }
    }

    [Fact]
    public void The_first_visit_ever_glides_from_the_top_to_the_bottom_of_the_track_whatever_the_step()
    {
        var step = 12;
        using var app = AtStep(ref step, seenBefore: false);
        global::Kestrow.Features.Passes.Views.SeasonalPassHubTiles.ParkingPermit.Open(app.Contexts);
        app.RunUntil(() => app.Find<ParkingPermitMainScreenView>() is not null, 300, "the permit's screen");
        var screen = app.Get<ParkingPermitMainScreenView>();
        app.RunSeconds(1f);
        Assert.True(screen.Scroll!.VerticalNormalizedPosition > 0.5f, $"a third into the in-cubic glide the track is still high ({screen.Scroll.VerticalNormalizedPosition:0.00})");
        app.RunSeconds(3f);
        Assert.Equal(0, screen.Scroll.VerticalNormalizedPosition, 0.01f);
        Assert.Equal(1, app.Preferences.GetInt(ParkingPermitKeys.MainScreenSeen, 0));
    }

    /// <summary>The game in the permit's run with nothing open over the lot, at <paramref name="step"/> (−1: the last).</summary>
    private static AppHarness AtStep(ref int step, bool seenBefore)
    {
        var preferences = SavedProgress.AtLevel(16, tasksHintShown: false);
        if (seenBefore) preferences.SetInt(ParkingPermitKeys.MainScreenSeen, 1);
        var app = AppHarness.Create(new AppHarnessOptions { Seed = 7, Preferences = preferences });
        app.RunUntil(() => app.Contexts.game.isParkingPermitBattlePassAvailable && app.Contexts.game.hasCurrentLevel, 1500, "the permit's run");
        app.RunFrames(60);
        foreach (var popup in app.Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Modal, GameMatcher.View)).GetEntities()) popup.isDestroyed = true;
        app.RunFrames(10);
        if (step < 0) step = ParkingPermitUtils.Levels(app.Contexts) - 1;
        app.Contexts.game.ReplaceTokenLevel(step);
        return app;
    }
}
