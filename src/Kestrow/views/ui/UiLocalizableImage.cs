using Kestrow.Services.Texts;
using Kestrow.Views.Listeners;
using Platform.UI;

namespace Kestrow.Views.Ui;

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
