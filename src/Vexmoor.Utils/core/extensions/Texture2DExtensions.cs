using Platform.UI;
using Platform.World;

namespace Vexmoor.Utils.Extensions;

/// <summary>Sprites cut from an image texture, and its pixels.</summary>
public static class Texture2DExtensions
{
    public const float DefaultPixelsPerUnit = 100;

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(Texture2DExtensions));

    public static Sprite ToSprite(this ImageTexture texture) => texture.ToSprite(DefaultPixelsPerUnit);

    /// <summary>A sprite over the whole texture, pivot at its centre.</summary>
    public static Sprite ToSprite(this ImageTexture texture, float pixelsPerUnit) =>
        texture.ToSprite(new RectF(0, 0, texture.Width, texture.Height), pixelsPerUnit);

    /// <summary>
    /// A sprite over <paramref name="rect"/> of the texture (pixels from its bottom-left corner), pivot at its centre.
    /// A rectangle reaching off the texture is cut to it, and a pixels-per-unit value that is not positive is
    /// <see cref="DefaultPixelsPerUnit"/>; either is logged.
    /// </summary>
    public static Sprite ToSprite(this ImageTexture texture, RectF rect, float pixelsPerUnit)
    {
        var inside = rect.Intersect(new RectF(0, 0, texture.Width, texture.Height));
        if (inside != rect)
        {
            Logger.Warn($"A sprite of texture {texture} asked for the rectangle {rect}, which reaches off it; it is cut to {inside}.");
        }
        if (!(pixelsPerUnit > 0) || !float.IsFinite(pixelsPerUnit))
        {
            Logger.Warn($"A sprite of texture {texture} asked for {pixelsPerUnit} pixels per unit; it has {DefaultPixelsPerUnit}.");
            pixelsPerUnit = DefaultPixelsPerUnit;
        }
        return new Sprite(texture.Name) { Texture = texture, Rect = inside, Pivot = Vector2Extensions.HalfOne, PixelsPerUnit = pixelsPerUnit };
    }

    /// <summary>The colour of the pixel at <paramref name="position"/> (y = 0 the bottom row); off the texture, its nearest edge pixel.</summary>
    public static Color GetPixel(this ImageTexture texture, Platform.Mathematics.Vector2Int position) => texture.GetPixel(position.x, position.y);
}
