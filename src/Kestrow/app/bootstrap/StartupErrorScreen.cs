using System.Numerics;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.UI;

namespace Kestrow.App.Bootstrap;

/// <summary>
/// The screen a start-up that cannot go on leaves in the window: what is wrong and what to do. It is drawn with
/// the engine layer's own widgets only, since the game's views, themes and fonts come from the configurations
/// that could not be read.
/// </summary>
public static class StartupErrorScreen
{
    public const string Name = "StartupErrorScreen";
    public const string Title = "Kestrow cannot start";
    public const string Advice = "A file the game ships with is damaged or missing. Reinstall the game to repair it.";

    private static readonly Color Background = UiPalette.Ink;
    private static readonly Color Panel = UiPalette.PaleSky;
    private static readonly Color Heading = Color.FromHex("#C0392B");
    private static readonly Color Text = UiPalette.Ink;

    /// <summary>Shows <paramref name="problems"/> above everything else in the active scene; returns the screen's canvas.</summary>
    public static Canvas Show(GameHost host, IReadOnlyList<string> problems)
    {
        var canvas = UiKit.Canvas(Name, host.Scenes.ActiveScene, 1000);
        var background = UiObjects.Create("Background", canvas.SceneObject.Transform);
        background.RectTransform().Stretch();
        background.AddComponent<Image>().Color = Background;

        var panel = UiObjects.Create("Panel", canvas.SceneObject.Transform);
        panel.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(960, 1180));
        var image = panel.AddComponent<Image>();
        image.Color = Panel;
        image.CornerRadius = 48;

        AddLabel(panel, "Title", new Vector2(0, 460), new Vector2(860, 140), Title, 64, Label.BoldFont, Heading);
        AddLabel(panel, "Problems", new Vector2(0, 30), new Vector2(860, 640), string.Join("\n\n", problems), 36, Label.DefaultFont, Text)
            .VerticalAlignment = VerticalAlignment.Top;
        AddLabel(panel, "Advice", new Vector2(0, -450), new Vector2(860, 160), Advice, 40, Label.BoldFont, Text);
        return canvas;
    }

    private static Label AddLabel(Platform.Scene.SceneObject parent, string name, Vector2 position, Vector2 size, string text, float fontSize, string font, Color color)
    {
        var obj = UiObjects.Create(name, parent.Transform);
        obj.RectTransform().Place(new Vector2(0.5f, 0.5f), size, position);
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.Font = font;
        label.FontSize = fontSize;
        label.MinFontSize = 16;
        label.AutoSize = true;
        label.RichText = false;
        label.Color = color;
        return label;
    }
}
