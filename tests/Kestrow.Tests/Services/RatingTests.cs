/*
 * Exercises rating requests and the opening of web pages on a booted app. A test boots the
 * harness, then taps through the settings or calls LinkOpener, LinkNotice or AppRating directly,
 * and reads the outcome from LinkOpener.Recorded, the analytics log, the open popups and the
 * isAppRated flag. A browser that will not start is imitated by replacing LinkOpener.Launcher, and
 * a failing in-app review by setting the errors of ReviewManager. These hooks and the analytics
 * log are static, so the tests count on finding no earlier rate records or opened links after a
 * boot.
 */
using System.ComponentModel;
using Kestrow.Services.Analytics;
using Kestrow.Services.Rating;
using Kestrow.Services.Texts;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views;
using Kestrow.Views.Menus;
using Kestrow.Views.Popups;
using Platform.UI;

namespace Kestrow.Tests.Services;

public sealed class RatingTests
{
    /// <summary>
    /// Waits for the services because the tests use texts, screens and ratings straight away.
    /// Handing the same preferences to two boots in turn plays a restart of the app.
    /// </summary>
    private static AppHarness Boot(Platform.Preferences.IPreferences? preferences = null)
    {
        var app = AppHarness.Boot(new AppHarnessOptions { Preferences = preferences });
        app.RunUntil(() => app.Contexts.app.areAllServicesInitialized);
        return app;
    }

    /// <summary>
    /// Filtering on one sink keeps the count at one per request even when the same event is
    /// recorded for another sink as well. The list is a snapshot, so a later event needs a new
    /// call.
    /// </summary>
    private static IReadOnlyList<AnalyticsRecord> Rates() => AnalyticsLog.Shared.Records.Where(r => r.Name == "rate" && r.Sink == "firebase").ToList();

    /// <summary>
    /// Compared in two forms: as a Uri with what the opener recorded, and as plain text inside the
    /// warning, so its spelling must match the logged one exactly.
    /// </summary>
    private const string StoreAddress = "https://play.google.com/store/apps/details?id=com.kestrow.parking";

    /// <summary>
    /// The scheme decides: http and https pass, while a file, script or market address, a bare path
    /// and an empty text are refused with false and leave no record.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/page", true)]
    [InlineData("http://example.com/page", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=com.kestrow.parking", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("", false)]
    public void The_opener_opens_only_web_addresses_and_records_them_in_a_run_without_a_window(string address, bool opened)
    {
        using var app = Boot();

        Assert.Equal(opened, LinkOpener.Open(address));

        // The Uri is built for the accepted rows alone, since the constructor throws on an empty
        // text.
        Assert.Equal(opened ? [new Uri(address)] : [], LinkOpener.Recorded);
    }

    [Fact]
    public void Rate_us_in_settings_reports_the_request_and_opens_the_store_page_without_counting_as_rated()
    {
        using var app = Boot();
        app.Contexts.game.CreateAppScreen(SettingsScreenView.TemplateName, false);
        app.RunSeconds(1);

        app.Tap(app.Get<SettingsScreenView>().RateButton!);

        Assert.Equal("settings_menu", Assert.Single(Rates()).Get("trigger"));
        Assert.Equal([new Uri(StoreAddress)], LinkOpener.Recorded);
        // Opening the store page from the settings does not tell whether the player rated, so the
        // flag stays down. The organic request differs: it sets the flag even when it falls back
        // to the store page.
        Assert.False(app.Contexts.app.isAppRated);
    }

    [Fact]
    public void Rate_us_without_a_browser_tells_the_player_in_a_notice_and_logs_one_warning_and_no_error()
    {
        using var app = Boot();
        var settings = app.OpenSettings();
        // Opened after the settings are up, so that warnings from the boot do not count. With
        // logger names each line reads level, logger, message, which the prefixes below rely on.
        using var log = new LogCapture("*", withLoggerName: true);
        // Imitates a system with no program to open the link: starting a process then fails with
        // this exception type.
        LinkOpener.Launcher = _ => throw new Win32Exception(2, "No such file or directory");

        app.Tap(settings.RateButton!);
        app.RunSeconds(0.5f);

        var notice = app.Get<GenericPopupView>();
        var texts = app.Contexts.app.Texts();
        Assert.Equal((texts.SettingsRateButton, texts.LinksNoBrowserStore), (notice._titleText!.Text, notice._descriptionText!.Text));
        Assert.Equal("settings_menu", Assert.Single(Rates()).Get("trigger"));
        Assert.Single(log.Lines, line => line.StartsWith("Warn|LinkOpener|No browser opened " + StoreAddress, StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("Error|", StringComparison.Ordinal));

        // The notice closes by its OK and leaves the settings as they were; the screen's own back key still closes it.
        app.Tap(notice._confirmButton!);
        app.RunSeconds(0.5f);
        Assert.Null(app.Find<GenericPopupView>());
        Assert.NotNull(app.Find<SettingsScreenView>());
        app.PressBack();
        app.RunSeconds(1);
        Assert.Null(app.Find<SettingsScreenView>());
    }

    /// <summary>
    /// The names select the arms of the switches in the test below. "text link" has no arm of its
    /// own and takes the default, as would any name added here without one.
    /// </summary>
    public static TheoryData<string> OtherOpeners => new() { "instagram", "update", "text link" };

    [Theory]
    [MemberData(nameof(OtherOpeners))]
    public void Every_other_page_the_player_opens_without_a_browser_ends_in_a_notice_naming_it(string opener)
    {
        using var app = Boot();
        app.RunSeconds(0.5f);
        LinkOpener.Launcher = _ => throw new Win32Exception(2, "No such file or directory");
        var texts = app.Contexts.app.Texts();
        // The page is expected in a short form without scheme, query or closing slash: the terms
        // address is passed with a slash at its end and must appear without it, and the store page
        // appears without its id parameter.
        var (title, page) = opener switch
        {
            "instagram" => (texts.SkinSelectorSkinButtonInstagramLock, "www.instagram.com/kestrowgame"),
            "update" => (texts.ForceUpdatePopupUpdateButton, "play.google.com/store/apps/details"),
            _ => (texts.LinksNoBrowserTitle, "example.com/terms"),
        };
        app.InFrameLoop(() =>
        {
            // The update request finds its own address and title inside AppRating, whereas the
            // other two hand both to LinkNotice.
            if (opener == "update") AppRating.UpdateApp();
            else LinkNotice.Open(opener == "instagram" ? texts["Links.Instagram"] : "https://example.com/terms/", opener == "instagram" ? Localization.KeySkinSelectorSkinButtonInstagramLock : Localization.KeyLinksNoBrowserTitle);
        });
        app.RunSeconds(0.5f);

        var notice = app.Get<GenericPopupView>();
        Assert.Equal((title, texts.LinksNoBrowserPage(page)), (notice._titleText!.Text, notice._descriptionText!.Text));
    }

    [Fact]
    public void An_address_the_opener_refuses_opens_no_notice()
    {
        using var app = Boot();
        Assert.False(LinkNotice.Open("file:///etc/passwd", Localization.KeyLinksNoBrowserTitle));
        // Gives a notice the same half second in which the tests above see one appear, so that
        // finding none means something.
        app.RunSeconds(0.5f);
        Assert.Null(app.Find<GenericPopupView>());
    }

    [Fact]
    public void An_organic_request_shows_the_review_dialog_and_then_counts_as_rated_across_restarts()
    {
        // Kept outside both apps, so the stored rating outlives the first one.
        var preferences = new Platform.Preferences.InMemoryPreferences();
        using (var app = Boot(preferences))
        {
            // A counter and not a flag, so that a callback run twice would fail the test.
            var completed = 0;
            // Called as the level flow calls it, from a frame: the review's answer comes back in a later frame.
            app.InFrameLoop(() => AppRating.RateOrganically("level_complete", true, () => completed++));
            app.RunFrames(2);
            var dialog = app.Get<ReviewDialog>();
            Assert.False(app.Contexts.app.isAsyncLoading);

            // The fifth star, counted from zero. The choice takes effect with the submit button
            // after it.
            app.Tap(dialog.StarButtons[4]);
            app.Tap(dialog.SubmitButton);
            // The review's answer and its write to the preferences land in later frames.
            app.RunUntil(() => completed == 1 && preferences.GetInt(AppRatingUserDataSystem.Key, 0) == 1, 60, "the rating to be stored");

            Assert.Equal(1, completed);
            // The store fallback was allowed, yet a review that could be shown must not use it.
            Assert.Empty(LinkOpener.Recorded);
            Assert.True(app.Contexts.app.isAppRated);
            Assert.Equal(1, preferences.GetInt(AppRatingUserDataSystem.Key, 0));
        }
        // The first app is disposed by now, so the rated flag here can come from the stored
        // preference and not from memory.
        using (var again = Boot(preferences))
        {
            Assert.True(again.Contexts.app.isAppRated);
        }
    }

    /// <summary>
    /// Rows fail either the request or the launch of the review. The fallback argument alone
    /// decides whether the store page opens; the single callback, the lowered loading flag, the
    /// rated flag and the one analytics record are the same in every row.
    /// </summary>
    [Theory]
    [InlineData(ReviewErrorCode.PlayStoreNotFound, ReviewErrorCode.NoError, true)]
    [InlineData(ReviewErrorCode.NoError, ReviewErrorCode.ErrorValue, true)]
    [InlineData(ReviewErrorCode.PlayStoreRequestFailed, ReviewErrorCode.NoError, false)]
    public void A_review_that_cannot_be_shown_falls_back_to_the_store_page_when_asked_and_still_completes(
        ReviewErrorCode requestError, ReviewErrorCode launchError, bool storeFallback)
    {
        using var app = Boot();
        ReviewManager.RequestError = requestError;
        ReviewManager.LaunchError = launchError;
        var completed = 0;

        AppRating.RateOrganically("level_complete", storeFallback, () => completed++);
        app.RunFrames(2);

        Assert.Equal(1, completed);
        Assert.Equal(storeFallback ? [new Uri(StoreAddress)] : [], LinkOpener.Recorded);
        Assert.False(app.Contexts.app.isAsyncLoading);
        Assert.True(app.Contexts.app.isAppRated);
        Assert.Null(app.Find<ReviewDialog>());
        Assert.Equal("level_complete", Assert.Single(Rates()).Get("trigger"));
    }
}
