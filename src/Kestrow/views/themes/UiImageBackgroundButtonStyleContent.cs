using Kestrow.Views.AssetCatalog;
using Platform.UI;

namespace Kestrow.Views.Themes;

/// <summary>The icon and background tints of a button with an icon over an image, and its press sound.</summary>
public sealed class UiImageBackgroundButtonStyleContent
{
    public Color IconUpColor;
    public Color IconDownColor;
    public Color IconDisabledColor;
    public Color ImageUpColor;
    public Color ImageDownColor;
    public Color ImageDisabledColor;
    public AssetReference? Sound;
    public float Pitch;
}
