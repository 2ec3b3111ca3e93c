using Platform.Scene;

namespace Kestrow.Views.Ui;

/// <summary>
/// An image that shows the sprite authored for the current language: the first overwrite of that language, else
/// the first overwrite. It listens for language changes on an App entity of its own, destroyed with its object.
/// </summary>
public sealed class UiLocalizedImage : SceneComponent, IAnyLanguageListener
{
    private UiImage? _image;
    private Contexts? _contexts;
    private AppEntity? _listener;

    /// <summary>Authored; at least one is needed for the image to show anything.</summary>
    public SpriteOverwrite[] SpriteOverwrites = [];

    public void OnAnyLanguage(AppEntity entity, string value)
    {
        if (SpriteOverwrites.Length == 0) return;
        var pick = Array.Find(SpriteOverwrites, o => o.Language.ToString() == value) ?? SpriteOverwrites[0];
        _image ??= SceneObject.GetOrAddComponent<UiImage>();
        _image.Sprite = pick.Sprite;
    }

    protected override void OnAdded()
    {
        _image = SceneObject.GetComponent<UiImage>();
        _contexts = Contexts.sharedInstance;
        _listener = _contexts.app.CreateEntity();
        _listener.AddAnyLanguageListener(this);
        OnAnyLanguage(_listener, UiLanguage.Current(_contexts.app));
    }

    protected override void OnDestroyed()
    {
        _listener?.Destroy();
        _listener = null;
    }
}
