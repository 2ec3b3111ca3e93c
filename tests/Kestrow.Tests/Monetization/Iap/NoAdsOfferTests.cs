/*
 * Plays the no-ads offers in the whole booted app, by tapping buttons and letting simulated time
 * pass. Each test boots its own app, waits for the store, opens a menu or popup and follows it to
 * the offer, and in some cases on through the store's dialog. Results are read from the visible
 * views, the app's areAdsDisabled flag and the shared analytics log, where the last purchase-end
 * record belongs to the purchase just made.
 */
using Kestrow.Levels.Flow.Views;
using Kestrow.Monetization;
using Kestrow.Monetization.Ads.Debug.Views;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Monetization.Iap.Store.Model;
using Kestrow.Monetization.Iap.Views;
using Kestrow.Monetization.NoAds.Model;
using Kestrow.Monetization.NoAds.Views;
using Kestrow.Services.Analytics;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views;
using Kestrow.Views.Menus;
using Kestrow.Views.Ui;

namespace Kestrow.Tests.Monetization.Iap;

/// <summary>The no-ads offers as a player meets them: the main menu's button, the level-complete banner, the offer popup and the store's dialog.</summary>
public sealed class NoAdsOfferTests
{
    /// <summary>
    /// The wait matters because prices are unknown until the store has started, and the offer's
    /// button shows one.
    /// </summary>
    private static AppHarness BootWithStore()
    {
        var harness = AppHarness.Boot();
        harness.RunUntil(() => IapService.Instance.IsInitialized, what: "the store started");
        return harness;
    }

    [Fact]
    public void The_main_menu_button_sells_no_ads_through_the_dialog_and_goes_at_once()
    {
        using var app = BootWithStore();
        app.Contexts.game.CreateGameScreen(MainMenuViewNew.TemplateName, true);
        // Views appear and animate only while frames run, so a created screen or a tap is followed
        // by some simulated time before the next lookup.
        app.RunSeconds(1f);
        var menu = app.Get<MainMenuViewNew>();
        Assert.True(menu.NoAdsButton!.SceneObject.ActiveSelf);
        // The ad banner must be there first, or its absence after the purchase would prove
        // nothing.
        Assert.True(app.Get<DebugAdScreen>().IsShowingBanner);

        app.Tap(menu.NoAdsButton);
        app.RunSeconds(0.6f);
        var offer = app.Get<NoAdsInformativePopupUiView>();
        Assert.Equal("Remove ads $4.99", offer.removeAdsButton!.Text);
        app.Tap(offer.removeAdsButton!);
        app.RunSeconds(0.3f);
        Assert.Null(app.Find<NoAdsInformativePopupUiView>());

        var dialog = app.Get<StoreDialog>();
        Assert.True(dialog.IsShowing);
        app.Tap(dialog.BuyButton);
        app.RunUntil(() => app.Contexts.app.areAdsDisabled, what: "no-ads granted");

        // Checked before any further frame, so the button must already be hidden when the flag is
        // seen. The ad banner gets two more frames to go.
        Assert.False(menu.NoAdsButton.SceneObject.ActiveSelf);
        app.RunFrames(2);
        Assert.False(app.Get<DebugAdScreen>().IsShowingBanner);
        // The location starts at the menu and has to survive the offer and the dialog to reach
        // this event.
        Assert.Equal("main_menu", AnalyticsLog.Shared.Records.Last(r => r.Name == IapTrackingEvents.PurchaseEnd).Get("location"));
        Assert.False(NoAdsService.HasBannerInLevelComplete());
    }

    [Fact]
    public void The_main_menu_button_opens_one_offer_per_tap_however_often_the_menu_was_shown()
    {
        using var app = BootWithStore();
        // The second round catches a tap handler that is added again whenever the menu is shown:
        // one tap would then open two offers.
        for (var show = 0; show < 2; show++)
        {
            var screen = app.Contexts.game.CreateGameScreen(MainMenuViewNew.TemplateName, true);
            app.RunSeconds(1f);
            var menu = app.Get<MainMenuViewNew>();
            Assert.NotNull(menu.NoAdsButton!.SceneObject.GetComponent<NoAdsButton>());
            app.Tap(menu.NoAdsButton);
            app.RunSeconds(0.6f);
            Assert.Equal(1, Shown<NoAdsInformativePopupUiView>(app));
            app.Tap(app.Get<NoAdsInformativePopupUiView>().notNowButton!);
            app.RunSeconds(0.6f);
            Assert.Equal(0, Shown<NoAdsInformativePopupUiView>(app));
            // Removing the screen's entity makes the next round build the menu through a new one.
            screen.isDestroyed = true;
            app.RunSeconds(1f);
        }
    }

    /// <summary>
    /// Counts the active views in the loaded scenes and in the DontDestroyOnLoad scene, which is
    /// appended separately. Hidden copies are left out, so a closed offer counts as zero even if
    /// its object is kept.
    /// </summary>
    private static int Shown<T>(AppHarness app) where T : class
    {
        var scenes = app.Host.Scenes;
        return scenes.LoadedScenes.Append(scenes.DontDestroyOnLoadScene)
            .SelectMany(scene => scene.RootObjects).Sum(root => root.GetComponentsInChildren<T>(includeInactive: false).Count());
    }

    [Fact]
    public void The_offer_cancelled_in_the_dialog_shows_the_failure_popup_and_keeps_the_ads()
    {
        using var app = BootWithStore();
        // Opens the offer directly, without the menu, since only the way out of the dialog matters
        // here.
        app.Contexts.game.CreateGamePopup(NoAdsService.InformativePopupName, false);
        app.RunSeconds(0.6f);
        app.Tap(app.Get<NoAdsInformativePopupUiView>().removeAdsButton!);
        app.RunSeconds(0.3f);
        app.Tap(app.Get<StoreDialog>().CancelButton);
        app.RunSeconds(0.6f);

        // The store reports a cancel as a failed purchase.
        Assert.NotNull(app.Find<IapFailedView>());
        Assert.Null(app.Find<IapSuccessView>());
        Assert.False(app.Contexts.app.areAdsDisabled);
        Assert.Equal("user_cancelled", AnalyticsLog.Shared.Records.Last(r => r.Name == IapTrackingEvents.PurchaseEnd).Get("result"));
    }

    [Fact]
    public void The_banner_slides_in_after_the_entrance_and_only_then_leads_to_the_offer_and_the_next_level()
    {
        using var app = BootWithStore();
        var level = app.Contexts.game.currentLevel.Value;
        app.Contexts.game.CreateGamePopup(LevelCompleteDailyPopupView.NoAdsBannerTemplateName, true);
        app.RunSeconds(0.5f);
        var popup = app.Get<LevelCompleteNoAdsBannerPopupView>();
        var banner = popup.noAdsBannerButton!;
        // The position is noted while the banner is still hidden, because its resting place is
        // measured from there.
        var place = popup.noAdsBannerTransform!.AnchoredPosition;

        Assert.Equal(0f, popup.noAdsBannerCanvas!.Alpha);
        Assert.False(banner.RespondsToInteraction);
        // A tap during the entrance must not reach the offer, even though the button already
        // exists.
        app.Tap(banner);
        Assert.Null(app.Find<NoAdsInformativePopupUiView>());

        app.RunSeconds(1.5f);
        Assert.Equal(1f, popup.noAdsBannerCanvas.Alpha);
        // The banner comes to rest at its starting Y plus BannerDrop; the tolerance allows for
        // float rounding in the animation.
        Assert.Equal(place.Y + LevelCompleteNoAdsBannerPopupView.BannerDrop, popup.noAdsBannerTransform.AnchoredPosition.Y, 0.01f);
        Assert.True(banner.RespondsToInteraction);

        app.Tap(banner);
        // Both must hold in the same frame: the offer is open and the level has already moved on
        // beneath it.
        app.RunUntil(() => app.Find<NoAdsInformativePopupUiView>() is not null && app.Contexts.game.currentLevel.Value != level,
            maxFrames: 600, what: "the offer over the next level");
    }
}
