using Kestrow.Services.Texts;
using Kestrow.Views.Listeners;
using Kestrow.Views.Themes;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>
/// A widget's handle on an engine graphic of its object, made on first use: its colour and alpha. The image and the
/// raw image handles add what their graphic shows.
/// </summary>
public abstract class UiGraphicHandle<TGraphic> : SceneComponent where TGraphic : Graphic, new()
{
    private TGraphic? _graphic;

    /// <summary>The engine graphic; the one on the same object unless set.</summary>
    protected TGraphic Graphic
    {
        get => _graphic ??= SceneObject.GetOrAddComponent<TGraphic>();
        set => _graphic = value;
    }

    public Color Color
    {
        get => Graphic.Color;
        set => Graphic.Color = value;
    }

    /// <summary>The colour's alpha; setting it keeps red, green and blue.</summary>
    public float Alpha
    {
        get => Graphic.Color.A;
        set => Graphic.Color = Graphic.Color with { A = value };
    }
}

/// <summary>A widget's handle on the engine image of its object: sprite, colour and alpha.</summary>
public class UiImage : UiGraphicHandle<Image>
{
    /// <summary>The engine image; the one on the same object unless set.</summary>
    public Image Image
    {
        get => Graphic;
        set => Graphic = value;
    }

    public Sprite? Sprite
    {
        get => Image.Sprite;
        set => Image.Sprite = value;
    }
}

/// <summary>A button's larger area that takes the pointer: it draws nothing, so it is made fully transparent as it is set.</summary>
public static class UiHitArea
{
    public static UiImage? Transparent(UiImage? area)
    {
        if (area is not null) area.Color = Color.Clear;
        return area;
    }
}

/// <summary>An image tinted with the theme's <c>UiThemeableImage</c> colour while themeable.</summary>
public sealed class UiThemeableImage : UiImage, IUiStateDelegate
{
    public UiThemeableImageStyle Style { get; set; }

    protected override void OnAdded() => this.Element();

    protected override void OnActivated() => UpdateState();

    public void UpdateState()
    {
        var element = this.Element();
        if (element.IsThemeable && element.Theme is { } theme) Color = theme.UiThemeableImage.Color;
    }
}

/// <summary>
/// An image whose sprite follows the language: its key's localised text names a sprite, tried first with the
/// language appended ("name_German"), then alone. Only procedural sprites exist, so the names that resolve are
/// those of the <see cref="IconRegistry"/>; any other name leaves the image unchanged.
/// </summary>
public sealed class UiLocalizableImage : UiImage, IAnyLocalizationListener
{
    private string? _localizeImageKey;
    private AppEntity? _listener;

    public bool IsLocalizable { get; set; } = true;

    /// <summary>Setting the key localises at once.</summary>
    public string? LocalizeImageKey
    {
        get => _localizeImageKey;
        set
        {
            _localizeImageKey = value;
            Localize();
        }
    }

    public void OnAnyLocalization(AppEntity entity, Localization value) => Localize();

    protected override void OnAdded() => this.Element();

    protected override void OnActivated()
    {
        _listener = ListenerContextExtension.CreateListenerEntity(Contexts.sharedInstance.app, this);
        _listener.AddAnyLocalizationListener(this);
        Localize();
    }

    protected override void OnDeactivated() => Forget();

    protected override void OnDestroyed() => Forget();

    private void Localize()
    {
        var app = Contexts.sharedInstance.app;
        if (!IsLocalizable || !app.hasLocalization || _localizeImageKey is null) return;
        var name = app.localization.value[_localizeImageKey];
        var language = UiLanguage.Current(app);
        if ((FindSprite($"{name}_{language}") ?? FindSprite(name)) is { } sprite) Sprite = sprite;
    }

    private static Sprite? FindSprite(string name) => IconRegistry.Exists(name) ? new Sprite(name) { Icon = name } : null;

    private void Forget()
    {
        if (_listener is null) return;
        ListenerContextExtension.DestroyListenerEntity(_listener, this);
        _listener = null;
    }
}

/// <summary>A scroll view whose scroll bars take the theme's scroll bar sprite and colour while themeable.</summary>
public sealed class UiScrollView : SceneComponent, IUiStateDelegate
{
    public UiImage? HorizontalScrollbar { get; set; }

    public UiImage? VerticalScrollbar { get; set; }

    protected override void OnAdded() => this.Element();

    protected override void OnActivated() => UpdateState();

    public void UpdateState()
    {
        var element = this.Element();
        if (!element.IsThemeable || element.Theme is not { } theme) return;
        foreach (var bar in new[] { HorizontalScrollbar, VerticalScrollbar })
        {
            if (bar is null) continue;
            bar.Sprite = theme.ScrollbarSprite;
            bar.Color = theme.ScrollbarColor;
        }
    }
}

/// <summary>The language labels and images use: the App language when set, else the device's.</summary>
public static class UiLanguage
{
    /// <summary>The device language's name.</summary>
    public static string SystemLanguage => LanguageUserDataSystem.DeviceLanguage();

    public static string Current(AppContext app) => app.hasLanguage ? app.language.Value : SystemLanguage;
}
