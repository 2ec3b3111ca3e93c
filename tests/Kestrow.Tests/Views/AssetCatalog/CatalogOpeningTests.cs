/*
 * Walks a German-locale app through the consent popup and the settings to the privacy opt-out
 * popup, and checks which reference opened it. The consent has to be completed first, because the
 * test waits for the game to be ready before it reads the catalog and opens the settings.
 */
using Kestrow.Services.Privacy;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Menus;

namespace Kestrow.Tests.Views.AssetCatalog;

/// <summary>The menus open the popups that the asset catalogs name through the catalogs' references.</summary>
public sealed class CatalogOpeningTests
{
    [Fact]
    public void The_settings_privacy_row_opens_the_opt_out_popup_the_gdpr_catalog_names()
    {
        using var app = AppHarness.Create(new AppHarnessOptions { Locale = ("DE", "DE") });
        app.RunUntil(() => app.Find<GdprPopup>() is not null, what: "the consent popup");
        app.RunSeconds(1);
        var consent = app.Get<GdprPopup>();
        app.Tap(consent.AgeButton!);
        app.Tap(consent.AdvertisingButton!);
        app.Tap(consent.AnalyticsButton!);
        app.Tap(consent.StartButton!);
        app.RunUntil(() => app.Contexts.app.isGameReady, what: "the game after the consent");
        var reference = Assets.GetCatalog<GdprAddressableAssetsCatalog>(app.Contexts).GdprOptOutPopupRef;

        var settings = app.OpenSettings();
        app.Tap(settings.GdprButton!);
        app.RunUntil(() => app.Find<GdprOptOutPopup>() is not null, what: "the opt-out popup");

        // Single also shows that one tap opened one popup. Same compares objects, so another
        // reference with an equal key would fail.
        var opened = Assert.Single(app.Contexts.game.GetEntities(), e => e.hasView && e.view.Value is GdprOptOutPopup);
        Assert.True(opened.hasAssetReference);
        Assert.Same(reference, opened.assetReference.Value);
    }
}
