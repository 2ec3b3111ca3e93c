using Platform.UI;
using Platform.World;

namespace Platform.Rendering;

/// <summary>Reads the pixels of any texture a device knows: image textures from memory, render textures from what was drawn into them.</summary>
public interface ITexelSource
{
    /// <summary>Pixel (<paramref name="x"/>, <paramref name="y"/>), y = 0 the bottom row; off the picture, its nearest edge pixel.</summary>
    Color Texel(ITexture texture, int x, int y);
}
