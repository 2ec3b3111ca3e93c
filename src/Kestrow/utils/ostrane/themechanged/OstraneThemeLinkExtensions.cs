/*
 * Connects a theme event to the Config context and ties that connection to a disposable handle.
 */
using Kestrow;
using Kestrow.Views.Listeners;
using Vexmoor.Utils.Disposing.Disposables;

namespace Vexmoor.Utils.Ostrane.ThemeChanged;

public static class OstraneThemeLinkExtensions
{
    /// <summary>The event, fed by a Config listener entity until the returned handle is disposed.</summary>
    public static IDisposable<IOstraneThemeChangedEvent> CreateThemeChangedEvent()
    {
        var themeChanged = new OstraneThemeChangedEvent();
        // The event object is itself the listener, so it is passed both here and when the entity
        // is destroyed.
        var listener = ListenerContextExtension.CreateListenerEntity(Contexts.sharedInstance.config, themeChanged);
        listener.AddAnyThemeConfigListener(themeChanged);
        // Disposing destroys the listener entity, which ends the feed; an undisposed handle leaves
        // it in place.
        return new CallbackDisposable<IOstraneThemeChangedEvent>(themeChanged, _ => ListenerContextExtension.DestroyListenerEntity(listener, themeChanged));
    }
}
