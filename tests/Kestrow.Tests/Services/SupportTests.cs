using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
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
