using Kestrow.Views.AssetCatalog;
using Platform.UI;

namespace Kestrow.Views.Themes;

/// <summary>The look of a themed button in its three states, its label style and its press sound.</summary>
public sealed class UiButtonStyleContent
{
    public Sprite? Sprite;
    public Color UpColor;
    public Color DownColor;
    public Color DisabledColor;
    [System.Text.Json.Serialization.JsonConverter(typeof(System.Text.Json.Serialization.JsonStringEnumConverter<UiLabelStyle>))]
    public UiLabelStyle LabelStyle;

    /// <summary>Played on press; played again at <see cref="Pitch"/> on click unless the pitch is 0.</summary>
    public AssetReference? Sound;

    public float Pitch;
}
