/*
 * Covers the help desk reached from the settings, and how post-processing data is written to JSON.
 * The support tests tap the support row, let the desk start over some frames and check which
 * screens, popups and recorded links remain, whether the browser works, is missing or the desk
 * cannot start. The serialization test needs no app and compares objects before and after a round
 * trip.
 */
using System.ComponentModel;
using System.Text.Json;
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
using Platform.World;

namespace Kestrow.Tests.Services;

public sealed class SupportTests
{
    /// <summary>
    /// Puts the settings up directly, without the main menu. A test that needs altered
    /// configuration passes its own assets root, which has to be ready before the boot.
    /// </summary>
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

        // Collects desks from all root objects, inactive ones included, so that a hidden second
        // desk left by the repeated request would fail the single check.
        var desks = app.Host.Scenes.ActiveScene.RootObjects.SelectMany(o => o.GetComponentsInChildren<ZendeskMain>(includeInactive: true));
        var desk = Assert.Single(desks);
        Assert.Equal(ZendeskInitializationState.Initialised, desk.InitializationState);
        Assert.False(app.Contexts.app.isAsyncLoading);
        app.Tap(desk.OpenButton);
        Assert.Equal([new Uri("https://kestrow.example/help")], LinkOpener.Recorded);

        app.Tap(app.Get<CloseSupportServiceButton>().Button!);
        app.RunFrames(2);
        Assert.Null(app.Find<ZendeskMain>());
        // Closing the desk must uncover the settings it was opened from, not close them too.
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
        // Starts after the desk is up, so the checks below see the log of the failed opening and
        // not that of the boot.
        using var log = new LogCapture("*", withLoggerName: true);
        LinkOpener.Launcher = _ => throw new Win32Exception(2, "No such file or directory");

        app.Tap(app.Get<ZendeskMain>().OpenButton);
        app.RunSeconds(0.5f);

        // The help desk lies above every popup: left open, it would hide the notice.
        Assert.Null(app.Find<ZendeskMain>());
        var notice = app.Get<GenericPopupView>();
        var texts = app.Contexts.app.Texts();
        // The notice shows the address without its scheme, so that the player can type it
        // elsewhere, while the warning below keeps the full form.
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
        // Works on a copy of the assets, so the changed configuration stays out of other tests.
        using var assets = new AssetsCopy();
        // Swaps the help address for one whose scheme the link opener refuses, which makes the
        // desk's start fail. If the configuration stopped containing the replaced text, the desk
        // would start normally and the test would fail below.
        var config = File.ReadAllText(assets.PathOf("Service Config Android")).Replace("https://kestrow.example/help", "file:///etc/passwd", StringComparison.Ordinal);
        assets.Write("Service Config Android", config);
        using var app = Boot(assets.Root);

        app.Tap(app.Get<OpenSupportServiceButton>().Button!);
        app.RunSeconds(1);

        Assert.Null(app.Find<ZendeskMain>());
        Assert.NotNull(app.Find<NoInternetPopupView>());
        // A failed start must lower the loading flag as well, just as a successful one does.
        Assert.False(app.Contexts.app.isAsyncLoading);
        Assert.Empty(LinkOpener.Recorded);
    }
}

public sealed class PostProcessDataTests
{
    /// <summary>
    /// Fills every resource the test expects to be dropped; a field left unset here would pass the
    /// check without proving anything.
    /// </summary>
    private static PostProcessData Filled() => new()
    {
        Shaders = new PostProcessingShaders { UberPost = "UberPost" },
        Textures = new PostProcessingTextures
        {
            BlueNoise = ["BlueNoise0", "BlueNoise1"], FilmGrain = ["Grain0"], SmaaArea = "AreaTable", SmaaSearch = "SearchTable",
        },
    };

    [Fact]
    public void Writing_the_data_out_drops_its_heavy_resources_and_reading_it_back_keeps_what_the_file_holds()
    {
        var data = Filled();
        // Serializing has a side effect: it strips the resources from the object itself. That is
        // why the loop below checks the original along with the copy read back.
        var written = JsonSerializer.Serialize(data);

        foreach (var saved in new[] { data, JsonSerializer.Deserialize<PostProcessData>(written)! })
        {
            Assert.Null(saved.Shaders.UberPost);
            Assert.Empty(saved.Textures.BlueNoise);
            Assert.Empty(saved.Textures.FilmGrain);
            Assert.Null(saved.Textures.SmaaArea);
            Assert.Null(saved.Textures.SmaaSearch);
        }

        // Only writing strips: a file that still names resources is read as it stands.
        var read = JsonSerializer.Deserialize<PostProcessData>("""{"Shaders":{"UberPost":"UberPost"},"Textures":{"FilmGrain":["Grain0"],"SmaaArea":"AreaTable"}}""")!;
        Assert.Equal("UberPost", read.Shaders.UberPost);
        Assert.Equal(["Grain0"], read.Textures.FilmGrain);
        Assert.Equal("AreaTable", read.Textures.SmaaArea);

        // A file without its sections is written out with empty ones.
        var bare = JsonSerializer.Deserialize<PostProcessData>("""{"Shaders":null,"Textures":null}""")!;
        // Null sections are replaced on writing, so the shader section appears as an object with a
        // null entry and the strip does not fail on them.
        Assert.Contains("\"UberPost\":null", JsonSerializer.Serialize(bare));
    }
}
