using Platform.UI;

namespace Kestrow.Views.Themes;

/// <summary>The look of a text label in the world.</summary>
public sealed class WorldLabelStyleContent
{
    public string Font = Label.DefaultFont;
    public string? Material;
    public Color Color;
    public float MaxSize;
}
