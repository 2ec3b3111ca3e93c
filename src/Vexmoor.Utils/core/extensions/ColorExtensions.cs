using Platform.UI;

namespace Vexmoor.Utils.Extensions;

/// <summary>HTML colour texts, 0–255 channels and grey scale.</summary>
public static class ColorExtensions
{
    public static readonly Color Transparent = new(0, 0, 0, 0);

    /// <summary>Magenta: what a text that is no colour gives.</summary>
    public static readonly Color Placeholder = new(1, 0, 1, 1);

    /// <summary>"#RRGGBB" or "#RRGGBBAA" ('#' optional); anything else gives <see cref="Placeholder"/>.</summary>
    public static Color FromHtmlColor(string? htmlColor)
    {
        if (string.IsNullOrEmpty(htmlColor)) return Placeholder;
        try
        {
            return Color.FromHex(htmlColor);
        }
        catch (FormatException)
        {
            return Placeholder;
        }
    }

    /// <summary>RRGGBB in upper case without '#'; each channel × 255 rounded half to even and clamped; no alpha.</summary>
    public static string ToHtmlColor(this Color color) => $"{Channel(color.R):X2}{Channel(color.G):X2}{Channel(color.B):X2}";

    /// <summary>Whether the colour's text matches <paramref name="htmlColor"/>, ignoring '#', letter case and alpha.</summary>
    public static bool IsHtmlColor(this Color color, string? htmlColor) =>
        string.Equals(Normalize(color.ToHtmlColor()), Normalize(htmlColor), StringComparison.Ordinal);

    public static Color FromRGBA255(float r, float g, float b, float a) =>
        new(r * 0.003921569f, g * 0.003921569f, b * 0.003921569f, a * 0.003921569f);

    public static Color FromRGB255(float r, float g, float b) => FromRGBA255(r, g, b, 255f) with { A = 1f };

    public static Color ToGrayscale(this Color color)
    {
        var grey = 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
        return new Color(grey, grey, grey, color.A);
    }

    public static Color ToColorKeepingAlpha(this Color color, Color newColor) => newColor with { A = color.A };

    private static int Channel(float value) => Math.Clamp((int)MathF.Round(value * 255f, MidpointRounding.ToEven), 0, 255);

    private static string? Normalize(string? text) =>
        string.IsNullOrEmpty(text) ? text : text.Replace("#", string.Empty, StringComparison.Ordinal).ToLowerInvariant();
}
