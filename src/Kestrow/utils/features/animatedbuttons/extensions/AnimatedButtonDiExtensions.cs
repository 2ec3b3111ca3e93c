/*
 * Ties a button event to the lifetime of a bound object. The public methods differ only in the
 * event they pick; Link then registers an init step that asks the object for its handler and
 * subscribes it, and a dispose step that unsubscribes it. The two steps share one captured
 * variable, which carries the subscribed delegate from the first to the second.
 */
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Events;

namespace Vexmoor.Utils.Features.AnimatedButtons.Extensions;

/// <summary>Links an animated button's events to a handler the bound object gives at its initialisation, until the binding is disposed.</summary>
public static class AnimatedButtonDiExtensions
{
    public static IDiBindingActionBuilder<T> LinkAnimatedButtonClick<T>(this IDiBindingActionBuilder<T> actionBuilder, AnimatedButton button, Func<T, Action> func) =>
        Link(actionBuilder, button.OnClickEvent, func);

    public static IDiBindingActionBuilder<T> LinkAnimatedButtonPointerDown<T>(this IDiBindingActionBuilder<T> actionBuilder, AnimatedButton button, Func<T, Action> func) =>
        Link(actionBuilder, button.OnPointerDownEvent, func);

    public static IDiBindingActionBuilder<T> LinkAnimatedButtonPointerUp<T>(this IDiBindingActionBuilder<T> actionBuilder, AnimatedButton button, Func<T, Action> func) =>
        Link(actionBuilder, button.OnPointerUpEvent, func);

    private static IDiBindingActionBuilder<T> Link<T>(IDiBindingActionBuilder<T> actionBuilder, IListenEvent<EmptyEventArgs> source, Func<T, Action> func)
    {
        // Declared outside both callbacks because removal needs the same delegate instance that
        // was added; it stays null if disposal comes without an initialisation.
        Action<EmptyEventArgs>? listener = null;
        actionBuilder.WhenInit(instance =>
        {
            // Fetched once per initialisation, so later events run the delegate that func returned
            // here.
            var handler = func(instance);
            listener = _ => handler();
            source.AddListener(listener);
        });
        actionBuilder.WhenDispose(() =>
        {
            if (listener is not null) source.RemoveListener(listener);
        });
        return actionBuilder.NonLazy();
    }
}
