/*
 * Tests the parts of the debug tools that need little or no running game: command line options,
 * the settable clock, language stepping, masking of secrets, the crash tester and the list of
 * cheat options. Most call a static method or a small object directly. Two go further: the path
 * drawing test needs a headless host to collect its lines, and the template test starts the
 * desktop program as a process and reads what it left in its data folder.
 */
using Kestrow.Debug;
using Kestrow.Debug.Cheats;
using Kestrow.Desktop;
using Kestrow.Services.Privacy;
using Kestrow.Tests.Desktop;
using Kestrow.Views.Templates;

namespace Kestrow.Tests.Debug;

/// <summary>The debug switch of the desktop head, the debug clock and the console's pieces that stand alone.</summary>
public class DebugOptionsTests
{
    [Fact]
    public void A_release_build_refuses_the_debug_tools_and_the_debug_clock_needs_them()
    {
        var options = DesktopOptions.Parse(["--debug"], out var error);
        // The same test runs in both kinds of build, and this flag picks the half that applies.
        if (DesktopOptions.DebugToolsBuilt)
        {
            Assert.True(options!.Debug);
            var dated = DesktopOptions.Parse(["--debug", "--date", "2026-12-24T09:30"], out _);
            Assert.Equal(new DateTime(2026, 12, 24, 9, 30, 0), dated!.DebugDate);
        }
        else
        {
            Assert.Null(options);
            Assert.Contains("Debug build", error);
        }
        // Holds in either build: a date without the switch is refused with a message that names
        // the switch.
        Assert.Null(DesktopOptions.Parse(["--date", "2026-12-24T09:30"], out error));
        Assert.Contains("needs --debug", error);
    }

    [Theory]
    [InlineData("2026-02-31")]
    [InlineData("24.12.2026")]
    [InlineData("2026-12-24T25:00")]
    public void A_debug_date_that_is_no_date_is_refused(string value)
    {
        Assert.Null(DesktopOptions.Parse(["--date", value], out var error));
        Assert.NotNull(error);
    }

    [Fact]
    public void The_debug_clock_starts_at_its_date_runs_in_real_time_and_converts_from_the_device_zone()
    {
        // The clock reads this variable through the lambda, so assigning it moves time without
        // waiting.
        var seconds = 0.0;
        var plusTwo = TimeZoneInfo.CreateCustomTimeZone("UTC+2", TimeSpan.FromHours(2), "UTC+2", "UTC+2");
        var clock = new CustomTimeProvider(2020, 1, 1, 0, 0, () => seconds, plusTwo);
        Assert.Equal(new DateTime(2020, 1, 1), clock.Now);
        seconds = 10;
        Assert.Equal(new DateTime(2020, 1, 1, 0, 0, 10), clock.Now);
        // The start is local time in a zone two hours ahead, so 00:00:10 on 1 January is 22:00:10
        // UTC on 31 December 2019.
        Assert.Equal(clock.Now.AddHours(-2), clock.UtcNow);
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
        // Building a clock for 31 February succeeds; the date is made only when Now is read. The
        // second read shows that it goes on throwing after the first failure.
        var february = new CustomTimeProvider(2020, 2, 31);
        Assert.Throws<ArgumentOutOfRangeException>(() => february.Now);
        Assert.Throws<ArgumentOutOfRangeException>(() => february.Now);
        // Without a date the clock begins on 1 January of StartYear and says it is not active.
        var fresh = new CustomTimeProvider(() => 0);
        Assert.Equal((new DateTime(CustomTimeProvider.StartYear, 1, 1), false), (fresh.Now, fresh.Active));
    }

    /// <summary>
    /// With two languages a step either way lands on the other one. "keys" is not in the list, so
    /// it has no position to step from and gives "base" in both directions.
    /// </summary>
    [Theory]
    [InlineData("German", 1, "English")]
    [InlineData("German", -1, "English")]
    [InlineData("English", 1, "German")]
    [InlineData("keys", 1, "base")]
    [InlineData("keys", -1, "base")]
    public void Language_stepping_wraps_and_falls_back_to_the_base_table(string current, int direction, string expected) =>
        Assert.Equal(expected, LocalizationCheats.StepLanguage(["English", "German"], current, direction));

    /// <summary>
    /// The result is null, not the current language again.
    /// </summary>
    [Fact]
    public void Language_stepping_needs_two_languages() => Assert.Null(LocalizationCheats.StepLanguage(["English"], "English", 1));

    /// <summary>
    /// A value of three characters shows dots only, since its last four would be the whole of it.
    /// Null and empty text read the same.
    /// </summary>
    [Theory]
    [InlineData("dGhpcy1pcy1hLXNlY3JldC10b2tlbg", "••••tlbg (30 characters)")]
    [InlineData("abc", "•••")]
    [InlineData("", "(none)")]
    [InlineData(null, "(none)")]
    public void Secrets_show_only_their_last_four_characters_and_length(string? secret, string expected) =>
        Assert.Equal(expected, SecretMask.Mask(secret));

    [Fact]
    public void The_crash_tester_raises_in_its_first_frame_and_every_121_frames()
    {
        var tester = new CrashlyticsTester();
        // Tick is called once for each number from 0 to 249, and the numbers where it returned
        // true are kept. ToArray makes that happen once; enumerating the query again would tick
        // the tester further.
        var raised = Enumerable.Range(0, 250).Where(_ => tester.Tick()).ToArray();
        Assert.Equal([0, 121, 242], raised);
    }

    [Fact]
    public void Cheat_options_are_actions_values_and_read_only_values_of_their_category()
    {
        // The order matters below: the first three options come from the first object passed in.
        var options = CheatOption.Collect([new ChallengeWrapCheats(), new SessionBasedIntersCheats()]);
        Assert.Equal(
            [("Challenges", "ChallengeSelectionStart", CheatKind.Value), ("Challenges", "ChallengeSelectionEnd", CheatKind.Value),
             ("Challenges", "ChallengeSelectionUnavailable", CheatKind.Action)],
            options.Take(3).Select(o => (o.Category, o.Name, o.Kind)));
        Assert.Equal(CheatKind.ReadOnly, options.Single(o => o.Name == "SessionNumber").Kind);
        var start = options[0];
        start.Step(2);
        Assert.Equal("3", start.ValueText);
        Assert.Equal("Challenge Selection Start", DebugConsole.Spaced(start.Name));
        // A digit starts a word of its own, and so does the capital after it.
        Assert.Equal("Fast Forward 1 Hour", DebugConsole.Spaced("FastForward1Hour"));
    }

    [Fact]
    public void A_path_of_one_point_draws_nothing_and_two_points_draw_two_spheres_joined_by_one_line()
    {
        // Made before DebugLines.Current is read, which is taken to be non-null from here on.
        using var host = new Platform.Core.GameHost(new Platform.Headless.HeadlessBackend(200, 200), new Platform.Core.GameHostOptions());
        var lines = Platform.World.DebugLines.Current!;
        // A wire sphere is a circle across each axis.
        const int sphere = 3 * Vexmoor.Utils.Extensions.GizmosExtensions.DiscSegments;

        Jizmos.DrawPath([new(1, 1)], 0.05f);
        // A single point has no segment, and it gets no sphere either.
        Assert.Equal(0, lines.Count);

        Jizmos.Color = new Platform.UI.Color(1, 0, 0, 1);
        Jizmos.DrawPath([new(1, 1), new(3, 2)], 0.05f);
        // The order is first sphere, joint, second sphere, so the joint sits at index sphere,
        // right after the first sphere's lines.
        Assert.Equal(2 * sphere + 1, lines.Count);
        var joint = lines.Lines[sphere];
        Assert.Equal((new System.Numerics.Vector3(1, 1, 0), new System.Numerics.Vector3(3, 2, 0)), (joint.From, joint.To));
        Assert.All(lines.Lines, l => Assert.Equal(new Platform.UI.Color(1, 0, 0, 1), l.Color));
        // The radius passed in is 0.05; the margin of 0.001 takes up float rounding. The flat
        // point (1, 1) lies at z = 0.
        Assert.All(lines.Lines.Take(sphere), l => Assert.InRange(System.Numerics.Vector3.Distance(l.From, new(1, 1, 0)), 0.049f, 0.051f));
    }

    [Fact]
    public void A_template_opens_on_a_fresh_data_folder_without_an_answer_to_the_privacy_popup_and_records_none()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-template-fresh-").FullName;
        try
        {
            // An empty store: the player has answered nothing (the process helper would otherwise accept the policy).
            File.WriteAllText(Path.Combine(data, Platform.Preferences.FilePreferences.DefaultFileName), "{}");
            // The program runs as a process of its own, so it is judged by its exit code, its log
            // and the preferences on disk.
            var (exitCode, output) = DesktopProcess.Run("--headless", "--show-template", TemplateViewer.Names[0], "--frames", "5", "--data-dir", data);
            Assert.True(exitCode == 0, output);
            var log = File.ReadAllText(Path.Combine(data, "kestrow.log"));
            Assert.Contains($"Showing the template '{TemplateViewer.Names[0]}'", log);
            Assert.DoesNotContain("was not ready", log);
            // What the start read is kept (no acceptance, no consent); no answer is recorded.
            var preferences = new Platform.Preferences.FilePreferences(Path.Combine(data, "preferences.json"));
            // A stored acceptance of 0 is allowed, but the time of acceptance must not exist at
            // all.
            Assert.Equal(0, preferences.GetInt(PrivacyPolicyAcceptanceLoader.AcceptedKey));
            Assert.False(preferences.HasKey(PrivacyPolicyAcceptanceLoader.TimeOfAcceptanceKey));
            // Any status other than opting in passes here, so a stored refusal or unknown state is
            // fine.
            Assert.NotEqual((int)GdprStatus.OptIn, preferences.GetInt(GdprAnalyticsUserDataLoader.Key));
            Assert.NotEqual((int)GdprStatus.OptIn, preferences.GetInt(GdprAdvertisingUserDataLoader.Key));
        }
        finally
        {
            // In a finally block, so a failed assertion leaves no folder behind.
            Directory.Delete(data, recursive: true);
        }
    }
}
