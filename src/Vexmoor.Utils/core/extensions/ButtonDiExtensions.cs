using Platform.UI;
using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.Extensions;

/// <summary>Ties a button's click listener to the life of a container or of one of its bindings.</summary>
public static class ButtonDiExtensions
{
    /// <summary>Adds the listener when the container initialises and removes it when the container is disposed.</summary>
    public static IDiContainerBuilder LinkButtonClick(this IDiContainerBuilder builder, Button button, Action action)
    {
        var listener = Listener(action);
        return builder.WhenInit(_ => button.Clicked += listener).WhenDispose(_ => button.Clicked -= listener);
    }

    public static IDiContainerBuilder LinkButton(this IDiContainerBuilder builder, Button button, Action action) =>
        builder.LinkButtonClick(button, action);

    /// <summary>Takes the action from the built container at build time, before the init actions.</summary>
    public static IDiContainerBuilder LinkButtonClick(this IDiContainerBuilder builder, Button button, Func<IDiResolveContainer, Action> func)
    {
        Action<Button>? listener = null;
        return builder
            .WhenBuild(container =>
            {
                listener = Listener(func(container));
                button.Clicked += listener;
            })
            .WhenDispose(_ => button.Clicked -= listener);
    }

    public static IDiContainerBuilder LinkButton(this IDiContainerBuilder builder, Button button, Func<IDiResolveContainer, Action> func) =>
        builder.LinkButtonClick(button, func);

    /// <summary>Listens with the action made from the binding's instance while the binding lives; the binding becomes non-lazy.</summary>
    public static IDiBindingActionBuilder<T> LinkButtonClick<T>(this IDiBindingActionBuilder<T> actionBuilder, Button button, Func<T, Action> func) =>
        Link(actionBuilder, button, instance => Listener(func(instance)));

    public static IDiBindingActionBuilder<T> LinkButton<T>(this IDiBindingActionBuilder<T> actionBuilder, Button button, Func<T, Action> func) =>
        actionBuilder.LinkButtonClick(button, func);

    /// <summary>As <see cref="LinkButtonClick{T}"/>, running the action on the first click only.</summary>
    public static IDiBindingActionBuilder<T> LinkButtonClickOnce<T>(this IDiBindingActionBuilder<T> actionBuilder, Button button, Func<T, Action> func) =>
        Link(actionBuilder, button, instance =>
        {
            var action = func(instance);
            var clicked = false;
            return _ =>
            {
                if (clicked) return;
                clicked = true;
                action();
            };
        });

    public static IDiBindingActionBuilder<T> LinkButtonOnce<T>(this IDiBindingActionBuilder<T> actionBuilder, Button button, Func<T, Action> func) =>
        actionBuilder.LinkButtonClickOnce(button, func);

    private static IDiBindingActionBuilder<T> Link<T>(IDiBindingActionBuilder<T> actionBuilder, Button button, Func<T, Action<Button>> makeListener)
    {
        Action<Button>? listener = null;
        return actionBuilder
            .WhenInit((_, instance) =>
            {
                listener = makeListener(instance);
                button.Clicked += listener;
            })
            .WhenDispose((_, _) => button.Clicked -= listener)
            .NonLazy();
    }

    private static Action<Button> Listener(Action action) => _ => action();
}
