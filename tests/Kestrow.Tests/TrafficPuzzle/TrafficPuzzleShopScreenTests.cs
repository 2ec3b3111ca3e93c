using Kestrow.Monetization;
using Kestrow.Monetization.Iap.Store.Model;
using Kestrow.Tests.Harness;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Kestrow.Tests.TrafficPuzzle;

/// <summary>
/// The shop screen in the running mode: opened from the interface's shop button, its offers in their slots, a
/// diamond offer bought by a tap on its card, a store offer bought through the store's dialog, and every view back
/// in its pool, empty, once the screen closes.
/// </summary>
public class TrafficPuzzleShopScreenTests
{
    [Fact]
    public void The_shop_lists_its_offers_by_kind_sells_for_diamonds_and_through_the_store_and_returns_its_views_when_closed()
    {
        using var game = GameHarness.Boot();
        var contexts = game.Contexts;
        var service = TrafficPuzzleGameService.Instance!;
        // Past the tutorials, where the booster bar and the shop button stand free.
        contexts.gameState.ReplaceTrafficPuzzleCompletedLevels(TrafficPuzzleBoard.Config.BoosterUiUnlockLevel);
        Platform.Tweens.TweenManager.Default.DelayedCall(0f, () => service.StartCurrentLevel(contexts), ignoreTimeScale: false);
        game.RunUntil(() => service.IsRunning && contexts.trafficPuzzleMeta.hasTrafficPuzzleNextCarType, 600, "the board built");
        game.RunUntil(() => IapService.Instance.IsInitialized, 600, "the store started");
        game.RunFrames(30);
        // The mode's level start names the mode as its progression and adds nothing of the main game's.
        var start = game.Events("level_start")[^1];
        Assert.Equal("TrafficPuzzle", start.Get("progression"));
        Assert.DoesNotContain(start.Parameters, p => p.Key == "levels_version");
        var hud = game.Host.Scenes.GetSceneByName(TrafficPuzzleGameService.SceneName)!.RootObjects.Select(o => o.GetComponentInChildren<TrafficPuzzleHud>(true)).First(h => h is not null)!;
        var diamonds = Inventory.Instance!.GetCurrency(CurrencyTypes.Diamonds)!;
        diamonds.Add(50);

        game.Tap(hud.ShopButton!);
        game.RunUntil(() => game.Popup<ShopPage>() is { Views.Count: > 0 }, 120, "the shop screen");
        game.RunFrames(30);
        var page = game.Popup<ShopPage>()!;
        var offers = Shop.Config(contexts).ShopOffers;
        Assert.Equal(offers, page.Views.Select(v => v.Data));
        foreach (var view in page.Views) Assert.Same(page.OfferParents.Get(view.Data!.Type).SceneObject.Transform, view.SceneObject.Transform.Parent);
        // A bundle's name reads on its ribbon ("Advanced bundle" was white on the gold one).
        foreach (var view in page.Views)
        {
            if (view.NameLabel is not { } name || name.Transform.Parent?.SceneObject is not { Name: "Ribbon" } ribbon) continue;
            var ground = ribbon.GetComponent<UiImage>()!.Color;
            Assert.True(UiPalette.Contrast(name.Color, ground) >= UiPalette.TextContrast, $"{name.Text} on its ribbon");
        }
        // A bundle shows each of its items under the place of the item's kind.
        var bundle = page.Views.First(v => v.Data!.Item is ItemBundleDataConfig);
        var bundleView = Assert.IsType<ItemBundleDataConfigView>(bundle.ItemView);
        var items = ((ItemBundleDataConfig)bundle.Data!.Item).Items;
        Assert.Equal(items, bundleView.Views.Select(v => v.Data));
        foreach (var (item, view) in items.Zip(bundleView.Views)) Assert.Same(bundleView.ItemParents.Get(item.Type).GetParent(), view.SceneObject.Transform.Parent);

        // Diamond prices follow the balance: 40 is affordable with 50, 60 is not, until the balance reaches it.
        var vans = page.Views.First(v => v.Data!.Item is ItemBoosterDataConfig { Booster: BoosterType.RainbowVan });
        var rockets = page.Views.First(v => v.Data!.Item is ItemBoosterDataConfig { Booster: BoosterType.Rocket });
        Assert.True(vans.CostsView!.PurchaseButton!.UiElement.IsEnabled);
        Assert.False(rockets.CostsView!.PurchaseButton!.UiElement.IsEnabled);
        var van = contexts.trafficPuzzleMeta.GetEntityWithTrafficPuzzleBoosterType(BoosterType.RainbowVan)!;
        var owned = van.trafficPuzzleItemAmount.Value;
        // A tap anywhere on the card is a tap on its price.
        game.Tap(vans);
        game.RunFrames(2);
        Assert.Equal(owned + 3, van.trafficPuzzleItemAmount.Value);
        Assert.Equal(10, diamonds.Amount);
        Assert.False(contexts.app.isAsyncLoading);

        // A store offer: the store's dialog asks, the payment grants the diamonds once.
        var store = page.Views.First(v => v.Data!.Costs is CostsIapDataConfig { Iap.Id: "Diamonds1" });
        var gain = ((ItemCurrencyDataConfig)store.Data!.Item).Amount;
        game.Tap(store.CostsView!.PurchaseButton!);
        var dialog = StoreDialog(game);
        dialog.BuyButton.InvokeClick();
        game.RunUntil(() => diamonds.Amount == 10 + gain, 300, "the bought diamonds");
        game.RunFrames(60);
        Assert.Equal(10 + gain, diamonds.Amount);
        Assert.True(rockets.CostsView.PurchaseButton.UiElement.IsEnabled, "an affordable price stays disabled");
        Assert.False(contexts.app.isAsyncLoading);

        // Closing returns every offer with its item and cost views to the pools, all of them empty.
        var shown = page.Views.SelectMany(v => new Platform.Scene.SceneComponent[] { v, v.ItemView!, v.CostsView! })
            .Concat(bundleView.Views).ToList();
        foreach (var popup in contexts.game.GetEntities().Where(e => e.hasView && e.view.Value is not ShopPage && e.isModal)) popup.isDestroyed = true;
        game.RunFrames(30);
        game.Tap(page.CloseButton!);
        game.RunUntil(() => game.Popup<ShopPage>() is null, 120, "the shop closed");
        game.RunFrames(30);
        Assert.Empty(page.Views);
        Assert.All(shown, v => Assert.False(v.SceneObject.ActiveSelf));
        Assert.All(shown.OfType<OfferDataConfigView>(), v => Assert.Null(v.Data));
        Assert.All(shown.OfType<ItemDataConfigView>(), v => Assert.Null(v.Data));
        Assert.All(shown.OfType<CostsDataConfigView>(), v => Assert.Null(v.Data));
    }

    private static StoreDialog StoreDialog(GameHarness game)
    {
        StoreDialog? dialog = null;
        game.RunUntil(() => (dialog = game.Host.Scenes.DontDestroyOnLoadScene.RootObjects
            .Select(o => o.GetComponentInChildren<StoreDialog>(includeInactive: true)).FirstOrDefault(d => d is not null)) is { IsShowing: true }, 300,
            "the store's confirmation dialog");
        return dialog!;
    }
}
