namespace Kestrow.Views.Modal;

/// <summary>Questions about the modal stacks on the App context.</summary>
public static class ModalStacks
{
    /// <summary>Whether the stack of <paramref name="category"/> holds an open modal.</summary>
    public static bool AnyOpen(this AppContext app, ModalCategory category) =>
        app.GetEntityWithModalStack(category)?.modalStack.Value is { Count: > 0 };
}
