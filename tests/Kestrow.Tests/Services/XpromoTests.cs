/*
 * Exercises the cross-promotion tile of the main menu and the click tracking behind it. OpenMenu
 * starts a game, waits for its level, opens the menu and returns the tile, which the tile tests
 * then read, click or watch for a few frames. The address test calls the URL builder directly, and
 * the last test lets the tracker talk to a local HTTP listener. ClickHost is static state, so the
 * tests that set it empty it again in a finally block, even when an assertion fails.
 */
using System.Net;
using System.Net.Sockets;
using Kestrow.App.Config;
using Kestrow.App.Runtime;
using Kestrow.Services.CrossPromo;
using Kestrow.Services.Rating;
using Kestrow.Services.Session;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views.Menus;
using Platform.UI;

namespace Kestrow.Tests.Services;

public sealed class XpromoTests
{
    /// <summary>
    /// The tracker is the lower-cased name: "Race Cup" becomes "race cup", which the listener test
    /// expects back as "race%20cup".
    /// </summary>
    private static XpromoEntry Entry(string name, string appId) => new() { Name = name, GooglePlayAppId = appId, AndroidTracker = name.ToLowerInvariant() };

    [Fact]
    public void The_tile_never_promotes_the_game_itself_and_keeps_the_configured_order()
    {
        // The game's own entry stands between the others, so a missing filter and a changed order
        // would both show.
        var entries = new[] { Entry("A", "com.a"), Entry("Self", ApplicationInfo.Identifier), Entry("B", "com.b") };

        Assert.Equal(["A", "B"], XpromoView.Promoted(entries).Select(e => e.Name));
        Assert.Empty(XpromoView.Promoted([Entry("Self", ApplicationInfo.Identifier)]));
        // A null list is treated like an empty one instead of throwing.
        Assert.Empty(XpromoView.Promoted(null));
    }

    [Theory]
    [InlineData("", "&device_type=Desktop&os_name=")]
    [InlineData("ad-id 1", "&gps_adid=ad-id%201")]
    public void The_attributed_address_carries_the_advertising_id_or_else_the_device(string advertisingId, string tail)
    {
        // This host ends in a slash and the listener test's does not; both must give a single
        // slash before the tracker.
        XpromoTrackingExtension.ClickHost = "https://click.example/";
        try
        {
            var url = XpromoTrackingExtension.BuildAttributedXpromoUrl("tr/k", 12, advertisingId);

            // The slash in "tr/k" has to arrive as %2F, or it would split the path in two.
            // StartsWith leaves open what follows os_name=, which the test does not fix.
            Assert.StartsWith($"https://click.example/tr%2Fk?campaign=xpromo&adgroup={ApplicationInfo.Identifier}_{ApplicationInfo.Version}&creative=12{tail}", url);
            Assert.Equal(advertisingId.Length == 0, url.Contains("&device_type=", StringComparison.Ordinal) && !url.Contains("gps_adid", StringComparison.Ordinal));
        }
        finally
        {
            XpromoTrackingExtension.ClickHost = "";
        }
    }

    /// <summary>The game at its first level with the main menu open; a returning player unless <paramref name="firstSession"/>.</summary>
    private static (GameHarness Game, XpromoView Tile) OpenMenu(bool firstSession = false, bool adsDisabled = false)
    {
        var preferences = SavedProgress.AtLevel(1);
        if (!firstSession) preferences.SetInt(SessionUserDataKeys.FirstSession, 0);
        var game = GameHarness.Start(preferences: preferences);
        game.RunUntil(game.LevelInPlay, 1200, "the level in play");
        game.DismissDailyPopups();
        // The flag is set before the menu opens, so the tile meets it from the start; disabling
        // ads under an open menu is tested separately.
        if (adsDisabled) game.Contexts.app.areAdsDisabled = true;
        MainMenuViewNew.Open(game.Contexts);
        game.App.RunSeconds(2);
        var menu = MainMenuViewNew.FindOpen(game.Contexts) ?? throw new Xunit.Sdk.XunitException("the main menu did not open");
        return (game, menu.XpromoTile!);
    }

    [Fact]
    public void A_returning_player_sees_the_tile_and_its_click_reports_the_game_then_opens_its_store_page()
    {
        var (game, tile) = OpenMenu();
        using var _ = game;
        var shipped = (List<XpromoEntry>)XpromoView.Promoted(game.Contexts.config.service.XpromoEntries);
        // With a single entry the next one would be the same object, and the rotation check at the
        // end would prove nothing.
        Assert.True(shipped.Count > 1, "the shipped configuration promotes other games");

        Assert.True(tile.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, tile.Group!.Alpha, 3);
        var entry = tile.CurrentEntry!;
        Assert.Equal(entry.Name, tile.Title!.Label.Text);
        // The recorder may already hold links, so the count before the click is the baseline and
        // Skip leaves what this click added.
        var opened = LinkOpener.Recorded.Count;

        tile.Button!.InvokeButtonClick();

        var wish = Assert.Single(game.Events(global::Kestrow.Services.FirebaseSdk.FirebaseAnalytics.EventAddToWishlist));
        Assert.Equal(entry.Name, wish.Get(global::Kestrow.Services.FirebaseSdk.FirebaseAnalytics.ParameterContentType));
        Assert.Equal([new Uri(StorePage.Address(entry.GooglePlayAppId))], LinkOpener.Recorded.Skip(opened));

        // Each clip's end shows the next entry, wrapping after the last.
        var index = shipped.IndexOf(entry);
        game.App.RunSeconds(XpromoView.ClipSeconds + 0.5f);
        // The modulo wraps the index: with three entries, index 2 leads to (2 + 1) % 3 = 0.
        Assert.Same(shipped[(index + 1) % shipped.Count], tile.CurrentEntry);
    }

    [Fact]
    public void In_the_first_session_the_tile_is_there_but_unseen_displaced_and_deaf()
    {
        var (game, tile) = OpenMenu(firstSession: true);
        using var _ = game;

        Assert.True(tile.SceneObject.ActiveInHierarchy);
        // The object stays active here and is hidden by its group's alpha, unlike the ads-disabled
        // case, which deactivates it.
        Assert.Equal(0, tile.Group!.Alpha);
        Assert.False(tile.Group.BlocksRaycasts);
        Assert.Equal(XpromoTemplates.MenuPosition + new System.Numerics.Vector2(600, -400), tile.SceneObject.RectTransform().AnchoredPosition);
    }

    [Fact]
    public void With_ads_disabled_the_tile_is_gone_and_it_goes_when_they_are_disabled_later()
    {
        var (game, tile) = OpenMenu(adsDisabled: true);
        // The first game is disposed here, before OpenMenu starts the second one.
        using (game) Assert.False(tile.SceneObject.ActiveInHierarchy);

        var (later, shown) = OpenMenu();
        using var _ = later;
        Assert.True(shown.SceneObject.ActiveInHierarchy);
        later.Contexts.app.areAdsDisabled = true;
        later.RunFrames(2);
        Assert.False(shown.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public async Task With_a_click_host_the_store_page_opens_only_after_the_attribution_request()
    {
        using var server = new HttpListener();
        // Kept without the final slash for ClickHost; HttpListener accepts only prefixes that end
        // in one, so it is added below.
        var prefix = $"http://127.0.0.1:{FreePort()}";
        server.Prefixes.Add(prefix + "/");
        server.Start();
        var tracking = new global::Kestrow.Services.Analytics.Tracking(new global::Kestrow.Contexts(), new global::Kestrow.Tests.Analytics.TestServiceConfig(), new global::Kestrow.Tests.Analytics.RecordingAnalyticsProxy())
        {
            AllowLoopbackHttp = true,
        };
        tracking.SetGdprConsent(true);
        XpromoTrackingExtension.ClickHost = prefix;
        try
        {
            var done = new TaskCompletionSource();
            var opened = false;
            tracking.TrackXpromo(Entry("Race Cup", "com.b"), () =>
            {
                opened = true;
                done.TrySetResult();
            });

            // The request has arrived but has no answer yet, which is the moment the callback must
            // still be waiting. The time limit turns a missing request into a failure instead of a
            // hang.
            var context = await server.GetContextAsync().WaitAsync(TimeSpan.FromSeconds(10));
            Assert.StartsWith("/race%20cup?campaign=xpromo&adgroup=", context.Request.RawUrl);
            Assert.False(opened);
            // Closing the response sends the reply that lets the tracker go on to its callback.
            context.Response.Close();
            await done.Task.WaitAsync(TimeSpan.FromSeconds(10));
        }
        finally
        {
            XpromoTrackingExtension.ClickHost = "";
        }
    }

    private static int FreePort()
    {
        // Port 0 makes the system pick a free port. Disposing the probe on return releases it for
        // the HttpListener.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
