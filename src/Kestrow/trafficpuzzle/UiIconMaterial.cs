using Kestrow.Views.Ui;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// A look an interface image can be drawn with over its own colour: the colour's brightness in grey, tinted by
/// <see cref="Tint"/> (a locked icon: white turns to the tint, a darker paint to a darker grey, so an icon keeps its
/// contrast with its frame). The image's own colour is its owner's to keep: with no material it is drawn in it again.
/// </summary>
public sealed record UiIconMaterial(string Name, Color Tint)
{
    /// <summary>How this material draws an image whose own colour is <paramref name="own"/>.</summary>
    public Color Of(Color own)
    {
        var brightness = 0.2126f * own.R + 0.7152f * own.G + 0.0722f * own.B;
        return new Color(brightness * Tint.R, brightness * Tint.G, brightness * Tint.B, own.A);
    }

    /// <summary>Draws <paramref name="image"/> with <paramref name="material"/>, or, for none, in <paramref name="ownColor"/>.</summary>
    public static void Set(UiImage image, UiIconMaterial? material, Color ownColor) => image.Color = material?.Of(ownColor) ?? ownColor;
}
