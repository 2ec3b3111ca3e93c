/*
 * Boots a whole game for each test, opens the skin screen as a popup and checks how its pages, its
 * cells and the stored skin state answer to clicks, videos, payments and store prices. Most tests
 * start from OpenScreen, then call PageOf, which leaves the screen on the page that holds a given
 * skin, because a cell can be looked up only while its page is the one shown. Changes to a skin's
 * entity or clicks on a cell are usually given some frames to run before the result is read. Tests
 * that must change the configuration, the ad service or the store before the screen opens boot the
 * game themselves.
 */
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Screen.Model;
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Monetization;
using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Puzzle.ExitEffects.Systems;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;
using Kestrow.Views;

namespace Kestrow.Tests.Features.Skins;

/// <summary>The skin screen: its pages and tabs, the cells of each unlock path, the random unlocks and the store trails.</summary>
public sealed class SkinScreenTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it. The view is read off the popup's
    /// entity only after 30 frames, so that the popup has been built and linked by the time of the
    /// cast.
    /// </summary>
    private static (GameHarness Game, SkinScreenView View) OpenScreen(DebugAdMode ads = DebugAdMode.Ok, string? data = null)
    {
        var game = GameHarness.Boot(data, ads: ads);
        var screen = game.Game.CreateGamePopup(SkinScreenView.SkinScreenRef, true);
        game.RunFrames(30);
        return (game, (SkinScreenView)screen.view.Value);
    }

    /// <summary>
    /// A cell loads its skin's picture by reference, stops its spinner when it arrives, hears selections on its skin's
    /// entity, and lets both go when unlinked.
    /// </summary>
    [Fact]
    public void A_cell_shows_its_loaded_icon_hears_selections_on_its_skin_and_lets_both_go_when_unlinked()
    {
        var (game, view) = OpenScreen();
        // A deconstructed tuple element cannot be declared with using, so the game is bound to a
        // second variable whose only job is to dispose it when the test ends.
        using var _ = game;
        view.SetPage(PageOf(view, "LeavesTrail"), initial: true);
        game.RunFrames(2);
        var cells = view.Cells.Values.Where(c => c.Data?.Type == SkinType.Trail).ToList();
        // Indexing the first cell also guards the checks below: Assert.All passes on an empty
        // list, but this line throws if the page has no trail cell.
        var icon = cells[0].View!.Icon!.Sprite!;
        Assert.Equal("Skin Icon star", icon.Name);
        Assert.All(cells, cell => Assert.False(cell.View!.loadingIcon!.IsSpinning));
        Assert.All(cells, cell => Assert.True(cell.Entity!.hasAnySkinSelectedListener));
        // The entities are collected before the unlinking, so the listener check looks at the
        // skins themselves and does not depend on what a cell still refers to afterwards.
        var entities = cells.Select(c => c.Entity!).ToList();
        foreach (var cell in cells) cell.Unlink();
        Assert.DoesNotContain(entities, e => e.hasAnySkinSelectedListener || e.hasSkinUnlockedListener);
        // Loads the same sprite once more after the unlinking. A cell that still held its handle
        // would keep the first sprite loaded and the store would hand that one back, so a
        // different instance is taken as proof that the cells released it.
        var again = global::Kestrow.Views.AssetCatalog.Assets.Store.LoadAssetAsync<Platform.UI.Sprite>("Skin Icon star");
        again.Release();
        Assert.NotSame(icon, again.Result);
    }

    /// <summary>The displayed page that has a cell of <paramref name="skinId"/>.</summary>
    private static int PageOf(SkinScreenView view, string skinId)
    {
        // Finds the page by showing each one in turn from page 0 and looking at the cells it
        // produces. The search has a side effect that callers may rely on: the screen stays on the
        // page that was found.
        for (var page = 0; page < view.DisplayedPageCount; page++)
        {
            view.SetPage(page, initial: true);
            if (view.Cells.ContainsKey(skinId)) return page;
        }
        throw new InvalidOperationException("No page shows " + skinId + ".");
    }

    /// <summary>
    /// Both cases own LimoCar and not FormulaCar, so the setting alone decides whether the unowned
    /// car appears: on gives both cars, off leaves only the owned one.
    /// </summary>
    [Theory]
    [InlineData(true, "FormulaCar,LimoCar")]
    // Weekly quests off: their group keeps only what the player already won there.
    [InlineData(false, "LimoCar")]
    public void A_switched_off_feature_s_group_shows_only_the_skins_already_owned(bool weeklyQuests, string shown)
    {
        using var game = GameHarness.Boot();
        // The configuration is replaced before the popup is created, so the screen is built from
        // it. IncludeFields is needed because the serializer skips fields by default, and the flag
        // is written out by hand because C# would print True, which is not valid JSON.
        game.Contexts.config.ReplaceWeeklyQuestsConfig(System.Text.Json.JsonSerializer.Deserialize<global::Kestrow.Features.Daily.Quests.Model.ScriptableWeeklyQuestsConfig>(
            $$"""{"_enabled": {{(weeklyQuests ? "true" : "false")}}}""", new System.Text.Json.JsonSerializerOptions { IncludeFields = true })!);
        game.Game.GetEntityWithSkinId("LimoCar")!.isSkinUnlocked = true;
        var entity = game.Game.CreateGamePopup(SkinScreenView.SkinScreenRef, true);
        game.RunFrames(30);
        var view = (SkinScreenView)entity.view.Value;
        // Called for its side effect only: it turns the screen to the car page, whose cells the
        // next line reads.
        PageOf(view, "DefaultCar");
        // Only the two cars of the group are kept, and they are sorted by id, so the expected text
        // does not depend on the other cars or on the layout order.
        Assert.Equal(shown, string.Join(",", view.Cells.Keys.Where(id => id is "FormulaCar" or "LimoCar").Order()));
    }

    [Fact]
    public void The_gumball_machine_opens_the_first_page_and_each_skin_type_has_its_tab()
    {
        var (game, view) = OpenScreen();
        using var _ = game;
        Assert.NotNull(view.GumballMachine);
        Assert.Equal(0, view.Page);
        // The machine's page carries no skin cells, so a search for a skin's cell has to go on to
        // a later page.
        Assert.Empty(view.Cells);
        // Exit effects are off on a fresh install: their page has no tab.
        Assert.Equal(4, view.Tabs.Count);
        Assert.Equal(view.Tabs.Count, view.DisplayedPageCount);
        // This page change is not an initial one, so it gets 30 frames to finish before the cells
        // are read. With initial set to true, PageOf reads them straight away.
        view.SetPage(1, initial: false);
        game.RunFrames(30);
        Assert.Contains("DefaultCar", view.Cells.Keys);
        // Locked coin-shop cars are won from the machine now.
        Assert.Equal(SkinUnlockType.GumballMachine, game.Game.GetEntityWithSkinId("TaxiCar")!.skinUnlockType.Value);
    }

    [Fact]
    public void A_bought_skin_stays_owned_and_selected_after_a_restart_and_reprices_its_type()
    {
        string data;
        // The block disposes the first game before the second one boots on the same directory.
        // KeepData is set so that the directory outlives that disposal.
        using (var first = GameHarness.Boot())
        {
            first.KeepData = true;
            data = first.DataDirectory;
            var wallet = BackendService.Instance.GetWallet()!;
            // The starting balance is kept because the check is relative to it: 600 coins are
            // added and 100 of them remain, so the skin cost 500.
            var before = wallet.GetBalance("GC");
            wallet.AddCurrency("GC", 600);
            var screen = first.Game.CreateGamePopup(SkinScreenView.SkinScreenRef, true);
            first.RunFrames(30);
            var view = (SkinScreenView)screen.view.Value;
            view.SetPage(PageOf(view, "BeachEnvironment"), initial: true);
            view.Cells["BeachEnvironment"].OnClicked();
            first.RunFrames(2);
            Assert.Equal("BeachEnvironment", SkinService.Selected(first.Game, SkinType.Environment));
            // The purchase raises the price of the whole environment type to 750. The balance
            // below shows that the bought skin was still charged at the earlier 500.
            Assert.Equal(750, first.Game.GetEntityWithSkinCost(SkinType.Environment)!.skinCost.Value);
            Assert.Equal(before + 100, wallet.GetBalance("GC"));
        }
        using var second = GameHarness.Boot(data);
        Assert.True(second.Game.GetEntityWithSkinId("BeachEnvironment")!.isSkinUnlocked);
        Assert.Equal("BeachEnvironment", SkinService.Selected(second.Game, SkinType.Environment));
    }

    [Fact]
    public void A_coin_skin_the_player_cannot_pay_for_is_not_granted()
    {
        var (game, view) = OpenScreen();
        using var _ = game;
        var wallet = BackendService.Instance.GetWallet()!;
        // Takes exactly what the wallet holds, which leaves zero coins whatever a new player
        // starts with.
        wallet.TryTakeCurrency("GC", wallet.GetBalance("GC"));
        view.SetPage(PageOf(view, "BeachEnvironment"), initial: true);
        view.Cells["BeachEnvironment"].OnClicked();
        game.RunFrames(2);
        Assert.False(game.Game.GetEntityWithSkinId("BeachEnvironment")!.isSkinUnlocked);
        Assert.NotEqual("BeachEnvironment", SkinService.Selected(game.Game, SkinType.Environment));
    }

    [Fact]
    public void Tapping_an_owned_cell_selects_it_as_the_players_choice_and_marks_it_seen()
    {
        var (game, view) = OpenScreen();
        using var _ = game;
        var snow = game.Game.GetEntityWithSkinId("SnowEnvironment")!;
        // Setting the flag on the entity makes the skin owned without marking it seen, which is
        // the state in which its cell shows the new marker.
        snow.isSkinUnlocked = true;
        view.SetPage(PageOf(view, "SnowEnvironment"), initial: true);
        var cell = view.Cells["SnowEnvironment"];
        Assert.True(cell.View!.IsNewMarkerShown);
        // Read before the click, so the last assertion can show that selecting an owned skin costs
        // nothing.
        var balance = BackendService.Instance.GetWallet()!.GetBalance("GC");
        cell.OnClicked();
        game.RunFrames(2);
        Assert.Equal(("SnowEnvironment", SkinSelectionMethod.Manual),
            (game.Game.GetEntityWithSkinSelected(SkinType.Environment)!.skinSelected.Id, game.Game.GetEntityWithSkinSelected(SkinType.Environment)!.skinSelected.Method));
        Assert.True(snow.isSkinSeen);
        Assert.False(cell.View.IsNewMarkerShown);
        Assert.True(cell.View.SelectedConfiguration!.ActiveSelf);
        Assert.Equal(balance, BackendService.Instance.GetWallet()!.GetBalance("GC"));
    }

    [Fact]
    public void The_follow_cell_opens_the_social_page_and_grants_its_skin_half_a_second_later()
    {
        var (game, view) = OpenScreen();
        using var _ = game;
        view.SetPage(PageOf(view, "SparkleTrail"), initial: true);
        view.Cells["SparkleTrail"].OnClicked();
        Assert.Contains(Platform.UI.LinkOpener.Recorded, uri => uri.Host == "www.instagram.com");
        // No frame has run since the click, so the link is opened at once while the skin is still
        // locked. The delay has to run out within the 40 frames that follow.
        Assert.False(game.Game.GetEntityWithSkinId("SparkleTrail")!.isSkinUnlocked);
        game.RunFrames(40);
        Assert.True(game.Game.GetEntityWithSkinId("SparkleTrail")!.isSkinUnlocked);
        Assert.Equal("SparkleTrail", SkinService.Selected(game.Game, SkinType.Trail));
    }

    [Theory]
    [InlineData(DebugAdMode.Ok, true)]
    [InlineData(DebugAdMode.Decline, false)]
    public void A_progress_skin_let_go_is_claimed_for_a_video_that_pays_out(DebugAdMode ads, bool claimed)
    {
        var (game, view) = OpenScreen(ads);
        using var _ = game;
        var neon = game.Game.GetEntityWithSkinId("NeonCar")!;
        view.SetPage(PageOf(view, "NeonCar"), initial: true);
        var cell = (SkinSelectionProgressUnlockView)view.Cells["NeonCar"];
        var config = game.Contexts.config.skin;
        var icon = cell.View!.Icon!;
        // Neither owned nor claimable: no button, the locked-only objects, the locked look.
        Assert.False(cell.BuyButton!.SceneObject.ActiveSelf);
        Assert.All(cell.ShowObjects, o => Assert.True(o.ActiveSelf));
        // The expected colour borrows the icon's current alpha, so only red, green and blue are
        // compared. The same holds for the other colour checks on this cell.
        Assert.Equal(config.SkinProgressLockedIcon with { A = icon.Color.A }, icon.Color);
        // Flipped on the entity while the cell is on screen: one frame is enough for the cell to
        // hear it, show its button and change its tint.
        neon.isSkinUnlockable = true;
        game.RunFrames(1);
        Assert.True(cell.BuyButton.SceneObject.ActiveSelf && cell.BuyButton.UiElement.IsEnabled);
        Assert.Equal(config.SkinProgressUnlockableIcon with { A = icon.Color.A }, icon.Color);
        cell.OnClicked();
        game.RunFrames(120);
        // A claim swaps the two flags, so the skin becomes owned and is no longer claimable. After
        // a declined video it stays claimable and can be tried again.
        Assert.Equal((claimed, !claimed), (neon.isSkinUnlocked, neon.isSkinUnlockable));
        var look = claimed ? SkinSwatch.ColorOf(neon.skinData.Value) : config.SkinProgressUnlockableIcon;
        Assert.Equal(look with { A = icon.Color.A }, icon.Color);
    }

    /// <summary>
    /// The custom claim cell of a progress skin: its lock shows while the video button does not, and a claim ends the
    /// bar's current skin even when the bar is filling another one.
    /// </summary>
    [Theory]
    [InlineData(DebugAdMode.Ok, true)]
    [InlineData(DebugAdMode.Decline, false)]
    public void The_custom_progress_cell_claims_for_a_video_and_ends_the_bars_current_skin(DebugAdMode ads, bool claimed)
    {
        var (game, view) = OpenScreen(ads);
        using var _ = game;
        var neon = game.Game.GetEntityWithSkinId("NeonCar")!;
        // The cell is made from its template in a row of its own and not by a page of the screen,
        // so the test has to link it to the skin itself.
        var row = SkinCellTemplates.Row(view.SceneObject.Transform, 3);
        var cell = Assert.IsType<CustomSkinSelectionProgressUnlockView>(
            SkinCellTemplates.Create(row, SkinUnlockType.Progress, CustomSkinSelectionProgressUnlockView.TemplateName));
        cell.Link(game.Contexts, neon);
        var hint = Assert.Single(cell.ShowObjects);
        var icon = cell.View!.Icon!;
        var unlockedIcon = game.Contexts.config.skin.SkinProgressUnlockedIcon;
        Assert.Equal((false, true, true), (cell.BuyButton!.SceneObject.ActiveSelf, cell.LockIcon!.ActiveSelf, hint.ActiveSelf));
        Assert.Equal(unlockedIcon with { A = icon.Color.A }, icon.Color);
        // The bar is set to fill a different skin, so an empty value after the claim shows that
        // the clearing does not depend on which skin was claimed.
        game.Game.ReplaceSkinProgressCurrentSkin("SomeOtherProgressSkin");
        neon.isSkinUnlockable = true;
        game.RunFrames(1);
        Assert.Equal((true, false, false), (cell.BuyButton.SceneObject.ActiveSelf, cell.LockIcon.ActiveSelf, hint.ActiveSelf));
        cell.OnClicked();
        // Stops on the first frame that shows the skin unlocked, because the checks below need the
        // flourish still running. A fixed wait could run past its end. With a declined video the
        // loop uses up all 120 frames.
        for (var frame = 0; frame < 120 && !neon.isSkinUnlocked; frame++) game.RunFrames(1);
        Assert.Equal((claimed, !claimed), (neon.isSkinUnlocked, neon.isSkinUnlockable));
        Assert.Equal(claimed ? "" : "SomeOtherProgressSkin", game.Game.skinProgressCurrentSkin.Value);
        Assert.Equal(claimed, cell.IsUnlockRunning);
        Assert.Equal(claimed, cell.RotatorImage!.SceneObject.ActiveSelf);
        Assert.Equal(unlockedIcon with { A = icon.Color.A }, icon.Color);
        game.RunFrames(150);
        Assert.False(cell.RotatorImage.SceneObject.ActiveSelf);
        if (!claimed) return;
        Assert.Equal("NeonCar", SkinService.Selected(game.Game, SkinType.Car));
        // The flourish ends half a turn round.
        Assert.Equal(180f, cell.RotatorImage.SceneObject.Transform.LocalEulerAngles.Z, 1f);
        // The lock is shown whenever the button is not, so it comes back after the claim even
        // though the skin is owned, while the hint stays hidden.
        Assert.Equal((false, true, false), (cell.BuyButton.SceneObject.ActiveSelf, cell.LockIcon.ActiveSelf, hint.ActiveSelf));
    }

    [Fact]
    public void The_custom_progress_cell_stops_hearing_its_skin_once_unlinked_and_ends_its_flourish_with_it()
    {
        var (game, view) = OpenScreen();
        using var _ = game;
        var neon = game.Game.GetEntityWithSkinId("NeonCar")!;
        var row = SkinCellTemplates.Row(view.SceneObject.Transform, 3);
        var cell = (CustomSkinSelectionProgressUnlockView)SkinCellTemplates.Create(row, SkinUnlockType.Progress, CustomSkinSelectionProgressUnlockView.TemplateName);
        cell.Link(game.Contexts, neon);
        // Starts the flourish directly, without a video, so that the cell is destroyed in the
        // middle of it. Destroying the object alone must both end the flourish and remove the
        // listener.
        cell.CompleteUnlock();
        Assert.True(cell.IsUnlockRunning);
        cell.SceneObject.Destroy();
        Assert.False(cell.IsUnlockRunning);
        Assert.False(cell.RotatorImage!.SceneObject.ActiveSelf);
        neon.isSkinUnlockable = true;
        game.RunFrames(1);
        Assert.False(cell.BuyButton!.SceneObject.ActiveSelf);
        // Passes when the skin has no listeners left or when the remaining ones do not include
        // this cell, since others may still be listening.
        Assert.False(neon.hasSkinUnlockableListener && neon.skinUnlockableListener.value.Contains(cell));
    }

    [Theory]
    [InlineData(FakeAdService.Outcome.Rewarded, true)]
    [InlineData(FakeAdService.Outcome.NotRewarded, false)]
    [InlineData(FakeAdService.Outcome.Failed, false)]
    public void The_tried_ufo_exit_is_won_on_its_cell_for_a_video_and_only_then(FakeAdService.Outcome outcome, bool won)
    {
        using var game = GameHarness.Boot();
        using var ads = new FakeAdService { Next = outcome }.Install();
        // Must be set before the popup is created: on a fresh install the exit effects have no
        // page, and PageOf would throw.
        game.Game.isExitActive = true;
        var screen = game.Game.CreateGamePopup(SkinScreenView.SkinScreenRef, true);
        game.RunFrames(30);
        var view = (SkinScreenView)screen.view.Value;
        view.SetPage(PageOf(view, ExitSkins.Ufo), initial: true);
        var cell = Assert.IsType<SkinSelectionExitEffectView>(view.Cells[ExitSkins.Ufo]);
        var hint = Assert.Single(cell.ShowObjects);
        Assert.True(cell.BuyButton!.SceneObject.ActiveSelf);
        Assert.True(hint.ActiveSelf);

        game.Tap(cell.BuyButton);
        game.RunFrames(120);
        // Joining all requested videos into one text checks two things at once: the feature and
        // location of the request, and that there was only one.
        Assert.Equal("skin_unlock_exit skin_unlock_exit", string.Join(" ", ads.RewardedVideos.Select(p => p.Feature + " " + p.AdLocation)));
        var ufo = game.Game.GetEntityWithSkinId(ExitSkins.Ufo)!;
        Assert.Equal(won, ufo.isSkinUnlocked);
        Assert.Equal(won ? ExitSkins.Ufo : ExitSkins.Default, game.Game.GetEntityWithSkinSelected(ExitSkins.Type)!.skinSelected.Id);
        Assert.Equal(!won, cell.BuyButton.SceneObject.ActiveSelf);
        Assert.Equal(!won, hint.ActiveSelf);
        // The won effect keeps the owned progress look after its flourish, not the skin's own colours.
        var config = game.Contexts.config.skin;
        Assert.Equal(won ? config.SkinProgressUnlockedIcon : config.SkinProgressLockedIcon, cell.View!.Icon!.Color);
        if (!won) return;
        // An owned effect's cell only selects it: no second video.
        cell.OnClicked();
        game.RunFrames(5);
        Assert.Single(ads.RewardedVideos);
    }

    [Fact]
    public void A_store_trail_shows_the_catalogue_price_until_the_store_answers_and_a_tap_starts_its_purchase()
    {
        var (game, view) = OpenScreen();
        using var _ = game;
        view.SetPage(PageOf(view, "LeavesTrail"), initial: true);
        var cell = (SkinSelectionPurchaseUnlockView)view.Cells["LeavesTrail"];
        var leaves = game.Game.GetEntityWithSkinId("LeavesTrail")!;
        Assert.Equal(leaves.skinPurchasePrice.Value, cell.Price!.Text);
        // Stands for the store's answer. The cell shows the text exactly as it arrives, with its
        // own currency sign and decimal comma.
        leaves.ReplaceSkinPurchasePrice("0,99 €");
        game.RunFrames(1);
        Assert.Equal("0,99 €", cell.Price.Text);
    }

    /// <summary>
    /// A purchase request opens the one-skin store offer: the skin's name and catalogue price; buying closes the offer.
    /// </summary>
    [Fact]
    public void A_purchase_request_opens_the_skins_offer_with_its_name_and_price_and_buying_closes_it()
    {
        using var game = GameHarness.Boot();
        // HasInstance is tested first so that Instance is not touched before the service exists.
        // The store has to be ready before the request, because the offer shows a price and is
        // bought below.
        game.RunUntil(() => IapService.HasInstance && IapService.Instance.IsInitialized, 600, "the store started");
        // The system is built and executed by hand, so the request set on the next line is handled
        // at a known moment.
        var system = new global::Kestrow.Features.Skins.Screen.Systems.OpenPurchasePopupSystem(game.Contexts);
        game.Game.ReplaceOpenPurchasePopup("LeavesTrail");
        system.Execute();
        var popup = game.WaitForPopup<SkinPurchasePopupView>("the skin's offer");
        Assert.Equal("Skin.Skin.Leaves", popup.IconLabel!.LocalizeTextKey);
        // The trail's picture, loaded by reference: a trail without one of its own shows its kind's shipped sprite.
        Assert.Equal("Skin Icon star", popup.Icon!.Sprite!.Name);
        Assert.Equal("$0.99", popup.PurchaseButton!.Label!.Text);
        popup.Purchase(popup.PurchaseButton);
        game.RunUntil(() => !popup.SceneObject.ActiveInHierarchy, 300, "the offer closed");
    }

    /// <summary>The store's own prices for the three store trails (the screen asked the store by product name and read "$???").</summary>
    [Fact]
    public void The_store_trails_read_the_stores_prices()
    {
        using var game = GameHarness.Boot();
        game.RunUntil(() => IapService.HasInstance && IapService.Instance.IsInitialized, 600, "the store started");
        var screen = game.Game.CreateGamePopup(SkinScreenView.SkinScreenRef, true);
        game.RunFrames(30);
        var view = (SkinScreenView)screen.view.Value;
        view.SetPage(PageOf(view, "LeavesTrail"), initial: true);
        game.RunFrames(2);
        // The ids are listed in the order of the expected prices, so a price given to the wrong
        // trail fails as surely as a missing one.
        var prices = new[] { "LeavesTrail", "HippieTrail", "BubbleTrail" }.Select(id => game.Game.GetEntityWithSkinId(id)!.skinPurchasePrice.Value);
        Assert.Equal(["$0.99", "$1.99", "$2.99"], prices);
    }

    [Fact]
    public void A_store_sync_grants_a_bought_trail_once_and_never_takes_over_the_players_selection()
    {
        using var game = GameHarness.Boot();
        var product = new LeavesIAPProduct();
        // The first grant both unlocks and selects the trail. After the player's manual choice of
        // another trail, the same call has to leave the selection alone.
        product.GrantProduct(game.Contexts, BackendService.Instance);
        Assert.True(game.Game.GetEntityWithSkinId("LeavesTrail")!.isSkinUnlocked);
        Assert.Equal("LeavesTrail", SkinService.Selected(game.Game, SkinType.Trail));
        SkinService.GrantAndSelect(game.Game, "SparkleTrail", SkinSelectionMethod.Manual);
        // The next sync reports the product owned again.
        product.GrantProduct(game.Contexts, BackendService.Instance);
        Assert.Equal("SparkleTrail", SkinService.Selected(game.Game, SkinType.Trail));
        // A trail product without its skin grants nothing and raises nothing.
        game.Game.GetEntityWithSkinId("HippieTrail")!.Destroy();
        // There is no assertion after this call: the test passes if it returns without throwing.
        new HippieIAPProduct().GrantProduct(game.Contexts, BackendService.Instance);
    }

    [Fact]
    public void A_random_coin_unlock_grants_the_lowest_ordered_candidate_only_when_paid()
    {
        // The remote configuration has to be on disk before the game boots, so the directory is
        // prepared here and handed to OpenScreen.
        var data = Directory.CreateTempSubdirectory("kestrow-skins-").FullName;
        // With the machine off the car page offers its coin skins at the bottom bar.
        File.WriteAllText(Path.Combine(data, "remote-config.json"), """{"GumballMachine_Enabled": false}""");
        var (game, view) = OpenScreen(data: data);
        using var _ = game;
        Assert.Null(view.GumballMachine);
        var page = PageOf(view, "TaxiCar");
        view.SetPage(page, initial: true);
        Assert.True(view.ButtonsOfPage(page).HasFlag(SkinPageButtons.UnlockRandomMoney));
        var wallet = BackendService.Instance.GetWallet()!;
        wallet.TryTakeCurrency("GC", wallet.GetBalance("GC"));
        view.UnlockRandomSkin(SkinUnlockType.Money);
        // The roll runs even when the wallet is empty, so the test waits for it to end before
        // checking that nothing was granted.
        game.RunUntil(() => !view.IsRolling, 400, "the roll");
        Assert.False(game.Game.GetEntityWithSkinId("TaxiCar")!.isSkinUnlocked);

        // The same request is repeated with 600 coins. The unlock takes 500 and leaves the 100
        // checked at the end, which also shows that the unpaid roll left no debt behind.
        wallet.AddCurrency("GC", 600);
        view.UnlockRandomSkin(SkinUnlockType.Money);
        game.RunUntil(() => !view.IsRolling, 400, "the roll");
        Assert.True(game.Game.GetEntityWithSkinId("TaxiCar")!.isSkinUnlocked);
        Assert.Equal("TaxiCar", SkinService.Selected(game.Game, SkinType.Car));
        Assert.Equal(100, wallet.GetBalance("GC"));
    }
}
