using System.Numerics;
using Kestrow.Levels.Flow.Views;
using Kestrow.Puzzle.Obstacles.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Loading;
using Kestrow.Views.Menus;
using Kestrow.Views.Popups;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>
/// The object templates of the UI: the HUD, the menus, the pause and settings screens and the level popups, built
/// in code (there is no editor), then those of the features (<see cref="FeatureTemplates"/>). Registered once per
/// host; a key that is already registered keeps its template.
/// </summary>
public static class UiTemplates
{
    public const string PopupBackground = "Popup Background";

    public static void Register(TemplateRegistry templates)
    {
        GameIcons.Register();
        Add(templates, AsyncLoadingView.CreateTemplate, AsyncLoadingView.TemplateName);
        MenuTemplates.Register(templates);
        LevelFlowTemplates.Register(templates);
        PopupTemplates.Register(templates);
        Add(templates, GrannyTemplates.Picker, RemoveGrannyService.UiView);
        DamageTemplates.Register(templates);
        ExitEffectTemplates.Register(templates);
        // Each feature's screens and popups, registered from the feature's folder.
        FeatureTemplates.Register(templates);
    }

    /// <summary>Registers <paramref name="factory"/> under every key that is not taken yet.</summary>
    public static void Add(TemplateRegistry templates, Func<SceneObject> factory, params string[] keys)
    {
        foreach (var key in keys)
        {
            if (!templates.Contains(key)) templates.Register(key, factory);
        }
    }

    /// <summary>The dimmer of a canvas's popups, placed in its content layer.</summary>
    public static UiPopupBackground CreatePopupBackground(Transform content)
    {
        var obj = UiKit.Root(PopupBackground, content);
        var background = obj.AddComponent<UiBackground>();
        background.Style = UiBackgroundStyle.PopupBackground;
        // The dimmer fades its own colour; the background must not reset it from the theme.
        background.Element().IsThemeable = false;
        // The dimmer catches the pointer, so the screen below a popup cannot be pressed.
        background.Image.Image.RaycastTarget = true;
        var dimmer = obj.AddComponent<UiPopupBackground>();
        dimmer.Background = background;
        return dimmer;
    }

    /// <summary>A soft full-screen wash over the lot, so menus stay readable while the level shows through.</summary>
    public static void Wash(Transform parent, Color color)
    {
        var wash = UiKit.Root("Wash", parent).AddComponent<Gradient>();
        wash.Color = color;
        wash.RaycastTarget = false;
        wash.SetVertical(color, color.WithAlpha(color.A * 0.7f));
    }

    /// <summary>The pixel size the emoji sprites are made at (their native size): declared before the lists that use it.</summary>
    public static readonly Vector2 EmojiSize = new(150, 150);

    /// <summary>Stars to cheer with: the emoji sprites of the complete popups.</summary>
    public static readonly List<Sprite> CheerSprites =
        [new("star") { Icon = GameIcons.Star, Size = EmojiSize }, new("trophy") { Icon = GameIcons.Trophy, Size = EmojiSize }, new("heart") { Icon = GameIcons.Heart, Size = EmojiSize }];

    public static readonly List<Sprite> SadSprites = [new("cross") { Icon = GameIcons.Cross, Size = EmojiSize }];

    public static Vector2 Top(float y) => new(0, -y);
}
