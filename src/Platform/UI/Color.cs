using System.Globalization;
using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A colour with straight (not premultiplied) alpha, each channel in [0, 1]. Shared by UI widgets and world
/// materials; converts to and from <see cref="Vector4"/> so the tween engine can animate it. Configuration
/// files write it as an object of channels or a hex string (<see cref="ColorJsonConverter"/>).
/// </summary>
[System.Text.Json.Serialization.JsonConverter(typeof(ColorJsonConverter))]
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>From 0-255 channels.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA" (the '#' is optional); anything else fails with the text named.</summary>
    public static Color FromHex(string hex)
    {
        var digits = hex.StartsWith('#') ? hex[1..] : hex;
        if ((digits.Length != 6 && digits.Length != 8) ||
            !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
            throw new FormatException($"'{hex}' is not a colour of the form #RRGGBB or #RRGGBBAA.");
        if (digits.Length == 6) value = (value << 8) | 0xFF;
        return FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Channel-wise product, used for tints.</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color a, Color b, float t) => (Color)Vector4.Lerp(a, b, Math.Clamp(t, 0f, 1f));

    public static implicit operator Vector4(Color c) => new(c.R, c.G, c.B, c.A);

    public static explicit operator Color(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>Channels clamped to [0, 1] and scaled to bytes (r, g, b, a).</summary>
    public (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
