using Kestrow.Desktop;

namespace Kestrow.Tests.Desktop;

public class DesktopOptionsTests
{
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
}
