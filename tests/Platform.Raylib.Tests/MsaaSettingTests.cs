/*
 * Feeds renderer names to Gl.IsSoftware and checks whether each is classed as software or
 * hardware.
 */
using Platform.Raylib;

namespace Platform.Raylib.Tests;

/// <summary>The desktop backend tells software renderers, on which it leaves multisampling off, from hardware ones by their name.</summary>
public class MsaaSettingTests
{
    /// <summary>
    /// The Radeon row holds "LLVM" just as the llvmpipe row does, so that word alone must not
    /// decide. A null name counts as hardware.
    /// </summary>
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
}
