using Kestrow.Views.AssetCatalog;
using Platform.UI;

namespace Kestrow.Views.Themes;

/// <summary>The tint of an image button in its three states and its press sound.</summary>
public sealed class UiImageButtonStyleContent
{
    public Color UpColor;
    public Color DownColor;
    public Color DisabledColor;
    public AssetReference? Sound;
    public float Pitch;
}
