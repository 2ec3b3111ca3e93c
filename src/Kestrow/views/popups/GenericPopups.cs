using Kestrow.Services.Texts;
using Kestrow.Views.AssetCatalog;

namespace Kestrow.Views.Popups;

/// <summary>Opens the one-button generic popup with texts of the caller's: a stand-in popup or a short notice.</summary>
public static class GenericPopups
{
    /// <summary>The generic popup as a game popup; <paramref name="onClosed"/> runs once it is closed, by its button or the back key.</summary>
    public static GameEntity Open(Contexts contexts, string title, string description, string button, Action? onClosed = null) =>
        Fill(contexts.game.CreateGamePopup(Template(contexts), true), title, description, button, onClosed);

    /// <summary>
    /// The generic popup as a modal popup of the app's canvas, above every screen and popup (a cross-promotion screen
    /// too): for a notice that must be seen whatever is open.
    /// </summary>
    public static GameEntity OpenOverAll(Contexts contexts, string title, string description, string button) =>
        Fill(contexts.game.CreateModalPopup(Template(contexts), true), title, description, button, null);

    private static AssetReference Template(Contexts contexts) => Assets.GetCatalog<GenericPopupAddressableAssetsCatalog>(contexts).GenericPopupRef;

    private static GameEntity Fill(GameEntity popup, string title, string description, string button, Action? onClosed)
    {
        popup.AddGenericPopupData(new GenericPopupData(title, description, button, onClosed ?? (() => { })));
        if (onClosed is not null) popup.AddGameDestroyedListener(new ClosedListener(onClosed));
        return popup;
    }

    /// <summary>A notice with an OK button, its title and text given by localisation keys: what a press did where its feature is missing.</summary>
    public static GameEntity OpenNotice(Contexts contexts, string titleKey, string descriptionKey)
    {
        var texts = contexts.app.Texts();
        return Open(contexts, texts[titleKey], texts[descriptionKey], texts.NoticeOk);
    }

    /// <summary>Runs the popup's continuation once its entity is destroyed (the popup was closed).</summary>
    private sealed class ClosedListener(Action onClosed) : IGameDestroyedListener
    {
        public void OnDestroyed(GameEntity entity) => onClosed();
    }
}
