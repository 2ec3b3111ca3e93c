using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Themes;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>
/// The themed text button: its image takes the sprite and state colour of the style's record, and its label the
/// record's label style at the same moment. A label left at the old style's colour vanished on the new image (a
/// white label on a light tab), so a change of style re-derives both at once.
/// </summary>
public class UiButton : UiButtonBase, IUiLabelled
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
