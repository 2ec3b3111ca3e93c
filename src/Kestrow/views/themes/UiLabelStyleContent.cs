using Platform.UI;

namespace Kestrow.Views.Themes;

/// <summary>A label's font, colour and the largest size of its auto-sizing.</summary>
public sealed class UiLabelStyleContent
{
    public string Font = Label.DefaultFont;
    public Color Color;
    public float MaxSize;
}
