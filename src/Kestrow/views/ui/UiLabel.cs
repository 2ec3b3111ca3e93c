using Kestrow.Services.Texts;
using Kestrow.Views.Listeners;
using Kestrow.Views.Themes;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>
/// Base of the labels: a text that localises itself from its key whenever it is enabled and whenever the
/// localisation changes (while it is localisable and a localisation exists), and re-derives its look like every
/// widget. It remembers the font it was created with for when no theme font applies.
/// </summary>
public abstract class BaseLabel : SceneComponent, IUiStateDelegate, IAnyLocalizationListener
{
    [Localized("Text")]
    private string? _localizeTextKey;
    private AppEntity? _listener;
    protected string? _initialFont;

    public bool IsLocalizable { get; set; } = true;

    /// <summary>Setting the key localises at once.</summary>
    public string? LocalizeTextKey
    {
        get => _localizeTextKey;
        set
        {
            _localizeTextKey = value;
            Localize();
        }
    }

    public UiElement UiElement => this.Element();

    /// <summary>The engine text this label drives.</summary>
    protected abstract Label _label { get; }

    public string Text
    {
        get => _label.Text;
        set => SetText(value);
    }

    public Color Color
    {
        get => _label.Color;
        set => _label.Color = value;
    }

    public void OnAnyLocalization(AppEntity entity, Localization value) => Localize();

    public abstract void SetText(string text);

    /// <summary>Shows <paramref name="text"/> of its own in place of its key's text, which a change of language then leaves alone.</summary>
    public void ShowOwnText(string text)
    {
        LocalizeTextKey = null;
        SetText(text);
    }

    public abstract void UpdateState();

    protected override void OnAdded()
    {
        this.Element();
        _initialFont = _label.Font;
    }

    protected override void OnActivated()
    {
        _listener = ListenerContextExtension.CreateListenerEntity(Contexts.sharedInstance.app, this);
        _listener.AddAnyLocalizationListener(this);
        UpdateState();
        Localize();
    }

    protected override void OnDeactivated() => Forget();

    protected override void OnDestroyed() => Forget();

    /// <summary>The App language, else the device's.</summary>
    protected static string Language => UiLanguage.Current(Contexts.sharedInstance.app);

    private void Localize()
    {
        var app = Contexts.sharedInstance.app;
        if (!IsLocalizable || !app.hasLocalization || _localizeTextKey is null) return;
        SetText(app.localization.value[_localizeTextKey]);
    }

    private void Forget()
    {
        if (_listener is null) return;
        ListenerContextExtension.DestroyListenerEntity(_listener, this);
        _listener = null;
    }
}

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

    protected override Label _label => Label;

    /// <summary>The overriding font of the language, else the style font when themeable, else the initial font.</summary>
    public string GetFont(string styleFont)
    {
        var theme = UiElement.Theme;
        var language = Language;
        if (theme is not null)
        {
            foreach (var overwrite in theme.FontOverwrite)
            {
                if (overwrite.Language == language) return overwrite.Font;
            }
        }
        if (UiElement.IsThemeable && theme is not null) return styleFont;
        return _initialFont ?? Label.Font;
    }

    public override void UpdateState()
    {
        if (!UiElement.IsThemeable || UiElement.Theme is not { } theme) return;
        var style = theme.GetLabelStyle(Style);
        Label.Font = GetFont(style.Font);
        Label.Color = style.Color;
        if (style.MaxSize > 0)
        {
            Label.FontSize = style.MaxSize;
            Label.AutoSize = true;
        }
    }

    public override void SetText(string text)
    {
        Label.Text = text;
        var styleFont = UiElement.Theme?.GetLabelStyle(Style).Font ?? Label.DefaultFont;
        Label.Font = GetFont(styleFont);
    }
}
