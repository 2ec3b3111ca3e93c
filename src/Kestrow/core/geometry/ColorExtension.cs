using Platform.UI;

namespace Kestrow.Core.Geometry;

public static class ColorExtension
{
    public static Color WithR(this Color c, float r) => c with { R = r };

    public static Color WithG(this Color c, float g) => c with { G = g };

    public static Color WithB(this Color c, float b) => c with { B = b };

    public static Color WithA(this Color c, float a) => c with { A = a };

    /// <summary>Moves each channel away from (or towards) the colour's gray by the factor; alpha is kept.</summary>
    public static Color Saturation(this Color c, float saturation)
    {
        var gray = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
        return new Color(gray + (c.R - gray) * saturation, gray + (c.G - gray) * saturation, gray + (c.B - gray) * saturation, c.A);
    }
}
