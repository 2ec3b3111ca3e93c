/*
 * Pins down how the desktop program's command line is read, by passing argument arrays to
 * DesktopOptions.Parse and checking its two results. A good line gives options and a null error; a
 * bad one gives null options and a message, compared word for word in nearly all cases. The last
 * test parses nothing: it holds the option names, the usage text and the README's table to one
 * another, so adding an option means updating all three.
 */
using System.Text.RegularExpressions;
using Kestrow.Desktop;
using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Tests.Harness;

namespace Kestrow.Tests.Desktop;

public class DesktopOptionsTests
{
    /// <summary>
    /// The separator may be x or X, and the height may exceed the width or the reverse.
    /// </summary>
    [Theory]
    [InlineData("960x540", 960, 540)]
    [InlineData("1920X1080", 1920, 1080)]
    [InlineData("360x640", 360, 640)]
    public void A_window_size_is_read_as_width_by_height(string value, int width, int height)
    {
        var options = DesktopOptions.Parse(["--window", value], out var error);

        Assert.Null(error);
        Assert.Equal((width, height), options!.Window);
    }

    /// <summary>
    /// Both sides must be present and in range: 100 is too small a width and 99999 too large a
    /// height. "-960x540" gets the size message, so a single leading dash still counts as a value.
    /// </summary>
    [Theory]
    [InlineData("960")]
    [InlineData("960x")]
    [InlineData("x540")]
    [InlineData("960x540x2")]
    [InlineData("-960x540")]
    [InlineData("100x640")]
    [InlineData("960x99999")]
    [InlineData("wide")]
    public void A_window_size_that_is_not_two_sides_within_bounds_is_refused_with_a_reason(string value)
    {
        Assert.Null(DesktopOptions.Parse(["--window", value], out var error));
        Assert.Contains("--window needs a size such as 960x540", error);
    }

    [Fact]
    public void A_window_without_a_size_is_refused()
    {
        Assert.Null(DesktopOptions.Parse(["--window"], out var error));
        Assert.Equal("--window needs a value.", error);
    }

    /// <summary>
    /// Letter case does not matter: "Debug" is read although the refusal message lists "debug".
    /// </summary>
    [Theory]
    [InlineData("mediation", AdProviderKind.Mediation)]
    [InlineData("Debug", AdProviderKind.Debug)]
    public void The_ad_provider_is_read_by_name(string value, AdProviderKind kind)
    {
        Assert.Equal(kind, DesktopOptions.Parse(["--ads-provider", value], out _)!.AdsProvider);
    }

    [Fact]
    public void An_unknown_ad_provider_is_refused_with_the_choices()
    {
        Assert.Null(DesktopOptions.Parse(["--ads-provider", "network"], out var error));
        Assert.Equal("--ads-provider needs one of debug|mediation, not 'network'.", error);
    }

    /// <summary>
    /// Msaa has three states: true, false, and null when the option is absent, which must stay
    /// distinct from off.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, null)]
    [InlineData(new[] { "--msaa", "on" }, true, null)]
    [InlineData(new[] { "--msaa", "off", "--frames", "3" }, false, null)]
    [InlineData(new[] { "--msaa", "yes" }, null, "--msaa needs on or off, not 'yes'.")]
    [InlineData(new[] { "--msaa" }, null, "--msaa needs a value.")]
    public void The_command_line_sets_msaa_on_or_off_or_leaves_it_to_the_renderer(string[] args, bool? msaa, string? error)
    {
        var options = DesktopOptions.Parse(args, out var message);

        Assert.Equal(error, message);
        if (error is null) Assert.Equal(msaa, options!.Msaa);
        else Assert.Null(options);
    }

    /// <summary>
    /// A following argument that starts with two dashes is not taken as a value, so "--frames
    /// --seed 3" reports --frames. With several mistakes the earliest wins: "--seed x --frames 0"
    /// names only the seed. A valid first value does not hide a bad repeat, as "--frames 2 --frames
    /// x" shows.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames", "--seed", "3" }, "--frames needs a value.")]
    [InlineData(new[] { "--frames", "--bogus" }, "--frames needs a value.")]
    [InlineData(new[] { "--bogus" }, "Unknown option '--bogus'.")]
    [InlineData(new[] { "level.json" }, "Unknown option 'level.json'.")]
    [InlineData(new[] { "--headless", "true" }, "Unknown option 'true'.")]
    [InlineData(new[] { "--frames", "3", "4" }, "Unknown option '4'.")]
    [InlineData(new[] { "--frames", "1", "--" }, "Unknown option '--'.")]
    [InlineData(new[] { "[diagram]", "--frames", "1" }, "Unknown option '[diagram]'.")]
    [InlineData(new[] { "--seed", "x", "--frames", "0" }, "--seed needs a whole number, not 'x'.")]
    [InlineData(new[] { "--frames", "2", "--frames", "x" }, "--frames needs a whole number above 0, not 'x'.")]
    [InlineData(new[] { "--store", "dialog" }, "--store needs one of ok|cancel|fail|pending, not 'dialog'.")]
    // Each of these ran with the default (the default save folder, every frame) and exit code 0.
    [InlineData(new[] { "--frames", "5", "--frames" }, "--frames needs a value.")]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir needs a value, not a blank one.")]
    [InlineData(new[] { "--data-dir", "  " }, "--data-dir needs a value, not a blank one.")]
    [InlineData(new[] { "--seed", "1", "--remote-config", "" }, "--remote-config needs a value, not a blank one.")]
    [InlineData(new[] { "--data-dir", "/tmp/x\n[Error] forged" }, "--data-dir needs a value without control characters.")]
    public void A_mistake_is_the_first_in_argument_order_in_the_games_own_words(string[] args, string error)
    {
        Assert.Null(DesktopOptions.Parse(args, out var message));
        Assert.Equal(error, message);
    }

    /// <summary>
    /// "-5" is accepted as the seed despite its dash, and of the frames 2 and 7 the later stays.
    /// Asking for help does not discard the other options.
    /// </summary>
    [Fact]
    public void Values_are_taken_as_written_and_a_repeated_option_keeps_its_last_value()
    {
        // "@" would name a response file to the library's defaults; here it is the start of a path.
        var options = DesktopOptions.Parse(["--screenshot", "@shots/a.png", "--seed", "-5", "--frames", "2", "--frames", "7", "-h"], out var error);

        Assert.Null(error);
        Assert.Equal("@shots/a.png", options!.ScreenshotPath);
        Assert.Equal(-5, options.Seed);
        Assert.Equal(7, options.Frames);
        Assert.True(options.ShowHelp);
    }

    [Fact]
    public void The_usage_lists_every_option_and_the_readme_table_names_exactly_them()
    {
        var readme = File.ReadAllText(Path.Combine(SystemTree.RepositoryRoot(), "README.md"));
        // Captures the text from the Options heading up to the next second-level heading, so
        // another such heading must follow. Without a match the group is empty and the check for
        // the --help sentence fails.
        var section = Regex.Match(readme, @"^## Options\n(.*?)(?=^## )", RegexOptions.Singleline | RegexOptions.Multiline).Groups[1].Value;
        // The first column of each table row names its options in code spans ("`--frames N`, `--screenshot FILE`").
        var documented = Regex.Matches(section, @"^\| (.*?) \|", RegexOptions.Multiline)
            .SelectMany(row => Regex.Matches(row.Groups[1].Value, @"`(--[a-z-]+)").Select(m => m.Groups[1].Value))
            .ToHashSet();

        // --help is the one the README's text names instead, as what prints the rest.
        Assert.Contains("`--help` prints them", section);
        // Sorting both sides makes the order of the table irrelevant, while a name missing from
        // either side fails.
        Assert.Equal(DesktopOptions.OptionNames.Where(n => n != "--help").Order(), documented.Order());
        // The line break and two spaces require each option to begin a usage line of its own; a
        // mention inside another option's description does not count.
        Assert.All(DesktopOptions.OptionNames, name => Assert.Contains($"\n  {name}", DesktopOptions.Usage));
    }
}
