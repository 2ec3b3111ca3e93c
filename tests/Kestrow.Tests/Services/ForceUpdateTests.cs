/*
 * Checks the start-up version gate at three depths: the version comparison alone, the loader
 * started directly on bare contexts, and whole app starts fed by a remote config file. The direct
 * tests hand the loader a proxy config and the installed version, then read its task and the
 * number of game entities. The whole-app tests write the two versions into a JSON file in a
 * temporary directory, start the app from it and watch the popup and the flag that says start-up
 * is done. The app must be disposed before its directory is deleted, so it is declared inside the
 * try whose finally deletes.
 */
using Kestrow.App;
using Kestrow.Services.Store;
using Kestrow.Tests.UserData.Currency;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.Tests.Views.Ui;
using Platform.UI;

namespace Kestrow.Tests.Services;

public sealed class ForceUpdateTests
{
    /// <summary>
    /// The comparison is strict, so equal versions give false. "1.10.0" against "1.9.0" gives false
    /// because 10 is above 9, where comparing the texts would put "1.10.0" first.
    /// </summary>
    [Theory]
    [InlineData("1.5.0", "1.5.0", false)]
    [InlineData("1.5.1", "1.5.0", false)]
    [InlineData("1.5", "1.5.0", true)]          // a missing part is lower than 0
    [InlineData("1.4.9", "1.5.0", true)]
    [InlineData("1.10.0", "1.9.0", false)]      // parts compare as numbers
    [InlineData("1.0.0.1", "1.0.0.2", true)]
    public void Versions_compare_part_by_part(string installed, string other, bool lower)
    {
        Assert.Equal(lower, AppVersion.IsLower(installed, other));
    }

    [Theory]
    [InlineData("latest", "1.0.0")]
    [InlineData("2", "1.0.0")]                   // one part is not a version
    [InlineData("2.0.0.0.0", "1.0.0")]
    [InlineData("-2.0", "1.0.0")]
    [InlineData("", "1.0.0")]
    [InlineData("2.0.0", "soon")]                // the minimum the popup would read is read before it opens
    public async Task A_version_text_that_is_not_a_version_skips_the_check_with_a_log_line_and_opens_no_popup(string latest, string minimum)
    {
        // With contexts of its own the test starts from zero game entities, so the count below can
        // show that the check created none.
        var contexts = new global::Kestrow.Contexts();
        contexts.config.ReplaceAppConfig(ConfigProxy<IAppConfig>.Create(new Dictionary<string, object?>
        {
            [nameof(IAppConfig.LatestAppVersion)] = latest,
            [nameof(IAppConfig.MinimumAppVersion)] = minimum,
        }));

        using var log = new LogCapture(nameof(ShowForceUpdatePopupLoader));
        var check = ShowForceUpdatePopupLoader.Start(contexts, "1.0.0");
        // Asked before the await, this proves the check finished inside Start without waiting for
        // a frame or a popup. The await below then only reads the result.
        Assert.True(check.IsCompletedSuccessfully);
        Assert.True(await check);
        Assert.Equal(0, contexts.game.count);
        Assert.Contains(log.Lines, l => l.StartsWith("Error|The update check is skipped: ", StringComparison.Ordinal));
    }

    [Fact]
    public async Task An_installed_version_at_the_latest_needs_no_minimum()
    {
        var contexts = new global::Kestrow.Contexts();
        // The minimum is unreadable on purpose: with 1.0.0 installed and 1.0.0 as the latest, the
        // check still ends at once with true.
        contexts.config.ReplaceAppConfig(ConfigProxy<IAppConfig>.Create(new Dictionary<string, object?>
        {
            [nameof(IAppConfig.LatestAppVersion)] = "1.0.0",
            [nameof(IAppConfig.MinimumAppVersion)] = "soon",
        }));

        var check = ShowForceUpdatePopupLoader.Start(contexts, "1.0.0");

        Assert.True(check.IsCompletedSuccessfully);
        Assert.True(await check);
        Assert.Equal(0, contexts.game.count);
    }

    /// <summary>
    /// Returns with the popup already open, so it suits only versions that make the popup appear;
    /// otherwise the wait for it fails. The caller owns both the app and the directory.
    /// </summary>
    private static AppHarness BootWithVersions(string directory, string latest, string minimum)
    {
        var path = Path.Combine(directory, "remote-config.json");
        // With two dollar signs only doubled braces are filled in, so the single braces stay as
        // the JSON object's own. The file must exist before the app is created, which gets its
        // path.
        File.WriteAllText(path, $$"""{"App_LatestAppVersion": "{{latest}}", "App_MinimumAppVersion": "{{minimum}}"}""");
        var app = AppHarness.Create(new AppHarnessOptions { RemoteConfigPath = path });
        app.RunUntil(() => app.Find<ForceUpdatePopupView>() is not null, what: "the update popup");
        app.RunSeconds(1);
        return app;
    }

    [Fact]
    public void A_broken_remote_version_fails_only_its_check_start_up_logs_it_and_goes_on()
    {
        var directory = Directory.CreateTempSubdirectory("kestrow-update-").FullName;
        try
        {
            using var log = new LogCapture("*");
            var path = Path.Combine(directory, "remote-config.json");
            File.WriteAllText(path, """{"App_LatestAppVersion": "soon", "App_MinimumAppVersion": "1.0.0"}""");
            // Created directly and not through BootWithVersions, which would wait for a popup that
            // must not come here.
            using var app = AppHarness.Create(new AppHarnessOptions { RemoteConfigPath = path });
            app.RunUntil(() => app.Contexts.app.areAllServicesInitialized, what: "start-up past the broken check");

            Assert.Null(app.Find<ForceUpdatePopupView>());
            Assert.Contains(log.Lines, l => l.StartsWith("Error|The update check is skipped: ", StringComparison.Ordinal) && l.Contains("\"soon\" is not a version", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(directory, true);
        }
    }

    [Fact]
    public void An_outdated_version_above_the_minimum_offers_skip_which_lets_start_up_go_on()
    {
        var directory = Directory.CreateTempSubdirectory("kestrow-update-").FullName;
        try
        {
            using var app = BootWithVersions(directory, "1.5.0", "1.0.0");
            var popup = app.Get<ForceUpdatePopupView>();
            Assert.True(popup.SkipButton!.SceneObject.ActiveSelf);
            Assert.Equal("Update Kestrow", popup.TitleLabel!.Text);
            // While the popup is open start-up is held back; the same flag turning true after the
            // tap shows that Skip released it.
            Assert.False(app.Contexts.app.areAllServicesInitialized);

            app.Tap(popup.SkipButton);
            app.RunUntil(() => app.Contexts.app.areAllServicesInitialized, what: "start-up after Skip");
            app.RunSeconds(1);

            Assert.Null(app.Find<ForceUpdatePopupView>());
        }
        finally
        {
            Directory.Delete(directory, true);
        }
    }

    [Fact]
    public void Below_the_minimum_the_popup_has_no_way_out_and_update_opens_the_store_page()
    {
        var directory = Directory.CreateTempSubdirectory("kestrow-update-").FullName;
        try
        {
            using var app = BootWithVersions(directory, "2.0.0", "1.4.0");
            var popup = app.Get<ForceUpdatePopupView>();
            Assert.False(popup.SkipButton!.SceneObject.ActiveSelf);

            // Both ways a player might get past the popup are tried, the button and then the back
            // key, before the popup is looked for again.
            app.Tap(popup.UpdateButton!);
            app.PressBack();
            app.RunSeconds(2);

            // The whole list is compared, so the tap must have opened exactly one link and the
            // back key none.
            Assert.Equal([new Uri("https://play.google.com/store/apps/details?id=com.kestrow.parking")], LinkOpener.Recorded);
            Assert.NotNull(app.Find<ForceUpdatePopupView>());
            Assert.False(app.Contexts.app.areAllServicesInitialized);
        }
        finally
        {
            Directory.Delete(directory, true);
        }
    }
}
