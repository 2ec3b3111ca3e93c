/*
 * Packs a texture's width into x and its height into y of one integer vector.
 */
using Platform.World;

namespace Vexmoor.Utils.Extensions;

public static class TextureExtensions
{
    /// <summary>The texture's size in pixels.</summary>
    public static Platform.Mathematics.Vector2Int GetSize(this ITexture texture) => new(texture.Width, texture.Height);
}
