using Kestrow.Views.AssetCatalog;
using Platform.UI;

namespace Kestrow.Views.Themes;

/// <summary>The look of the bottom bar's buttons: colours of frame, icon and label, alpha when pressed or disabled, and the click sound.</summary>
public sealed class UiBottomUiButtonStyleContent
{
    public AssetReference? Sound;
    public Color BorderColor;
    public Color IconColor;
    public Color LabelColor;
    public float AlphaOnPress;
    public float AlphaOnDisable;
}
