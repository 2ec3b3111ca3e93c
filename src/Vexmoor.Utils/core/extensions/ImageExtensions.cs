/*
 * Changes only the alpha of an image's colour, leaving red, green and blue alone.
 */
using Platform.UI;

namespace Vexmoor.Utils.Extensions;

public static class ImageExtensions
{
    public static void SetAlpha(this Image image, float alpha) => image.Color = image.Color with { A = alpha };
}
