/*
 * Converts a colour to hue, saturation and value and back. Hue is a fraction of a full turn, split
 * into six sectors: ToHsv finds the sector from the largest channel, and FromHsv picks the channel
 * order from it. Alpha is not carried through.
 */
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>Hue, saturation and value of a colour, each in [0, 1]; back again without clamping.</summary>
public static class ColorHsv
{
    public static (float H, float S, float V) ToHsv(Color color)
    {
        var max = MathF.Max(color.R, MathF.Max(color.G, color.B));
        var min = MathF.Min(color.R, MathF.Min(color.G, color.B));
        var delta = max - min;
        var s = max > 0 ? delta / max : 0;
        // A grey has no hue, so 0 stands in, and the divisions by delta below are never reached
        // with zero.
        if (delta <= 0) return (0, s, max);
        float h;
        if (max == color.R) h = (color.G - color.B) / delta;
        else if (max == color.G) h = 2 + (color.B - color.R) / delta;
        else h = 4 + (color.R - color.G) / delta;
        h /= 6;
        // Reds leaning to blue come out negative: (1, 0, 0.5) gives -0.5 / 6, about -0.083, which
        // wraps to 0.917.
        if (h < 0) h += 1;
        return (h, s, max);
    }

    /// <summary>The opaque colour of (h, s, v); a value above 1 gives channels above 1.</summary>
    public static Color FromHsv(float h, float s, float v)
    {
        if (s <= 0) return new Color(v, v, v);
        // Whole turns are dropped, so hue 1.25 acts as 0.25: sector 1.5, hence i = 1 and f = 0.5.
        var sector = (h - MathF.Floor(h)) * 6;
        var i = (int)MathF.Floor(sector);
        var f = sector - i;
        var p = v * (1 - s);
        var q = v * (1 - s * f);
        var t = v * (1 - s * (1 - f));
        return i switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}
