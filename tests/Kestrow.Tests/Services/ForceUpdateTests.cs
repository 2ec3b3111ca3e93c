using Kestrow.Services.Store;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.Tests.Views.Ui;
using Platform.UI;

namespace Kestrow.Tests.Services;

public sealed class ForceUpdateTests
{
    [Theory]
    [InlineData("1.5.0", "1.5.0", "1.0.0", ForceUpdateVerdict.None)]
    [InlineData("1.5.1", "1.5.0", "1.0.0", ForceUpdateVerdict.None)]
    [InlineData("1.5", "1.5.0", "1.0", ForceUpdateVerdict.Skippable)]          // a missing part is lower than 0
    [InlineData("1.4.9", "1.5.0", "1.4.0", ForceUpdateVerdict.Skippable)]
    [InlineData("1.3.0", "1.5.0", "1.4.0", ForceUpdateVerdict.Forced)]
    [InlineData("1.10.0", "1.9.0", "1.0.0", ForceUpdateVerdict.None)]         // parts compare as numbers
    [InlineData("1.0.0.1", "1.0.0.2", "1.0.0.2", ForceUpdateVerdict.Forced)]
    [InlineData("1.0.0", "latest", "1.0.0", ForceUpdateVerdict.None)]          // a broken remote value skips the check
    [InlineData("1.0.0", "2", "1.0.0", ForceUpdateVerdict.None)]               // one part is not a version
    [InlineData("1.0.0", "2.0.0.0.0", "1.0.0", ForceUpdateVerdict.None)]
    [InlineData("1.0.0", "-2.0", "1.0.0", ForceUpdateVerdict.None)]
    [InlineData("1.0.0", "", "1.0.0", ForceUpdateVerdict.None)]
    [InlineData("1.0.0", "2.0.0", "soon", ForceUpdateVerdict.Skippable)]      // an unreadable minimum locks nobody out
    public void Versions_compare_part_by_part_and_a_bad_version_text_skips_the_check(string installed, string latest, string minimum, ForceUpdateVerdict verdict)
    {
        Assert.Equal(verdict, ShowForceUpdatePopupLoader.Check(installed, latest, minimum));
    }

    [Fact]
    public void A_bad_version_text_is_logged()
    {
        using var log = new LogCapture(nameof(ShowForceUpdatePopupLoader));

        ShowForceUpdatePopupLoader.Check("1.0.0", "1.x", "1.0.0");

        Assert.Equal(["Warn|The latest version \"1.x\" is not a version; the update check is skipped."], log.Lines);
    }

    private static AppHarness BootWithVersions(string directory, string latest, string minimum)
    {
        var path = Path.Combine(directory, "remote-config.json");
        File.WriteAllText(path, $$"""{"App_LatestAppVersion": "{{latest}}", "App_MinimumAppVersion": "{{minimum}}"}""");
        var app = AppHarness.Create(new AppHarnessOptions { RemoteConfigPath = path });
        app.RunUntil(() => app.Find<ForceUpdatePopupView>() is not null, what: "the update popup");
        app.RunSeconds(1);
        return app;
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

            app.Tap(popup.UpdateButton!);
            app.PressBack();
            app.RunSeconds(2);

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
