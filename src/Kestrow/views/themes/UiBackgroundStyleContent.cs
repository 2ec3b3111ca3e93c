using Platform.UI;

namespace Kestrow.Views.Themes;

// The style records are read from the theme assets by the asset loader.
#pragma warning disable CS0649

/// <summary>A background's sprite and colour.</summary>
public sealed class UiBackgroundStyleContent
{
    public Sprite? Sprite;
    public Color Color;
}
