/*
 * Checks which font, material, colour and size a `WorldLabel` shows after its text is set, for
 * themeable and non-themeable elements in a language with and without an overwrite. The language
 * is chosen first, then `Label` fills the theme and builds the sign, and the test sets the text
 * and reads the underlying `WorldText`.
 */
using System.Reflection;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.World;

namespace Kestrow.Tests.Views.Ui;

public class WorldLabelTests
{
    /// <summary>
    /// Components are added while the object is inactive and it is activated last, so the initial
    /// look and `IsThemeable` are in place before the label goes live.
    /// </summary>
    private static WorldLabel Label(UiWorld ui, bool themeable)
    {
        ui.Theme.WorldText.Font = "World";
        ui.Theme.WorldText.Material = "Style-Material";
        ui.Theme.WorldText.Color = new Platform.UI.Color(1, 0, 0);
        ui.Theme.WorldText.MaxSize = 2;
        typeof(PrefabThemeConfig).GetField("_worldFontOverwrite", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(ui.Theme, new[] { new WorldLabelFontOverwrite { Font = "World-German", Material = "German-Material", Language = "German" } });
        var obj = ui.Host.Scenes.ActiveScene.CreateObject("Sign");
        obj.SetActive(false);
        var text = obj.AddComponent<WorldText>();
        text.Font = "Initial";
        text.FontMaterial = "Initial-Material";
        obj.AddComponent<UiElement>().IsThemeable = themeable;
        var label = obj.AddComponent<WorldLabel>();
        obj.SetActive(true);
        return label;
    }

    [Theory]
    [InlineData(true, "French", "World", "Style-Material")]
    [InlineData(true, "German", "World-German", "German-Material")]
    [InlineData(false, "French", "Initial", "Initial-Material")]
    [InlineData(false, "German", "World-German", "Initial-Material")] // a new text sets the font only
    public void A_world_label_takes_font_and_material_from_the_world_text_record_the_language_overwrite_or_its_initial_look(
        bool themeable, string language, string font, string material)
    {
        using var ui = new UiWorld();
        ui.Contexts.app.ReplaceLanguage(language);
        var label = Label(ui, themeable);

        label.Text = "Parking";

        Assert.Equal((font, material, "Parking"), (label.Label.Font, label.Label.FontMaterial, label.Label.Text));
        Assert.Equal(themeable, label.Label.AutoSize);
        // The expected size 2 is the theme's `MaxSize`; a non-themeable label is checked for font,
        // material, text and the absence of auto-sizing only.
        if (themeable) Assert.Equal((new Platform.UI.Color(1, 0, 0), 2f), (label.Label.Color, label.Label.FontSize));
    }
}
