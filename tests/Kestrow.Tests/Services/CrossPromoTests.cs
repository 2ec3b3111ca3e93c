/*
 * Checks when the cross promotion may be shown and how its popup behaves, on an app booted with
 * limits from a remote config file. The pacing tests clear the stored impressions and build their
 * own CrossPromoService, with a fixed install time and a clock they move by hand. The popup tests
 * use the service the app made for itself, through CrossPromoService.Instance, and tap the real
 * buttons.
 */
using System.Globalization;
using Kestrow.App;
using Kestrow.Services.Analytics;
using Kestrow.Services.CrossPromo;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Monetization.Ads;
using Kestrow.Tests.Views.Ui;
using Kestrow.UserData.Backend;
using Ostrane.Features.PlayerPrefs;
using Platform.UI;

namespace Kestrow.Tests.Services;

public sealed class CrossPromoTests : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("kestrow-xpromo-").FullName;

    /// <summary>
    /// Runs after the test method, whose using declarations have by then disposed the app that was
    /// given a file in this directory.
    /// </summary>
    public void Dispose() => Directory.Delete(_directory, true);

    /// <summary>The app with these limits, its first session started (which may have opened the popup).</summary>
    private AppHarness Boot(int days = 3, int daily = 1, int lifetime = 3, string? assetsRoot = null)
    {
        var path = Path.Combine(_directory, "remote-config.json");
        // With two dollar signs a single brace is plain JSON text, and only the doubled braces are
        // filled in. The file must be written before the boot that is given its path.
        File.WriteAllText(path, $$"""
            {"App_DaysToShowCrossPromoAfterInstall": {{days}}, "App_MaxDailyCrossPromoImpressions": {{daily}}, "App_MaxLifetimeCrossPromoImpressions": {{lifetime}}}
            """);
        var app = AppHarness.Boot(new AppHarnessOptions { RemoteConfigPath = path, AssetsRoot = assetsRoot });
        app.RunUntil(() => app.Contexts.app.hasSessionStart);
        app.RunSeconds(1);
        return app;
    }

    /// <summary>The app for a pacing service of the test's own: no impression counted yet.</summary>
    private AppHarness BootForPacing(int days = 3, int daily = 1, int lifetime = 3)
    {
        var app = Boot(days, daily, lifetime);
        // The app's own session may have opened the popup and counted an impression during the
        // boot. Without this a cap of 1 could be used up before the test begins.
        foreach (var key in new[] { CrossPromoService.DailyImpressionsKey, CrossPromoService.TotalImpressionsKey, CrossPromoService.LastShownKey })
            GamePreferences.Store.DeleteKey(key);
        return app;
    }

    private static readonly DateTime Install = new(2026, 3, 1, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Takes the limits from the booted app but the time from the test, so days can pass without
    /// running a frame.
    /// </summary>
    private static CrossPromoService Service(AppHarness app, TestClock clock) =>
        new(app.Contexts, app.Contexts.config.app, clock, new EnginePlayerPrefs(), Install);

    [Fact]
    public void The_install_must_be_strictly_older_than_the_configured_days()
    {
        using var app = BootForPacing(days: 3);
        // At exactly three days the answer is still no; a single tick more turns it to yes.
        var clock = new TestClock { UtcNow = Install.AddDays(3) };
        var service = Service(app, clock);

        Assert.False(service.ShouldShow());
        clock.UtcNow = clock.UtcNow.AddTicks(1);
        Assert.True(service.ShouldShow());
    }

    [Fact]
    public void A_daily_cap_of_zero_never_shows()
    {
        // The install is ten days old and the lifetime cap is 3, so only the daily cap can refuse.
        using var app = BootForPacing(days: 0, daily: 0);
        var service = Service(app, new TestClock { UtcNow = Install.AddDays(10) });

        Assert.False(service.ShouldShow());
    }

    [Fact]
    public void The_daily_cap_holds_for_the_utc_day_and_the_lifetime_cap_for_ever()
    {
        using var app = BootForPacing(days: 0, daily: 1, lifetime: 2);
        var clock = new TestClock { UtcNow = Install.AddDays(5) };
        var service = Service(app, clock);

        service.Open();
        service.Close();
        Assert.False(service.ShouldShow());
        Assert.Equal(clock.UtcNow.Date.ToString("d", CultureInfo.CurrentCulture), app.Preferences.GetString(CrossPromoService.LastShownKey, ""));

        // Moves from 10:00 on 6 March to midnight, only 14 hours later. The cap is free again
        // because the UTC date changed, not because 24 hours passed.
        clock.UtcNow = clock.UtcNow.Date.AddDays(1);
        Assert.True(service.ShouldShow());
        Assert.Equal(0, service.DailyImpressions);
        service.Open();
        service.Close();

        // A week later the daily cap is free, so the refusal comes from the lifetime cap of 2
        // alone.
        clock.UtcNow = clock.UtcNow.AddDays(7);
        Assert.True(service.LifetimeLimitReached);
        Assert.False(service.ShouldShow());
        Assert.Equal(2, service.TotalImpressions);
    }

    [Theory]
    [InlineData("")]                    // never shown
    [InlineData("2026-03-06")]          // today, the invariant form
    [InlineData("03/06/2026")]          // today, in the culture's short form that earlier versions wrote
    [InlineData("not a date")]          // unreadable: an earlier day
    public void The_stored_day_is_read_in_either_form_and_an_unreadable_one_counts_as_an_earlier_day(string stored)
    {
        using var app = BootForPacing(days: 0, daily: 1);
        var prefs = new EnginePlayerPrefs();
        if (stored.Length > 0) prefs.SetString(CrossPromoService.LastShownKey, stored);
        // One impression is stored for each row and the cap is 1, so the stored day alone decides
        // whether the limit is reached.
        prefs.SetInt(CrossPromoService.DailyImpressionsKey, 1);
        var service = Service(app, new TestClock { UtcNow = new DateTime(2026, 3, 6, 15, 0, 0, DateTimeKind.Utc) });

        var shownToday = stored is "2026-03-06" or "03/06/2026";
        Assert.Equal(shownToday, service.GetHasReachedDailyLimit());
        // The condition groups as (shownToday or empty) ? 1 : 0. An unreadable day resets the
        // count to 0, while with no stored day the count stays 1 but doesn't hold the limit.
        Assert.Equal(shownToday || stored.Length == 0 ? 1 : 0, service.DailyImpressions);
    }

    [Fact]
    public void A_session_start_opens_the_carousel_whose_arrows_wrap_and_report_an_impression_each()
    {
        using var app = Boot(days: 0, daily: 2, lifetime: 10);

        var popup = app.Get<CrossPromoPopup>();
        Assert.True(app.Contexts.app.isShowingCrossPromo);
        // Opening the popup counts one impression against the caps. The arrows don't add to it:
        // after all the taps below, the second opening brings the total to just 2.
        Assert.Equal(1, CrossPromoService.Instance!.TotalImpressions);
        var count = app.Contexts.config.app.CrossPromoCreativesAndroid.Count;
        var start = popup.CurrentCreativeIndex;

        for (var i = 0; i < count; i++) app.Tap(popup.NextButton!);
        Assert.Equal(start, popup.CurrentCreativeIndex);
        app.Tap(popup.PreviousButton!);
        // Adding count keeps the index from going negative: with 3 creatives and start 0, one step
        // back is (0 + 3 - 1) % 3 = 2.
        Assert.Equal((start + count - 1) % count, popup.CurrentCreativeIndex);
        app.RunSeconds(0.5f);
        // One event per tap: count taps on next and one on previous. Looking at a single sink
        // keeps the same event from being counted again elsewhere.
        Assert.Equal(count + 1, AnalyticsLog.Shared.Records.Count(r => r.Name == "ad_impression" && r.Sink == "firebase" && (string?)r.Get("ad_type") == "xpromo_mvp"));

        app.Tap(popup.DownloadButton!);
        Assert.Equal([new Uri(app.Contexts.config.app.CrossPromoCreativesAndroid[popup.CurrentCreativeIndex].StoreURL)], LinkOpener.Recorded);

        app.PressBack();
        app.RunSeconds(1);
        Assert.False(app.Contexts.app.isShowingCrossPromo);
        // Once a day at most with the second session of the day still allowed by the cap of 2.
        app.Contexts.app.ReplaceSessionStart(TimeService.Instance.UtcNow);
        app.RunSeconds(1);
        Assert.Equal(2, CrossPromoService.Instance.TotalImpressions);
    }

    [Fact]
    public void Without_creatives_the_popup_never_opens()
    {
        using var assets = new AssetsCopy();
        var config = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(assets.PathOf("App Config")))!;
        // The limits passed to Boot would let the popup open, so the empty list is what stops it.
        // The edit goes into a copy of the assets and must be written before the boot.
        config["_crossPromoCreativesAndroid"] = new System.Text.Json.Nodes.JsonArray();
        assets.Write("App Config", config.ToJsonString());
        using var app = Boot(days: 0, daily: 2, assetsRoot: assets.Root);

        Assert.Null(app.Find<CrossPromoPopup>());
        Assert.Equal(0, CrossPromoService.Instance!.TotalImpressions);
    }
}
