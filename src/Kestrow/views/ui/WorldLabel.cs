using Kestrow.Views.Themes;
using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Kestrow.Views.Ui;

/// <summary>
/// A label standing in the world: the UI label's rules with the theme's world text record and world font overrides,
/// and the font material besides. Setting the text sets the font first.
/// </summary>
public sealed class WorldLabel : BaseLabel
{
    private WorldText? _text;

    /// <summary>The world text; the one on the same object unless set.</summary>
    public WorldText Label
    {
        get => _text ??= SceneObject.GetOrAddComponent<WorldText>();
        set => _text = value;
    }

    public WorldLabelStyle Style { get; set; }

    protected override IShownText _label => Label;

    /// <summary>The overriding font of the language, else the style font when themeable, else the initial font.</summary>
    public string GetFont(string styleFont)
    {
        var overwrite = Overwrite();
        return Pick(overwrite is not null, overwrite?.Font!, styleFont, _initialFont ?? Platform.UI.Label.DefaultFont);
    }

    /// <summary>The overriding material of the language, else the style material when themeable, else the initial material.</summary>
    public string? GetFontMaterial(string? styleMaterial)
    {
        var overwrite = Overwrite();
        return Pick(overwrite is not null, overwrite?.Material, styleMaterial, _initialFontMaterial);
    }

    public override void UpdateState()
    {
        if (!UiElement.IsThemeable || UiElement.Theme is not { } theme) return;
        var style = theme.WorldText;
        Label.FontMaterial = GetFontMaterial(style.Material);
        ApplyLook(GetFont(style.Font), style.Color, style.MaxSize);
    }

    public override void SetText(string text)
    {
        Label.Font = GetFont(UiElement.Theme?.WorldText.Font ?? Platform.UI.Label.DefaultFont);
        Label.Text = text;
    }

    protected override void OnAdded()
    {
        base.OnAdded();
        _initialFontMaterial = Label.FontMaterial;
    }

    private WorldLabelFontOverwrite? Overwrite()
    {
        if (UiElement.Theme is not { } theme) return null;
        var language = Language;
        foreach (var overwrite in theme.WorldFontOverwrite)
        {
            if (overwrite.Language == language) return overwrite;
        }
        return null;
    }
}
