using Kestrow.Views.Ui;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>A look an interface image can take over its own: a border of the given width and colour.</summary>
public sealed record UiBorderMaterial(string Name, float Width, Color Color)
{
    /// <summary>Gives <paramref name="image"/> this look.</summary>
    public void ApplyTo(UiImage image)
    {
        image.Image.OutlineWidth = Width;
        image.Image.OutlineColor = Color;
    }

    /// <summary>Takes any such look off <paramref name="image"/>: no border.</summary>
    public static void Clear(UiImage image) => image.Image.OutlineWidth = 0;
}
