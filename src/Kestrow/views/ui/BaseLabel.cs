using Kestrow.Services.Texts;
using Kestrow.Views.Listeners;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>
/// Base of the labels: a text that localises itself from its key whenever it is enabled and whenever the
/// localisation changes (while it is localisable and a localisation exists), and re-derives its look like every
/// widget. It remembers the font (and font material) it was created with for when no theme font applies.
/// </summary>
public abstract class BaseLabel : SceneComponent, IUiStateDelegate, IAnyLocalizationListener
{
    [Localized("Text")]
    private string? _localizeTextKey;
    private AppEntity? _listener;
    private AppContext? _listenerContext;
    protected string? _initialFont;
    protected string? _initialFontMaterial;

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
    protected abstract IShownText _label { get; }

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

    // An inactive label hears nothing: it localizes again as it is next activated.
    public void OnAnyLocalization(AppEntity entity, Localization value)
    {
        if (IsActive) Localize();
    }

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

    /// <summary>
    /// Listens for the language on an App listener entity, made at the first activation and kept while the label is
    /// inactive (a pooled view parked between level starts), deaf then, until the label goes.
    /// </summary>
    protected override void OnActivated()
    {
        var app = Contexts.sharedInstance.app;
        if (_listener is not { isEnabled: true } || !ReferenceEquals(_listenerContext, app))
        {
            Forget();
            _listener = ListenerContextExtension.CreateListenerEntity(app, this);
            _listenerContext = app;
            _listener.AddAnyLocalizationListener(this);
        }
        UpdateState();
        Localize();
    }

    protected override void OnDestroyed() => Forget();

    /// <summary>
    /// A font or material as the labels pick it: the language's overwrite when there is one, else the style's when
    /// themeable (under a theme), else <paramref name="initial"/>.
    /// </summary>
    protected T Pick<T>(bool overwritten, T overwrite, T style, T initial) =>
        overwritten ? overwrite : UiElement.IsThemeable && UiElement.Theme is not null ? style : initial;

    /// <summary>
    /// A theme record's look: the font the label picked for it, its colour, and auto-sizing down from its largest
    /// size when it has one (none leaves the size as it stands).
    /// </summary>
    protected void ApplyLook(string font, Color color, float maxSize)
    {
        _label.Font = font;
        _label.Color = color;
        if (maxSize <= 0) return;
        _label.FontSize = maxSize;
        _label.AutoSize = true;
    }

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
        // Out of the list first: the list goes back to its component's pool with the entity, and would keep this label.
        if (_listener is { isEnabled: true, hasAnyLocalizationListener: true }) _listener.RemoveAnyLocalizationListener(this);
        ListenerContextExtension.DestroyListenerEntity(_listener, this);
        _listener = null;
        _listenerContext = null;
    }
}
