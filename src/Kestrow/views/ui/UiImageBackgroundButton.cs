/*
 * Each state method hands Apply a selector that picks an icon and a background colour from the
 * theme's style record, and Apply writes the pair to whichever images are set.
 */
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Themes;
using Platform.UI;

namespace Kestrow.Views.Ui;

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

    /// <summary>
    /// Without a theme or this style in it, the sound is null and the pitch 0.
    /// </summary>
    protected override (AssetReference? Sound, float Pitch) SoundStyle() =>
        UiElement.Theme?.UiImageBackgroundButton is { } style ? (style.Sound, style.Pitch) : (null, 0);

    protected override void OnActivated()
    {
        if (HitArea is not null) HitArea.Color = Color.Clear;
        base.OnActivated();
    }

    private void Apply(Func<UiImageBackgroundButtonStyleContent, (Color Icon, Color Image)> colors)
    {
        // With no style to read, both images keep the colours they had.
        if (UiElement.Theme?.UiImageBackgroundButton is not { } style) return;
        var (icon, image) = colors(style);
        // UiKit.IconButton adds this component before assigning its images, so either may still be
        // null here.
        if (Image is not null) Image.Color = icon;
        if (BackgroundImage is not null) BackgroundImage.Color = image;
    }
}
