/*
 * Checks the seasonal pass themes at three depths: the data each config asset loads with, the
 * templates behind the names a theme carries, and the screens and pickups a running game takes
 * from its pass. The first test reads an AssetStore and the second fills a TemplateRegistry, so
 * neither starts a game; the third starts a GameHarness and steers its active pass entity. That
 * last test is a sequence: it closes the intro, swaps the config on the same entity, then switches
 * the pass off, and each check rests on the state left by the step before.
 */
using Kestrow.Features.BattlePass;
using Kestrow.Features.BattlePass.Module;
using Kestrow.Features.BattlePass.Views;
using Kestrow.Features.Passes.Seasonal;
using Kestrow.Features.Skins.Catalogue;
using Kestrow.Tests.Harness;
using Kestrow.Views.Currency;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Platform.Assets;
using Platform.Scene;
using SeasonalOfferPopup = global::Kestrow.Features.Passes.Seasonal.Views.BattlePassOfferPopup;
using BattlePassOfferPopup = global::Kestrow.Features.Passes.Seasonal.Views.BattlePassOfferPopup;
using Kestrow.Features.BattlePass.Model;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.Passes.Seasonal.Model;
using Kestrow.Features.Passes.Seasonal.Views;
using Kestrow.Features.Skins.Catalogue.Model;

namespace Kestrow.Tests.Features.Passes;

/// <summary>The five pass themes: what each shipped pass opens and drops, that every name has its template, and that the game opens them.</summary>
public sealed class SeasonalPassThemeTests
{
    /// <summary>
    /// The columns follow the parameters of the test below. Four of them are plain strings, so two
    /// swapped values still compile and show up only as a failed comparison. The B and C rows share
    /// unlock type, main screen, booster popup and pickup; the theme class and the product name
    /// tell them apart.
    /// </summary>
    public static TheoryData<string, Type, SkinUnlockType, string, string, string, string> Shipped => new()
    {
        { "SummerEventConfig", typeof(SummerEventThemeConfiguration), SkinUnlockType.SummerEvent, "BattlePassMainScreen SummerEvent", "BattlePassTokensBoosterPopup", "Shell", "BattlePassPremium" },
        { "EasterEventConfig", typeof(EasterEventThemeConfiguration), SkinUnlockType.EasterEvent, "BattlePassMainScreen EasterEvent", "BattlePassTokensBoosterPopup EasterEvent", "Egg", "EasterEventGetAllRewards" },
        { "ParkingFestivalAConfig", typeof(ParkingFestivalAThemeConfiguration), SkinUnlockType.ParkingFestival, "BattlePassMainScreen ParkingFestivalA", "BattlePassTokensBoosterPopup ParkingFestival", "CoinHonk", "ParkingFestivalAGetAll" },
        { "ParkingFestivalBConfig", typeof(ParkingFestivalBThemeConfiguration), SkinUnlockType.ParkingFestival, "BattlePassMainScreen ParkingFestivalB", "BattlePassTokensBoosterPopup ParkingFestival", "CoinHonk", "ParkingFestivalBGetAll" },
        // The leftover run shows B's main screen.
        { "ParkingFestivalCConfig", typeof(ParkingFestivalCThemeConfiguration), SkinUnlockType.ParkingFestival, "BattlePassMainScreen ParkingFestivalB", "BattlePassTokensBoosterPopup ParkingFestival", "CoinHonk", "ParkingFestivalCGetAll" },
    };

    [Theory]
    [MemberData(nameof(Shipped))]
    public void A_shipped_pass_reads_its_theme_class_and_keeps_the_themes_asset_data(string asset, Type theme, SkinUnlockType unlock, string main, string booster, string pickup, string product)
    {
        var store = new AssetStore(AppHarness.AssetsFolder());
        // Load needs the concrete config class, so the asset name picks it. The last arm takes C
        // and any other name, so a new row needs an arm of its own or it is loaded as the C class.
        IBattlePassConfig config = asset switch
        {
            "SummerEventConfig" => store.Load<ScriptableSummerEventConfig>(asset),
            "EasterEventConfig" => store.Load<ScriptableEasterEventConfig>(asset),
            "ParkingFestivalAConfig" => store.Load<ScriptableParkingFestivalAConfig>(asset),
            "ParkingFestivalBConfig" => store.Load<ScriptableParkingFestivalBConfig>(asset),
            _ => store.Load<ScriptableParkingFestivalCConfig>(asset),
        };
        var loaded = config.BattlePassThemeConfiguration;
        // IsType wants the exact class, not a base or derived one, which separates the three
        // festival themes that share an unlock type.
        Assert.IsType(theme, loaded);
        Assert.Equal(unlock, loaded.SkinUnlockType);
        Assert.Equal(main, loaded.MainScreenPopup);
        Assert.Equal(booster, loaded.TokensBoosterPopup);
        Assert.Equal(pickup, loaded.CarCoinAsset);
        Assert.Equal(product, loaded.GetAllRewardsIapProductName);
        // The icon is the same for every row, so it is not a column. A theme without a sprite
        // gives null here and fails.
        Assert.Equal(GameIcons.Star, loaded.ThemeCurrencySprite?.Icon);
    }

    [Fact]
    public void Every_screen_popup_and_pickup_a_theme_names_is_built_with_the_view_that_opens_it()
    {
        var registry = new TemplateRegistry();
        ViewTemplates.Register(registry);
        UiTemplates.Register(registry);
        foreach (var theme in SeasonalPassThemes.All)
        {
            // Each name is paired with the component type that has to sit on the object built from
            // it. A name added to the themes is checked only once it has a pair here.
            foreach (var (name, view) in new[]
                     {
                         (theme.MainScreenPopup, typeof(BattlePassMainScreenView)), (theme.IntroPopup, typeof(BattlePassIntroPopup)), (theme.OfferPopup, typeof(SeasonalOfferPopup)),
                         (theme.TokensBoosterPopup, typeof(BattlePassTokensBoosterPopup)), (theme.IapSuccessPopup, typeof(global::Kestrow.Features.Passes.Seasonal.Views.BattlePassIapSuccessPopup)), (theme.CarCoinAsset, typeof(CoinView)),
                     })
            {
                // Asked before Instantiate so that a missing template fails with the theme and the
                // name in the message.
                Assert.True(registry.Contains(name), $"{theme.GetType().Name} names \"{name}\", which no template builds");
                var root = registry.Instantiate(name);
                try
                {
                    // One matching component on the root is enough, and a subclass of the view
                    // counts too.
                    Assert.Contains(root.Components, view.IsInstanceOfType);
                }
                finally
                {
                    // Runs even when the assertion fails, so no built object outlives its turn in
                    // the loop.
                    root.Destroy();
                }
            }
        }
    }

    [Fact]
    public void The_running_pass_opens_its_themes_popups_and_screen_and_its_cars_drop_its_token_pickup()
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(6), battlePassIntro: true);
        game.RunUntil(() => game.Game.hasCurrentLevel && game.LevelInPlay(), 1200, "the level started");
        var pass = game.Contexts.battlePass.GetFirstActiveBattlePass()!;
        // The intro the game opens on its own is the summer theme's.
        var intro = game.WaitForPopup<BattlePassIntroPopup>("the summer intro");
        Assert.Equal("BattlePassIntroPopup SummerEvent", intro.LinkedEntity!.asset.Value);
        // The pickup is worked out from the contexts at each call. This test asks three times, for
        // the running pass, for the same pass with another config, and with no active pass.
        Assert.Equal(BattlePassTokenPickups.Shell, BattlePassTokenPickups.TokenAsset(game.Contexts));
        game.CloseBattlePassIntro();

        // The same pass steered by the Easter asset opens Easter's screen from its button, and its cars drop eggs.
        var easter = new ScriptableEasterEventConfig { BattlePassSettingsConfiguration = pass.battlePassConfig.Value.BattlePassSettingsConfiguration };
        // The entity stays and only its config is replaced. The new config carries the settings
        // object of the old one, so the theme is what the checks below see change.
        pass.ReplaceBattlePassConfig(easter);
        pass.isBattlePassScreenSeen = true;
        BattlePassButton.Open(pass);
        BattlePassMainScreenView? screen = null;
        // The lambda assigns screen at each poll, so the variable holds the popup that ended the
        // wait. The pattern is false for null and for a screen without cells, so a popup that is
        // open but not yet filled keeps the wait going.
        game.RunUntil(() => (screen = game.Popup<BattlePassMainScreenView>()) is { Cells.Count: > 0 }, 300, "the Easter main screen");
        Assert.Equal("BattlePassMainScreen EasterEvent", screen!.LinkedEntity!.asset.Value);
        Assert.Equal(BattlePassTokenPickups.Egg, BattlePassTokenPickups.TokenAsset(game.Contexts));

        // No running pass: the plain coin.
        pass.isBattlePassActive = false;
        // The entity still holds the Easter config here, so the result shows that the active flag
        // decides before the theme does.
        Assert.Equal(CoinView.TemplateName, BattlePassTokenPickups.TokenAsset(game.Contexts));
    }
}
