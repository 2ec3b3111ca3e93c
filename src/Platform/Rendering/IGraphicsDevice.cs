using Platform.UI;
using Platform.World;

namespace Platform.Rendering;

/// <summary>
/// What runs command lists and keeps the pixels of the render textures they draw into, and reads them back.
/// </summary>
public interface IGraphicsDevice : ITexelSource
{
    void Execute(CommandBuffer commands);

    /// <summary>The colour of one pixel of <paramref name="texture"/>, y = 0 the bottom row; transparent black before anything was drawn.</summary>
    Color ReadPixel(RenderTexture texture, int x, int y);

    /// <summary>Copies the texture's alpha, one byte a pixel, row by row from the bottom, into <paramref name="into"/> (width × height bytes).</summary>
    void ReadAlpha(RenderTexture texture, Span<byte> into);

    /// <summary>Bumped whenever something is drawn into or cleared in <paramref name="texture"/>: readers redraw when it moves.</summary>
    int VersionOf(RenderTexture texture);

    /// <summary>Frees the pixels kept for <paramref name="texture"/>.</summary>
    void Release(RenderTexture texture);
}
