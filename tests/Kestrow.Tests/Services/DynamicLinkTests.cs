/*
 * Follows a deep link from the SDK into the game. Deliver hands the link over on a worker thread
 * and then runs frames on the test's thread, where the app picks it up. The tests read the outcome
 * in three places: the deeplink_open event, the dynamicLink component, which is gone once a link
 * has been consumed, and completedLevels, which shows whether a level was started. The level tests
 * first set how far the player has come through BootWithLevelsReached, because a link may only
 * start a level already reached.
 */
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.DynamicLinks;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Services.Shared;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;

namespace Kestrow.Tests.Services;

public sealed class DynamicLinkTests
{
    /// <summary>
    /// Keeps to one sink, so that Assert.Single counts reports and not the copies of an event that
    /// other sinks may record.
    /// </summary>
    private static IReadOnlyList<AnalyticsRecord> Events(string name) =>
        AnalyticsLog.Shared.Records.Where(r => r.Name == name && r.Sink == "firebase").ToList();

    /// <summary>Delivers <paramref name="url"/> from a worker thread, as the SDK does, and runs a few frames.</summary>
    private static void Deliver(AppHarness app, string url)
    {
        OnWorkerThread(() => FirebaseDynamicLinks.DeliverLink(new Uri(url)));
        app.RunFrames(3);
    }

    /// <summary>Runs <paramref name="action"/> on a thread of its own and waits for it, as an SDK calls back.</summary>
    internal static void OnWorkerThread(Action action)
    {
        var thread = new Thread(() => action());
        thread.Start();
        // Waiting here means the link has been handed over before the caller runs its first frame,
        // so the outcome doesn't depend on thread timing.
        thread.Join();
    }

    /// <summary>A booted app whose consent is known, the player having reached level <paramref name="reached"/>.</summary>
    private static AppHarness BootWithLevelsReached(int reached)
    {
        var app = Boot();
        // Starting a level sets completedLevels to that number, which the tests use as the mark to
        // compare with afterwards.
        LevelService.StartLevel(reached);
        app.RunFrames(3);
        return app;
    }

    private static AppHarness Boot(AppHarnessOptions? options = null)
    {
        var app = AppHarness.Boot(options ?? new AppHarnessOptions());
        app.RunUntil(() => app.Contexts.app.areAllServicesInitialized);
        return app;
    }

    [Fact]
    public void A_level_link_is_reported_and_starts_that_level_once_the_player_has_reached_it()
    {
        using var app = BootWithLevelsReached(15);

        // The path is arbitrary, since only the query matters. Level 12 lies below the 15 reached,
        // so completedLevels going from 15 to 12 proves that the link started it.
        Deliver(app, "https://links.example/any/path?level=12&id=abc");

        var opened = Assert.Single(Events("deeplink_open"));
        Assert.Equal("abc", opened.Get("id"));
        Assert.Equal(12, app.Contexts.game.completedLevels.Value);
        Assert.False(app.Contexts.app.hasDynamicLink);
    }

    /// <summary>
    /// Each row carries the level key, and that is enough for the link to be consumed and its id
    /// reported. The value is judged separately, and completedLevels staying at 5 shows that no
    /// level was started.
    /// </summary>
    [Theory]
    [InlineData("kestrow://open?level=x&id=a", "a")]                  // not a number
    [InlineData("kestrow://open?level=99999999999&id=b", "b")]        // past the integer range
    [InlineData("kestrow://open?level=40&id=c", "c")]                 // a level not reached yet
    [InlineData("kestrow://open?level=-3&id=d", "d")]                 // below the first level
    public void A_link_that_names_no_reached_level_is_consumed_and_starts_nothing(string url, string id)
    {
        using var app = BootWithLevelsReached(5);

        Deliver(app, url);

        Assert.Equal(id, Assert.Single(Events("deeplink_open")).Get("id"));
        Assert.False(app.Contexts.app.hasDynamicLink);
        Assert.Equal(5, app.Contexts.game.completedLevels.Value);
    }

    [Fact]
    public void Control_characters_of_a_link_are_escaped_in_the_log_and_a_huge_id_is_cut_in_the_log_and_the_event()
    {
        // NUL, CR and LF of a link reached the log raw, and a 120,000-character id was written whole to both files.
        using var log = new LogCapture("*", withLoggerName: true);
        using var app = BootWithLevelsReached(5);
        var id = new string('i', 120_000);

        // The escapes %00, %0a and %0d decode to NUL, line feed and carriage return, so the log
        // line expected below shows them as backslash sequences again.
        Deliver(app, $"kestrow://open?level=%00%0a%0d&id={id}");

        Assert.Equal(id[..ReceivedOpenTracking.MaxTrackedIdLength], Assert.Single(Events("deeplink_open")).Get("id"));
        Assert.Contains("Warn|LevelDynamicLinkProcessor|A link asked for level \"\\0\\n\\r\", which is not a level reached; it is ignored.", log.Lines);
        Assert.DoesNotContain(log.Lines, line => line.Contains('\0'));
        var linkLines = log.Lines.Where(line => line.Contains("linkId") || line.Contains("A link asked")).ToList();
        Assert.NotEmpty(linkLines);
        // The 40 characters on top of the limit leave room for the level and logger name that
        // stand before the message in a captured line.
        Assert.DoesNotContain(linkLines, line => line.Contains('\n') || line.Contains('\r') || line.Length > Platform.Logging.LogText.MaxLineLength + 40);
    }

    [Fact]
    public void A_repeated_key_keeps_its_first_value_and_the_repeat_is_logged()
    {
        using var log = new LogCapture("HttpUtility");
        using var app = BootWithLevelsReached(5);

        // Level 40 is beyond the 5 reached, so if the later value won, nothing would start and
        // completedLevels would stay at 5 instead of becoming 3.
        Deliver(app, "kestrow://open?level=3&level=40&id=d&id=e");

        Assert.Equal("d", Assert.Single(Events("deeplink_open")).Get("id"));
        Assert.Equal(3, app.Contexts.game.completedLevels.Value);
        Assert.Contains(log.Lines, l => l.StartsWith("Warn|The query names \"level\" more than once", StringComparison.Ordinal));
    }

    [Fact]
    public void A_link_without_the_level_key_is_reported_with_an_empty_id_and_stays_for_later_processors()
    {
        using var app = Boot();

        Deliver(app, "kestrow://open");

        Assert.Equal("", Assert.Single(Events("deeplink_open")).Get("id"));
        // Without the level key the level processor leaves the link in place. The closing slash
        // comes from Uri, which normalises the empty path.
        Assert.Equal("kestrow://open/", app.Contexts.app.dynamicLink.Value.AbsoluteUri);
    }

    [Fact]
    public void Two_links_in_one_frame_are_reported_once_with_the_later_one()
    {
        using var app = Boot();

        // Both links arrive before any frame runs, so the second takes the place of the first and
        // only one is left to report.
        OnWorkerThread(() =>
        {
            FirebaseDynamicLinks.DeliverLink(new Uri("kestrow://open?id=first"));
            FirebaseDynamicLinks.DeliverLink(new Uri("kestrow://open?id=second"));
        });
        app.RunFrames(3);

        Assert.Equal("second", Assert.Single(Events("deeplink_open")).Get("id"));
    }

    [Fact]
    public void The_launch_link_reaches_the_game_once_it_is_ready()
    {
        // The link is part of the boot options, so it is there before the app has started and has
        // to wait. Level 0 is accepted, as the cleared component shows.
        using var app = Boot(new AppHarnessOptions { LaunchLink = new Uri("kestrow://open?level=0&id=launch") });
        app.RunFrames(3);

        Assert.Equal("launch", Assert.Single(Events("deeplink_open")).Get("id"));
        Assert.False(app.Contexts.app.hasDynamicLink);
    }
}
