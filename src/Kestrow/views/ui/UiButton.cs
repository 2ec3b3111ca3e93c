using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Themes;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>
/// The themed text button: its image takes the sprite and state colour of the style's record, and its label the
/// record's label style at the same moment. A label left at the old style's colour vanished on the new image (a
/// white label on a light tab), so a change of style re-derives both at once.
/// </summary>
public sealed class UiButton : UiButtonBase, IUiLabelled
{
    public UiLabel? Label { get; set; }

    public UiImage? Image { get; set; }

    private UiButtonStyle _style;

    public UiButtonStyle Style
    {
        get => _style;
        set
        {
            if (_style == value) return;
            _style = value;
            if (IsActive) Refresh();
        }
    }

    public override void UpdateButtonUp() => Apply(s => s.UpColor);

    public override void UpdateButtonDown() => Apply(s => s.DownColor);

    public override void UpdateButtonDisabled() => Apply(s => s.DisabledColor);

    protected override (AssetReference? Sound, float Pitch) SoundStyle() =>
        UiElement.Theme?.GetButtonStyle(Style) is { } style ? (style.Sound, style.Pitch) : (null, 0);

    private void Apply(Func<UiButtonStyleContent, Color> color)
    {
        if (UiElement.Theme?.GetButtonStyle(Style) is not { } style) return;
        if (Image is not null)
        {
            Image.Sprite = style.Sprite;
            Image.Color = color(style);
        }
        if (Label is null) return;
        Label.Style = style.LabelStyle;
        Label.UpdateState();
    }
}

/// <summary>An image button: its image takes the theme's image-button colour of its state. Its hit area draws nothing.</summary>
public sealed class UiImageButton : UiButtonBase
{

    public UiImage? Image { get; set; }

    /// <summary>An optional larger area that takes the pointer; made fully transparent.</summary>
    public UiImage? HitArea { get; set => field = UiHitArea.Transparent(value); }

    public UiImageButtonStyle Style { get; set; }

    public override void UpdateButtonUp() => Apply(s => s.UpColor);

    public override void UpdateButtonDown() => Apply(s => s.DownColor);

    public override void UpdateButtonDisabled() => Apply(s => s.DisabledColor);

    protected override (AssetReference? Sound, float Pitch) SoundStyle() =>
        UiElement.Theme?.UiImageButton is { } style ? (style.Sound, style.Pitch) : (null, 0);

    private void Apply(Func<UiImageButtonStyleContent, Color> color)
    {
        // The hit area draws nothing whatever the state: tinted, it laid an opaque sheet over what it covers.
        if (UiElement.Theme?.UiImageButton is { } style && Image is not null && Image != HitArea) Image.Color = color(style);
    }
}

/// <summary>Base of image buttons whose pointer handling a derived class decides; it has an image and a hit area.</summary>
public abstract class AbstractUiImageButton : UiButtonBase
{
    public UiImage? Image { get; set; }

    public UiImage? HitArea { get; set; }

    protected override bool HasAnimations => false;
}

/// <summary>
/// A button with an icon over an image: both take the theme's state colours. Its hit area is made fully
/// transparent.
/// </summary>
public sealed class UiImageBackgroundButton : AbstractUiImageButton
{
    public UiImage? BackgroundImage { get; set; }

    public UiImageButtonBackgroundStyle Style { get; set; }

    public override void UpdateButtonUp() => Apply(s => (s.IconUpColor, s.ImageUpColor));

    public override void UpdateButtonDown() => Apply(s => (s.IconDownColor, s.ImageDownColor));

    public override void UpdateButtonDisabled() => Apply(s => (s.IconDisabledColor, s.ImageDisabledColor));

    protected override (AssetReference? Sound, float Pitch) SoundStyle() =>
        UiElement.Theme?.UiImageBackgroundButton is { } style ? (style.Sound, style.Pitch) : (null, 0);

    protected override void OnActivated()
    {
        if (HitArea is not null) HitArea.Color = Color.Clear;
        base.OnActivated();
    }

    private void Apply(Func<UiImageBackgroundButtonStyleContent, (Color Icon, Color Image)> colors)
    {
        if (UiElement.Theme?.UiImageBackgroundButton is not { } style) return;
        var (icon, image) = colors(style);
        if (Image is not null) Image.Color = icon;
        if (BackgroundImage is not null) BackgroundImage.Color = image;
    }
}
