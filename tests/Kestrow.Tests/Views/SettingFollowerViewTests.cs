/*
 * Checks that views pick up a context-wide theme or language when they start, follow its later
 * replacements, and stop once destroyed. A replacement reaches them only when the matching event
 * systems are executed, so the tests replace the value, call Execute and then look at the view.
 * The views find their contexts through the static shared instance, which is swapped for a new one
 * in each test and put back afterwards. Themes are proxies that carry just a camera colour.
 */
using System.Reflection;
using Kestrow.Tests.Harness;
using Kestrow.Views;
using Kestrow.Views.Cameras;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Kestrow.Tests.Views;

/// <summary>Views that follow a context-wide setting: the cameras follow the theme, the localized image the language.</summary>
public sealed class SettingFollowerViewTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();

    /// <summary>
    /// Field initializers run from top to bottom, so the old instance must be read here, before the
    /// next line overwrites it.
    /// </summary>
    private readonly global::Kestrow.Contexts _previous = global::Kestrow.Contexts.sharedInstance;
    private readonly global::Kestrow.Contexts _contexts = global::Kestrow.Contexts.sharedInstance = new global::Kestrow.Contexts();

    public void Dispose()
    {
        global::Kestrow.Contexts.sharedInstance = _previous;
        _world.Dispose();
    }

    [Fact]
    public void A_theme_replacement_recolours_both_camera_kinds_in_one_event_pass_and_a_destroyed_camera_view_stops_following()
    {
        var events = Committed(new ConfigEventSystems(_contexts));
        _contexts.config.SetThemeConfig(CameraTheme(Color.FromHex("#112233")));
        var main = new SceneObject("Main Camera").AddComponent<MainCameraView>();
        var linked = new SceneObject("App Camera").AddComponent<CameraView>();
        var entity = _contexts.game.CreateEntity();
        linked.Link(_contexts, entity);
        // No event pass has run yet: both views read the current theme themselves as they start.
        Assert.All(new[] { main.Cam, linked.Camera }, camera => Assert.Equal(Color.FromHex("#112233"), camera.BackgroundColor));

        _contexts.config.ReplaceThemeConfig(CameraTheme(Color.FromHex("#445566")));
        events.Execute();
        Assert.All(new[] { main.Cam, linked.Camera }, camera => Assert.Equal(Color.FromHex("#445566"), camera.BackgroundColor));

        // Taken before the view is torn down, so that its colour can still be read afterwards.
        var linkedCamera = linked.Camera;
        linked.OnDestroyed(entity);
        _contexts.config.ReplaceThemeConfig(CameraTheme(Color.FromHex("#778899")));
        events.Execute();
        Assert.Equal(Color.FromHex("#778899"), main.Cam.BackgroundColor);
        // The destroyed view's camera keeps the last colour it was given, while the main camera
        // has moved on.
        Assert.Equal(Color.FromHex("#445566"), linkedCamera.BackgroundColor);
    }

    [Theory]
    [InlineData("German", "de")]
    [InlineData("English", "en")]
    [InlineData("Japanese", "en")]
    public void The_localized_image_shows_the_first_overwrite_of_the_language_else_the_first_overwrite(string language, string sprite)
    {
        // Starts from a language that no row expects, so the sprite must change in each row,
        // including the Japanese one, which falls back.
        _contexts.app.SetLanguage("French");
        var image = LocalizedImage();
        Assert.Equal("fr", image.GetComponent<UiImage>()!.Sprite!.Name);

        var events = Committed(new AppEventSystems(_contexts));
        _contexts.app.ReplaceLanguage(language);
        events.Execute();

        Assert.Equal(sprite, image.GetComponent<UiImage>()!.Sprite!.Name);
    }

    [Fact]
    public void A_destroyed_localized_image_destroys_its_listener_entity()
    {
        _contexts.app.SetLanguage("French");
        var events = Committed(new AppEventSystems(_contexts));
        // Counted after the language is set, so that the difference below comes from the image
        // alone.
        var before = _contexts.app.count;
        var obj = LocalizedImage();
        var image = obj.GetComponent<UiImage>()!;
        Assert.Equal(before + 1, _contexts.app.count);

        obj.Destroy();

        Assert.Equal(before, _contexts.app.count);
        _contexts.app.ReplaceLanguage("German");
        events.Execute();
        // The replacement no longer reaches the image, which keeps its French sprite.
        Assert.Equal("fr", image.Sprite!.Name);
    }

    /// <summary>
    /// Notes the camera colour of each theme it is told about. UiElement, added to the same object,
    /// passes the change on, so the list shows which changes were heard.
    /// </summary>
    private sealed class ThemeProbe : SceneComponent, IUiElementDelegate
    {
        public readonly List<Color> Seen = new();
        public void OnEnabledChanged(bool isEnabled) { }
        public void OnParentEnabledChanged(bool isEnabled) { }
        public void OnThemeChanged(IThemeConfig themeConfig) => Seen.Add(themeConfig.CameraBackgroundColor);
    }

    [Fact]
    public void A_parked_element_keeps_its_listener_entity_hears_no_theme_and_reads_the_current_one_when_shown_again()
    {
        var events = Committed(new ConfigEventSystems(_contexts));
        _contexts.config.SetThemeConfig(CameraTheme(Color.FromHex("#112233")));
        var before = _contexts.config.count;
        var obj = new SceneObject("Widget");
        var probe = obj.AddComponent<ThemeProbe>();
        var element = obj.AddComponent<UiElement>();
        Assert.Equal(before + 1, _contexts.config.count);

        // Parked (a pooled view between starts) and shown again: the same listener, and a theme set meanwhile unheard.
        obj.SetActive(false);
        _contexts.config.ReplaceThemeConfig(CameraTheme(Color.FromHex("#445566")));
        events.Execute();
        // The theme changed while the object was inactive, and the change isn't delivered.
        Assert.Empty(probe.Seen);
        obj.SetActive(true);
        Assert.Equal(before + 1, _contexts.config.count);
        // The element looks up the current theme, so it isn't stuck with the one from before
        // parking.
        Assert.Equal(Color.FromHex("#445566"), element.Theme!.CameraBackgroundColor);
        _contexts.config.ReplaceThemeConfig(CameraTheme(Color.FromHex("#778899")));
        events.Execute();
        // Holds the last colour only: the one missed while parked isn't replayed when the object
        // is shown again.
        Assert.Equal([Color.FromHex("#778899")], probe.Seen);

        obj.Destroy();
        Assert.Equal(before, _contexts.config.count);
    }

    /// <summary>
    /// Returns the same object under its own type, so that creating and committing fit in one
    /// expression.
    /// </summary>
    private static T Committed<T>(T events) where T : Varnix.Feature
    {
        events.CommitChanges();
        return events;
    }

    /// <summary>
    /// The order of the list matters: English comes first and so serves as the fallback, and the
    /// second German entry must lose to the first.
    /// </summary>
    private static SceneObject LocalizedImage()
    {
        var obj = new SceneObject("Localized");
        obj.AddComponent<UiImage>();
        obj.AddComponent(new UiLocalizedImage
        {
            SpriteOverwrites =
            [
                new SpriteOverwrite { Language = SystemLanguage.English, Sprite = new Sprite("en") },
                new SpriteOverwrite { Language = SystemLanguage.French, Sprite = new Sprite("fr") },
                new SpriteOverwrite { Language = SystemLanguage.German, Sprite = new Sprite("de") },
                new SpriteOverwrite { Language = SystemLanguage.German, Sprite = new Sprite("de-second") },
            ],
        });
        return obj;
    }

    /// <summary>A theme that answers only its camera background (every other slot is its type's default).</summary>
    private static IThemeConfig CameraTheme(Color background)
    {
        // The object created implements IThemeConfig and also derives from ThemeProxy, which is
        // why it can be cast to set the colour.
        var theme = DispatchProxy.Create<IThemeConfig, ThemeProxy>();
        ((ThemeProxy)(object)theme).Background = background;
        return theme;
    }

    /// <summary>
    /// Can't be sealed, because DispatchProxy generates a class that derives from it.
    /// </summary>
    public class ThemeProxy : DispatchProxy
    {
        public Color Background;

        /// <summary>
        /// A property read arrives as a call to its "get_" method. Other members that return a
        /// value type need a boxed default, since null can't be unboxed; void and reference types
        /// get null.
        /// </summary>
        protected override object? Invoke(MethodInfo? method, object?[]? args) =>
            method!.Name == "get_" + nameof(IThemeConfig.CameraBackgroundColor) ? Background
            : method.ReturnType.IsValueType && method.ReturnType != typeof(void) ? Activator.CreateInstance(method.ReturnType) : null;
    }
}
