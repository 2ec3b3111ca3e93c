using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Themes;
using Platform.UI;

namespace Kestrow.Views.Ui;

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
