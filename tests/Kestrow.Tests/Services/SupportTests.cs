using System.ComponentModel;
using Kestrow.Services.Networking;
using Kestrow.Services.Texts;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views;
using Kestrow.Views.Menus;
using Kestrow.Views.Popups;
using Ostrane;
using Platform.UI;

namespace Kestrow.Tests.Services;

public sealed class SupportTests
{
    private static AppHarness Boot(string? assetsRoot = null)
    {
        var app = AppHarness.Boot(new AppHarnessOptions { AssetsRoot = assetsRoot });
        app.RunUntil(() => app.Contexts.app.areAllServicesInitialized);
        app.Contexts.game.CreateAppScreen(SettingsScreenView.TemplateName, false);
        app.RunSeconds(1);
        return app;
    }

    [Fact]
    public void The_settings_support_row_opens_the_help_desk_which_opens_its_address_and_closes()
    {
        using var app = Boot();

        app.Tap(app.Get<OpenSupportServiceButton>().Button!);
        // A second request while the help desk starts does nothing.
        _ = SupportService.Instance!.Show();
        app.RunSeconds(1);

        var desks = app.Host.Scenes.ActiveScene.RootObjects.SelectMany(o => o.GetComponentsInChildren<ZendeskMain>(includeInactive: true));
        var desk = Assert.Single(desks);
        Assert.Equal(ZendeskInitializationState.Initialised, desk.InitializationState);
        Assert.False(app.Contexts.app.isAsyncLoading);
        app.Tap(desk.OpenButton);
        Assert.Equal([new Uri("https://kestrow.example/help")], LinkOpener.Recorded);

        app.Tap(app.Get<CloseSupportServiceButton>().Button!);
        app.RunFrames(2);
        Assert.Null(app.Find<ZendeskMain>());
        Assert.NotNull(app.Find<SettingsScreenView>());
    }

    [Fact]
    public void Write_to_us_without_a_browser_closes_the_help_desk_and_a_notice_names_the_address()
    {
        // The settings as the main menu opens them, on the game's canvas, where the notice opens too.
        using var app = AppHarness.Boot();
        app.RunUntil(() => app.Contexts.app.areAllServicesInitialized);
        app.OpenSettings();
        app.Tap(app.Get<OpenSupportServiceButton>().Button!);
        app.RunSeconds(1);
        using var log = new LogCapture("*", withLoggerName: true);
        LinkOpener.Launcher = _ => throw new Win32Exception(2, "No such file or directory");

        app.Tap(app.Get<ZendeskMain>().OpenButton);
        app.RunSeconds(0.5f);

        // The help desk lies above every popup: left open, it would hide the notice.
        Assert.Null(app.Find<ZendeskMain>());
        var notice = app.Get<GenericPopupView>();
        var texts = app.Contexts.app.Texts();
        Assert.Equal((texts.SettingsSupport, texts.LinksNoBrowserSupport("kestrow.example/help")), (notice._titleText!.Text, notice._descriptionText!.Text));
        Assert.Single(log.Lines, line => line.StartsWith("Warn|LinkOpener|No browser opened https://kestrow.example/help", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("Error|", StringComparison.Ordinal));

        app.Tap(notice._confirmButton!);
        app.RunSeconds(0.5f);
        Assert.Null(app.Find<GenericPopupView>());
        Assert.NotNull(app.Find<SettingsScreenView>());
    }

    [Fact]
    public void A_help_desk_that_cannot_start_is_taken_down_and_the_no_internet_popup_opens()
    {
        using var assets = new AssetsCopy();
        var config = File.ReadAllText(assets.PathOf("Service Config Android")).Replace("https://kestrow.example/help", "file:///etc/passwd", StringComparison.Ordinal);
        assets.Write("Service Config Android", config);
        using var app = Boot(assets.Root);

        app.Tap(app.Get<OpenSupportServiceButton>().Button!);
        app.RunSeconds(1);

        Assert.Null(app.Find<ZendeskMain>());
        Assert.NotNull(app.Find<NoInternetPopupView>());
        Assert.False(app.Contexts.app.isAsyncLoading);
        Assert.Empty(LinkOpener.Recorded);
    }
}
