using System.Globalization;
using Kestrow.Features.Idle.Indices;
using Kestrow.Features.Idle.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.UserData.Backend;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Menus;
using Platform.Assets;
using Platform.UI;

namespace Kestrow.Tests.Features.Idle;

/// <summary>The build panel's rows in the running game: their templates from the idle catalog, what each kind shows, and the buy flash.</summary>
public class IdleBuildPanelTests
{
    private static GameHarness BootInWorld(int balance)
    {
        var game = GameHarness.Boot();
        game.RunUntil(() => game.Contexts.app.isCloudSaveLoaded, 300, "the user data loaded");
        game.Game.isTutorialComplete = true;
        game.Game.ReplaceCompletedLevels(6);
        var wallet = BackendService.Instance.GetWallet()!;
        var current = wallet.GetBalance("GC");
        if (current > balance) wallet.TryTakeCurrency("GC", current - balance);
        else wallet.AddCurrency("GC", balance - current);
        game.RunFrames(2);
        game.App.Get<MenuBarView>().OnTabPressed(MenuBarTab.Idle);
        game.RunUntil(() => game.Game.isIdleWorld && game.App.Find<IdleBuildUiView>() is not null, 120, "the idle world");
        game.RunFrames(2);
        return game;
    }

    private static IReadOnlyList<global::Kestrow.Views.Core.EngineView> Select(GameHarness game, int area)
    {
        IdleUiView.Select(game.Contexts, game.Game.GetEntityWithIdleArea(0, area)!);
        game.RunFrames(40);
        return game.App.Get<IdleBuildUiView>().ShownRows.ToList();
    }

    private static string Text(GameHarness game, string key, params (string, object)[] values) => IdleUiTexts.Text(game.Contexts, key, values);

    [Fact]
    public void Each_row_kind_comes_from_its_own_template_loaded_once_and_released_with_the_panel()
    {
        using var game = BootInWorld(0);
        // A house of a single level beside one of three: each takes its own template, whatever the order.
        game.Game.GetEntityWithIdleBuilding(0, 0, 0)!.ReplaceIdleStructureMaxLevel(1);
        game.RunFrames(2);
        var rows = Select(game, 0);
        Assert.Equal([typeof(IdleBuildingSingleLevelUiView), typeof(IdleBuildingUiView), typeof(IdleDecorationUiView)], rows.Select(r => r.GetType()));
        Assert.Equal([IdleTemplates.BuildingSingleLevelUiTemplate, IdleTemplates.BuildingUiTemplate, IdleTemplates.DecorationUiTemplate],
            rows.Select(r => r.SceneObject.Name));
        var panel = game.App.Get<IdleBuildUiView>();
        Assert.Equal(3, panel.LoadedTemplates);

        // The same area again is built from scratch, from the templates already held.
        var again = Select(game, 0);
        Assert.All(rows, r => Assert.True(r.SceneObject.IsDestroyed));
        Assert.Equal(rows.Select(r => r.GetType()), again.Select(r => r.GetType()));
        Assert.Equal(3, panel.LoadedTemplates);

        // With the village's garden complete its lighthouse is offered.
        game.Game.GetEntityWithIdleDecoration(0, 1, 0)!.ReplaceIdleStructureLevel(3);
        game.RunFrames(2);
        Assert.IsType<IdleIslandUpgradeUiView>(Select(game, 1)[^1]);
        Assert.Equal(4, panel.LoadedTemplates);
        game.Game.GetEntityWithIdleDecoration(0, 0, 0)!.ReplaceIdleStructureLevel(3);
        game.RunFrames(2);
        Assert.IsType<IdleHollowUiView>(Select(game, 0)[^1]);
        Assert.Equal(5, panel.LoadedTemplates);

        game.Game.CreateEntity().isIdleCloseWorld = true;
        game.RunUntil(() => !game.Game.isIdleWorld, 240, "the world closed");
        // The closed panel waits in its pool for the next opening, its templates held; destroyed, it lets go of them.
        Assert.Equal(5, panel.LoadedTemplates);
        panel.SceneObject.Destroy();
        game.RunFrames(2);
        Assert.True(panel.SceneObject.IsDestroyed);
        Assert.Equal(0, panel.LoadedTemplates);
    }

    [Fact]
    public void The_rows_show_levels_costs_gains_locks_and_the_areas_bonus_progress()
    {
        using var game = BootInWorld(0);
        // The village waits for the island's next level: its houses and its garden show the lock, not the button.
        var village = Select(game, 1);
        var locked = Assert.IsType<IdleBuildingUiView>(village[0]);
        Assert.False(locked.LinkedEntity!.isIdleStructureUnlockable);
        Assert.True(locked._lock!.ActiveSelf);
        Assert.False(locked._buyButton!.SceneObject.ActiveSelf);
        var lockedGarden = Assert.IsType<IdleDecorationUiView>(village[^1]);
        Assert.True(lockedGarden._lock!.ActiveSelf);
        Assert.False(lockedGarden._buyButton!.SceneObject.ActiveSelf);

        var rows = Select(game, 0);
        var house = Assert.IsType<IdleBuildingUiView>(rows[0]);
        var entity = house.LinkedEntity!;
        var next = Assert.IsType<global::Kestrow.Features.Idle.Model.IdleBuildingLevelConfig>(entity.idleStructureNextConfig.Value);
        Assert.Equal(Text(game, "Idle.Structure.Level", ("level", 0), ("maxLevel", 3)), house._level!.Text);
        Assert.Equal(0, house._levelProgress!.Image.FillAmount);
        Assert.Equal(entity.idleCurrencyCosts.Value.ToString(CultureInfo.InvariantCulture), house._currencyCosts!.Text);
        Assert.Equal(next.CurrencyGain.ToString(CultureInfo.InvariantCulture), house._currencyGain!.Text);
        Assert.Equal(next.Experience.ToString(CultureInfo.InvariantCulture), house._experienceGain!.Text);
        Assert.Equal("IdleThumbnail Home", house.ThumbnailKey);
        Assert.True(house._buyButton!.SceneObject.ActiveSelf);
        Assert.True(house._leftIcon!.ActiveSelf);
        Assert.False(house._centerIcon!.ActiveSelf);
        Assert.False(house._lock!.ActiveSelf);

        var garden = Assert.IsType<IdleDecorationUiView>(rows[^1]);
        Assert.Equal("0 / 3", garden._level!.Text);
        Assert.Equal("IdleThumbnail Palm", garden.ThumbnailKey);
        Assert.True(garden._buyButton!.SceneObject.ActiveSelf);
        Assert.False(garden._lock!.ActiveSelf);

        // Grown to its last level: the look moves to the middle, the max mark shows and the button goes.
        entity.ReplaceIdleStructureLevel(3);
        game.RunFrames(3);
        Assert.Equal(1, house._levelProgress.Image.FillAmount);
        // The icons follow the balance (the purchase that maxed it paid its coins).
        BackendService.Instance.GetWallet()!.AddCurrency("GC", 1);
        Assert.True(house._centerIcon.ActiveSelf);
        Assert.False(house._leftIcon.ActiveSelf);
        Assert.False(house._buyButton.SceneObject.ActiveSelf);
        Assert.All(house._enabledOnMaxed, o => Assert.True(o.ActiveSelf));
        Assert.All(house._enabledOnNotMaxed, o => Assert.False(o.ActiveSelf));

        // With the village's garden complete its lighthouse is offered, the area's bonus levels counted across both.
        game.Game.GetEntityWithIdleDecoration(0, 1, 0)!.ReplaceIdleStructureLevel(3);
        game.Game.GetEntityWithIdleIslandUpgrade(0, 1, 0)!.ReplaceIdleStructureLevel(1);
        game.RunFrames(3);
        var lighthouse = Assert.IsType<IdleIslandUpgradeUiView>(Select(game, 1)[^1]);
        Assert.Equal(Text(game, "Idle.Structure.Level", ("level", 1), ("maxLevel", 2)), lighthouse._level!.Text);
        Assert.Equal(0.5f, lighthouse._levelProgress!.Image.FillAmount, 3);
        Assert.Equal("4 / 5", lighthouse._levelCostProgress!.Text);
        Assert.Equal(0.8f, lighthouse._levelCostProgressImage!.Image.FillAmount, 3);
        Assert.Equal("IdleThumbnail Bulb", lighthouse.ThumbnailKey);
    }
    [Fact]
    public void A_tap_on_buy_flashes_the_row_grey_and_back_to_white()
    {
        using var game = BootInWorld(0);
        var house = Assert.IsType<IdleBuildingUiView>(Select(game, 0)[0]);
        var background = house._background!.Image;
        Assert.Equal(Color.White, background.Color);
        house._buyButton!.InvokeButtonClick();
        // Six frames make the tenth of a second to the grey.
        game.RunFrames(6);
        Assert.InRange(background.Color.R, 0.69f, 0.76f);
        Assert.Equal(1, background.Color.A);
        game.RunFrames(12);
        Assert.Equal(Color.White, background.Color);
    }

    [Theory]
    [InlineData("")]
    [InlineData("No Such Thumbnail")]
    public void A_thumbnail_without_an_asset_shows_no_image_and_holds_no_handle(string key)
    {
        using var game = BootInWorld(0);
        AssetHandle<Sprite>? handle = null;
        var first = IdleUiThumbnails.Load(new AssetReference("IdleThumbnail Home"), ref handle);
        var held = handle!;
        Assert.Equal("home", first!.Icon);
        Assert.Null(IdleUiThumbnails.Load(new AssetReference(key), ref handle));
        // The previous load is let go before the next.
        Assert.False(held.IsValid);
        IdleUiThumbnails.Release(ref handle);
        Assert.Null(handle);
    }
}

