using Kestrow.Views.AssetCatalog;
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

/// <summary>The tint of a themed image.</summary>
public sealed class UiThemeableImageStyleContent
{
    public Color Color;
}

/// <summary>The tint of an image button in its three states and its press sound.</summary>
public sealed class UiImageButtonStyleContent
{
    public Color UpColor;
    public Color DownColor;
    public Color DisabledColor;
    public AssetReference? Sound;
    public float Pitch;
}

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

/// <summary>A label's font, colour and the largest size of its auto-sizing.</summary>
public sealed class UiLabelStyleContent
{
    public string Font = Label.DefaultFont;
    public Color Color;
    public float MaxSize;
}

/// <summary>The font that replaces a label's style font for one language.</summary>
public sealed class UiLabelFontOverwrite
{
    public string Font = Label.DefaultFont;
    public string Language = "";
}

/// <summary>The look of a text label in the world.</summary>
public sealed class WorldLabelStyleContent
{
    public string Font = Label.DefaultFont;
    public string? Material;
    public Color Color;
    public float MaxSize;
}

/// <summary>The font and material that replace a world label's for one language.</summary>
public sealed class WorldLabelFontOverwrite
{
    public string Font = Label.DefaultFont;
    public string? Material;
    public string Language = "";
}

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
