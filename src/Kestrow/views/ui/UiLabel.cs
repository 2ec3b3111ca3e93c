using Kestrow.Views.Themes;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>
/// A UI label: while themeable it takes the font, colour and auto-size maximum of its style's theme record; a
/// font override of the theme for the current language replaces the font in every case.
/// </summary>
public sealed class UiLabel : BaseLabel
{
    private Label? _text;

    /// <summary>The engine text; the one on the same object unless set.</summary>
    public Label Label
    {
        get => _text ??= SceneObject.GetOrAddComponent<Label>();
        set => _text = value;
    }

    public UiLabelStyle Style { get; set; }

    protected override IShownText _label => Label;

    /// <summary>The overriding font of the language, else the style font when themeable, else the initial font.</summary>
    public string GetFont(string styleFont)
    {
        string? overwriteFont = null;
        if (UiElement.Theme is { } theme)
        {
            var language = Language;
            foreach (var overwrite in theme.FontOverwrite)
            {
                if (overwrite.Language != language) continue;
                overwriteFont = overwrite.Font;
                break;
            }
        }
        return Pick(overwriteFont is not null, overwriteFont!, styleFont, _initialFont ?? Label.Font);
    }

    public override void UpdateState()
    {
        if (!UiElement.IsThemeable || UiElement.Theme is not { } theme) return;
        var style = theme.GetLabelStyle(Style);
        ApplyLook(GetFont(style.Font), style.Color, style.MaxSize);
    }

    public override void SetText(string text)
    {
        Label.Text = text;
        var styleFont = UiElement.Theme?.GetLabelStyle(Style).Font ?? Label.DefaultFont;
        Label.Font = GetFont(styleFont);
    }
}
