/*
 * Follows purchases through the whole app over the desktop store, from the buy call to the grant,
 * the popups, the saved data and the analytics. A test boots the app, usually waits for the store,
 * and starts a purchase whose outcome comes from a button in the store's dialog or from a preset
 * store mode that answers without it. Nothing moves on until the harness runs frames, so checks
 * made before the next frame see the state in between. The restart tests boot several apps one
 * after another on one data folder, which carries the store's and the player's data over.
 */
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Views;
using Kestrow.Monetization;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Monetization.Ads.State.UserData.Model;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Monetization.Iap.Store.Model;
using Kestrow.Monetization.Iap.Systems;
using Kestrow.Monetization.Iap.Views;
using Kestrow.Monetization.NoAds.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Networking;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.Tests.Views.Ui;
using Kestrow.UserData.Backend;
using Kestrow.Views;
using Kestrow.Views.Menus;
using Kestrow.Views.Modal;
using Kestrow.Views.Popups;

namespace Kestrow.Tests.Monetization.Iap;

/// <summary>The purchase road in the whole app, over the desktop store: dialog, grant, popups, analytics and restarts.</summary>
public sealed class PurchaseFlowTests
{
    /// <summary>
    /// These are store ids, which the price and product lookups take. BuyProduct takes the
    /// catalogue name instead, such as "NoAds".
    /// </summary>
    private const string NoAdsId = "com.kestrow.parking.noads";
    private const string MovesSmallId = "com.kestrow.parking.moves_small";

    /// <summary>
    /// Without a mode the store asks through its dialog; with one it answers purchases by itself.
    /// Passing the same data directory to a later boot continues with what the earlier run saved.
    /// </summary>
    private static AppHarness BootWithStore(string? dataDirectory = null, StoreMode? mode = null)
    {
        var harness = AppHarness.Boot(new AppHarnessOptions { DataDirectory = dataDirectory, Store = mode });
        harness.RunUntil(() => IapService.Instance.IsInitialized, what: "the store started");
        return harness;
    }

    /// <summary>
    /// Inactive objects are searched too, because the dialog may exist before it shows. The pattern
    /// fails on null as well as on a hidden dialog, so the result is not null once the wait ends.
    /// </summary>
    private static StoreDialog Dialog(AppHarness harness)
    {
        StoreDialog? dialog = null;
        harness.RunUntil(() => (dialog = Platform.Core.GameHost.Current!.Scenes.DontDestroyOnLoadScene.RootObjects
            .Select(o => o.GetComponentInChildren<StoreDialog>(includeInactive: true)).FirstOrDefault(d => d is not null)) is { IsShowing: true },
            what: "the store's confirmation dialog");
        return dialog!;
    }

    /// <summary>
    /// Gives -1 when the currency has no entity, which keeps a missing currency apart from a
    /// balance of 0.
    /// </summary>
    private static int Balance(AppHarness harness, string currency) =>
        harness.Contexts.game.GetEntityWithSecondaryCurrencyId(currency)?.secondaryCurrencyAmount.Value ?? -1;

    private static IEnumerable<AnalyticsRecord> PurchaseEnds() => AnalyticsLog.Shared.Records.Where(r => r.Name == IapTrackingEvents.PurchaseEnd);

    [Fact]
    public void Prices_are_unknown_until_the_store_started_and_then_its_authored_US_dollar_texts()
    {
        // Uses Create and not Boot, so that the purchase service can be asked while the store has
        // not started yet.
        using var harness = AppHarness.Create();
        harness.RunUntil(() => harness.Contexts.app.hasIapService, what: "the purchase service");
        Assert.Equal("$???", harness.Contexts.app.iapService.Value.GetProductPrice(NoAdsId));
        harness.RunUntil(() => IapService.Instance.IsInitialized, what: "the store started");
        var service = harness.Contexts.app.iapService.Value;
        Assert.Equal("$4.99", service.GetProductPrice(NoAdsId));
        Assert.Equal("$1.99", service.GetProductPrice(MovesSmallId));
        // Prices are asked by store id: the catalogue name is not one.
        Assert.Equal("$???", service.GetProductPrice("NoAds"));
    }

    [Fact]
    public void Buying_no_ads_in_the_dialog_shows_the_success_popup_and_stops_interstitials_at_once()
    {
        using var harness = BootWithStore();
        var contexts = harness.Contexts;

        // The task is dropped on purpose: the purchase moves on only while the harness runs
        // frames, so waiting for it here would hold up the frames it needs.
        _ = contexts.app.iapService.Value.BuyProduct("NoAds", "main_menu");
        var dialog = Dialog(harness);
        Assert.Equal(("com.kestrow.parking.noads", "$4.99"), (dialog.ProductText, dialog.PriceText));
        dialog.BuyButton.InvokeClick();
        harness.RunUntil(() => contexts.app.areAdsDisabled, what: "ads disabled");

        // Destroyed entities may still be in the context, so only live ones count. The popup must
        // already exist in the frame that disabled the ads.
        var success = Assert.Single(contexts.game.GetEntities(), e => e.hasIapSuccessMessage && !e.isDestroyed);
        Assert.Equal(contexts.app.localization.value["NoAdsIap.Success"], success.iapSuccessMessage.Value);
        AdInterstitialResult? shown = null;
        // A forced request ignores pacing and blocking, so only the disabled ads can make it
        // answer false.
        AdService.Instance.ForceShowInterstitial(new AdCallParameters("level", "level_complete"), r => shown = r);
        harness.RunUntil(() => shown is not null, maxFrames: 120, what: "the interstitial answered");
        Assert.False(shown!.Value.Success);
        Assert.False(contexts.app.isShowingAd);
        // Saving comes a little after the grant, so two frames pass before the stored flag is
        // read.
        harness.RunFrames(2);
        Assert.Equal(1, harness.Preferences.GetInt(AdsUserDataKeys.AreAdsDisabled));
        var end = Assert.Single(PurchaseEnds());
        Assert.Equal(("success", "main_menu", 4.99), ((string?)end.Get("result"), (string?)end.Get("location"), (double?)end.Get("price")));
        var start = Assert.Single(AnalyticsLog.Shared.Records, r => r.Name == IapTrackingEvents.PurchaseStart);
        // The tracked item is the last part of the store id, "noads", and not the catalogue name
        // "NoAds".
        Assert.Equal("noads", start.Get("item_id"));
        Assert.Empty(LocalStoreUnfinished());
    }

    /// <summary>
    /// Purchases the store has taken payment for and the game has not yet finished. An entry leaves
    /// once its grant is done, so an empty list means nothing is left to hand over. The store
    /// exists only after a boot.
    /// </summary>
    private static IReadOnlyList<StoreRecord> LocalStoreUnfinished() => InitIapServiceSystem.Store!.Unfinished;

    [Theory]
    [InlineData("decline", "payment_declined")]
    [InlineData("unavailable", "product_unavailable")]
    [InlineData("error", "unknown")]
    [InlineData("cancel", "user_cancelled")]
    public void A_failed_purchase_opens_one_failure_popup_and_tracks_the_reason(string choice, string result)
    {
        using var harness = BootWithStore();
        var contexts = harness.Contexts;
        // Taken before the purchase, so the check afterwards does not depend on the starting
        // amount.
        var balance = Balance(harness, "extra-moves");

        _ = contexts.app.iapService.Value.BuyProduct("MovesSmallPack", "shop");
        var dialog = Dialog(harness);
        (choice switch
        {
            "decline" => dialog.DeclineButton,
            "unavailable" => dialog.UnavailableButton,
            "cancel" => dialog.CancelButton,
            _ => dialog.ErrorButton,
        }).InvokeClick();
        harness.RunUntil(() => ModalService.Instance!.HasModal<IapFailedView>(), what: "the failure popup");

        Assert.Equal(result, Assert.Single(PurchaseEnds()).Get("result"));
        Assert.Equal(balance, Balance(harness, "extra-moves"));
        // Were the flag left set after a failure, the app would still count as purchasing when the
        // next attempt begins.
        Assert.False(contexts.app.isPurchasing);

        // A second failure while the popup shows leaves one popup.
        StoreSettings.CommandLineMode = StoreMode.Fail;
        // The store now fails the purchase by itself, so no dialog needs an answer.
        _ = contexts.app.iapService.Value.BuyProduct("MovesSmallPack", "shop");
        harness.RunFrames(5);
        Assert.Single(contexts.game.GetEntities(), e => e.hasView && e.view.Value is IapFailedView && !e.isDestroyed);
    }

    /// <summary>The premium offer's button goes dead while the store has the purchase, and comes back for each end that granted nothing.</summary>
    [Theory]
    [InlineData(StoreMode.Fail, true)]
    [InlineData(StoreMode.Cancel, true)]
    public void The_pass_offer_can_be_bought_again_after_a_purchase_that_granted_nothing(StoreMode mode, bool failurePopup)
    {
        // The progress must be in the preferences before the boot, as the test then waits for a
        // battle pass to exist.
        var preferences = new Platform.Preferences.InMemoryPreferences();
        preferences.SetInt("Kestrow.CompletedLevels", 6);
        preferences.SetInt("Kestrow.HighestLevel", 6);
        using var harness = AppHarness.Boot(new AppHarnessOptions { Preferences = preferences });
        harness.RunUntil(() => IapService.Instance.IsInitialized && harness.Contexts.battlePass.GetAllBattlePasses().Any(), what: "the store and the pass");
        var pass = harness.Contexts.battlePass.GetAllBattlePasses().First();
        BattlePassService.ShowOfferPopup(pass);
        harness.RunUntil(() => harness.Find<BattlePassOfferPopup>() is not null, what: "the offer");
        var offer = harness.Get<BattlePassOfferPopup>();
        Assert.True(offer.IsPurchaseButtonInteractable);

        StoreSettings.CommandLineMode = mode;
        offer.OnClickOnPurchase(offer._purchaseButton!);
        // No frame has run since the click, so the button must go dead inside the click itself.
        // Otherwise a quick second click could start another purchase.
        Assert.False(offer.IsPurchaseButtonInteractable);
        harness.RunUntil(() => offer.IsPurchaseButtonInteractable, what: "the buy button usable again");

        Assert.Equal(failurePopup, ModalService.Instance!.HasModal<IapFailedView>());
        // The button comes back because the purchase ended, not because the pass was granted.
        Assert.False(pass.isBattlePassGetAllRewardsIapPurchased);
        Assert.False(harness.Contexts.app.isPurchasing);
    }

    [Fact]
    public void An_unknown_product_name_is_refused_with_a_failure_and_nothing_reaches_the_store()
    {
        using var harness = BootWithStore();
        using var log = new LogCapture(nameof(IapService));
        _ = harness.Contexts.app.iapService.Value.BuyProduct("NoSuchProduct", "shop");
        // A few frames pass so that a purchase started by mistake would have time to show.
        harness.RunFrames(3);
        Assert.Contains("Error|BuyProduct: no catalogue product is named 'NoSuchProduct'; the purchase is refused.", log.Lines);
        Assert.False(harness.Contexts.app.isPurchasing);
        Assert.Empty(LocalStoreUnfinished());
    }

    [Fact]
    public void A_pack_paid_for_when_the_game_quit_is_granted_exactly_once_over_the_next_starts()
    {
        // The folder plays the part of the device's storage for the three runs below.
        var folder = Directory.CreateTempSubdirectory("kestrow-iap-restart-");
        try
        {
            var data = folder.FullName;
            using (var first = BootWithStore(data, StoreMode.Ok))
            {
                Assert.Equal(0, Balance(first, "extra-moves"));
                _ = first.Contexts.app.iapService.Value.BuyProduct("MovesSmallPack", "shop");
                // The store took the payment; the game quits before the grant's frame runs.
                Assert.Single(LocalStoreUnfinished());
                // No frame has run since the purchase, so payment is taken and nothing is granted.
                // Leaving the block here ends the app in just that state.
                Assert.Equal(0, Balance(first, "extra-moves"));
            }
            using (var second = BootWithStore(data))
            {
                // This run buys nothing itself: the 3 moves can only come from the purchase left
                // unfinished by the run before.
                second.RunUntil(() => Balance(second, "extra-moves") == 3, what: "the pack granted");
                second.RunFrames(5);
                Assert.Empty(LocalStoreUnfinished());
            }
            using (var third = BootWithStore(data))
            {
                // The wait gives a second grant time to appear; it would raise the balance from 3
                // to 6.
                third.RunFrames(30);
                Assert.Equal(3, Balance(third, "extra-moves"));
            }
        }
        finally
        {
            // Runs after each app has been disposed, even when an assertion fails, so the folder
            // is no longer in use by them.
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void An_approval_that_arrives_at_the_next_start_grants_no_ads_which_stays_bought()
    {
        var folder = Directory.CreateTempSubdirectory("kestrow-iap-pending-");
        try
        {
            var data = folder.FullName;
            using (var first = BootWithStore(data, StoreMode.Pending))
            {
                _ = first.Contexts.app.iapService.Value.BuyProduct("NoAds", "main_menu");
                // The purchase is waiting for approval, so even after ten frames nothing may be
                // granted.
                first.RunFrames(10);
                Assert.False(first.Contexts.app.areAdsDisabled);
            }
            // The changed mode lets the waiting purchase be approved at this start, with no new
            // call to BuyProduct.
            using (var second = BootWithStore(data, StoreMode.Ok))
            {
                second.RunUntil(() => second.Contexts.app.areAdsDisabled, what: "no-ads granted");
                var end = Assert.Single(PurchaseEnds());
                // Handed over by the store at its start, in a run that started no attempt.
                Assert.Equal(("success", ""), ((string?)end.Get("result"), (string?)end.Get("location")));
            }
            using (var third = BootWithStore(data))
            {
                // No purchase is made in this run, so the flag shows that no-ads outlasted the
                // restart.
                Assert.True(third.Contexts.app.areAdsDisabled);
                Assert.False(NoAdsService.CanShowButtonInMainUi());
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_transaction_the_store_reports_again_is_granted_once()
    {
        using var harness = BootWithStore();
        var service = harness.Contexts.app.iapService.Value;
        var store = InitIapServiceSystem.Store!;
        var product = store.WithId(MovesSmallId)!;
        // All three reports below carry this one transaction id, which is what marks them as the
        // same purchase.
        product.TransactionId = "repeated-1";
        service.ProcessPurchase(new PurchaseEventArgs(product));
        // The second report comes before any frame has run, the third after the grant had time to
        // finish. Both must be recognised as repeats, or the balance would be 6 or 9 and not 3.
        service.ProcessPurchase(new PurchaseEventArgs(product));
        harness.RunFrames(3);
        service.ProcessPurchase(new PurchaseEventArgs(product));
        harness.RunFrames(3);
        Assert.Equal(3, Balance(harness, "extra-moves"));
        Assert.Single(PurchaseEnds());
    }

    [Fact]
    public void Restore_in_the_settings_grants_the_owned_no_ads_again_or_says_there_is_nothing()
    {
        using var harness = BootWithStore();
        var contexts = harness.Contexts;
        // Nothing has been bought yet, so the restore has to end in a notice.
        PressRestore(harness);
        var notice = harness.Get<GenericPopupView>();
        Assert.Equal(contexts.app.localization.value["Settings.Restore.Nothing"], notice._descriptionText!.Text);
        // The notice is closed here, so that finding none at the end shows the second restore
        // opened no new one.
        harness.Tap(notice._confirmButton!);
        harness.RunSeconds(0.5f);

        StoreSettings.CommandLineMode = StoreMode.Ok;
        _ = contexts.app.iapService.Value.BuyProduct("NoAds", "main_menu");
        harness.RunUntil(() => contexts.app.areAdsDisabled, what: "no-ads bought");
        harness.RunSeconds(0.5f);
        harness.Tap(harness.Get<IapSuccessView>().OkButton!);
        harness.RunSeconds(0.5f);
        // Lost, as after a reinstall: the restore brings it back.
        new NoAdsScriptableIapProduct().Reset(contexts, BackendService.Instance);
        // The store still knows the purchase although the game has lost it, and the restore relies
        // on that.
        PressRestore(harness);
        harness.RunUntil(() => contexts.app.areAdsDisabled, what: "no-ads restored");
        // A restored product ends with a result of its own, so it is not counted as a new sale.
        Assert.Equal("restore_purchase", PurchaseEnds().Last().Get("result"));
        Assert.Null(harness.Find<GenericPopupView>());
    }

    [Fact]
    public void An_inventory_sync_grants_the_products_it_names_by_any_id_and_takes_back_the_others()
    {
        using var harness = BootWithStore();
        var app = harness.Contexts.app;

        // The other platform's id of no-ads: it still names the product.
        app.ReplaceIAPInventory(["com.kestrow.parking.ios.noads"]);
        // The flag asks for the sync, and the sync clears it when done, so it has to be set again
        // for the next inventory.
        app.isSyncIAP = true;
        harness.RunFrames(2);
        Assert.True(app.areAdsDisabled);
        Assert.False(app.isSyncIAP);

        // The inventory is the whole truth about what is owned: a product it does not name is
        // taken back, so an empty one removes no-ads.
        app.ReplaceIAPInventory([]);
        app.isSyncIAP = true;
        harness.RunFrames(2);
        Assert.False(app.areAdsDisabled);
        // The saved user data must change along with the flag, or no-ads could return at the next
        // start.
        Assert.Equal(0, BackendService.Instance.GetUserData()!.GetInt(AdsUserDataKeys.AreAdsDisabled));
    }

    /// <summary>
    /// Ids are compared with their case, so "ANDROID.NOADS" is not "android.noads". A retired id
    /// such as "old.noads" still names the product, which keeps old purchases valid.
    /// </summary>
    [Theory]
    [InlineData("android.noads", true)]
    [InlineData("old.noads", true)]
    [InlineData("", false)]
    [InlineData("ANDROID.NOADS", false)]
    [InlineData("ios.noads", false)]
    public void A_product_without_an_ios_id_is_named_only_by_its_android_or_retired_ids(string id, bool matches)
    {
        var product = new NoAdsScriptableIapProduct { androidId = "android.noads", appleId = "", legacyIds = ["old.noads"] };
        Assert.Equal(matches, product.MatchesAnyId(id));
    }

    [Fact]
    public void Offline_at_start_a_purchase_shows_the_no_internet_popup_alone_and_once_online_it_goes_through()
    {
        // Arrange cuts the network as part of the boot, so the app is offline from the start and
        // the store does not initialise.
        using var harness = AppHarness.Boot(new AppHarnessOptions
        {
            Store = StoreMode.Ok,
            Arrange = () => DeviceNetwork.Override(NetworkReachability.NotReachable),
        });
        var contexts = harness.Contexts;
        harness.RunSeconds(1);
        Assert.False(IapService.Instance.IsInitialized);
        // A popup that the start itself opened is closed first, so that the one found later comes
        // from the purchase.
        harness.Find<NoInternetPopupView>()?.OkButton!.InvokeButtonClick();
        harness.RunSeconds(0.5f);

        _ = contexts.app.iapService.Value.BuyProduct("NoAds", "main_menu");
        harness.RunSeconds(0.5f);
        Assert.NotNull(harness.Find<NoInternetPopupView>());
        Assert.Null(harness.Find<IapFailedView>());
        // An attempt stopped for lack of a network does not count as a failed purchase: no failure
        // popup and no purchase-end record.
        Assert.Empty(PurchaseEnds());

        DeviceNetwork.Override(NetworkReachability.ReachableViaLocalAreaNetwork);
        // Called before any frame has run online and without a new start, so the purchase must
        // cope with a store that had not initialised when last checked.
        _ = contexts.app.iapService.Value.BuyProduct("NoAds", "main_menu");
        harness.RunUntil(() => contexts.app.areAdsDisabled, what: "no-ads bought once online");
    }

    /// <summary>
    /// Goes through the main menu only when the settings are not open yet, so a second restore in
    /// the same test taps the button on the screen already there.
    /// </summary>
    private static void PressRestore(AppHarness harness)
    {
        if (harness.Find<SettingsScreenView>() is null)
        {
            harness.Contexts.game.CreateGameScreen(MainMenuViewNew.TemplateName, true);
            harness.RunSeconds(1);
            harness.Tap(harness.Get<MainMenuViewNew>().SettingsButton!);
            harness.RunSeconds(1);
        }
        harness.Tap(harness.Get<SettingsScreenView>().RestorePurchasesButton!);
        harness.RunSeconds(0.5f);
    }
}
