using Kestrow.Desktop;
using Platform.Raylib;

namespace Kestrow.Tests.Desktop;

public class MsaaSettingTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer (swrast)", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("Apple Software Renderer", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.7, DRM 3.49)", false)]
    [InlineData(null, false)]
    public void Software_renderers_are_told_from_hardware_ones_by_their_name(string? renderer, bool software) =>
        Assert.Equal(software, Gl.IsSoftware(renderer));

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
