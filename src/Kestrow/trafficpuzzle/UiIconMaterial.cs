using Kestrow.Views.Ui;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// A look an interface icon can be drawn with in place of its own colour (the locked garage's grey). The icon's
/// own colour is its owner's to keep: taking the material off draws the icon in that colour again.
/// </summary>
public sealed record UiIconMaterial(string Name, Color Color)
{
    /// <summary>Draws <paramref name="image"/> with this material, or, for none, in <paramref name="ownColor"/>.</summary>
    public static void Set(UiImage image, UiIconMaterial? material, Color ownColor) => image.Color = material?.Color ?? ownColor;
}
