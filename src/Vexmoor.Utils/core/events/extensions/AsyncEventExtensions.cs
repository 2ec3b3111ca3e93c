
/*
 * Replaces listeners by clearing first and adding second, since the reverse order would drop the
 * new one too, and raises argument-less events with the shared EmptyEventArgs value.
 */
namespace Vexmoor.Utils.Events.Extensions;

/// <summary>Replacing listeners and argument-less raises of asynchronous events.</summary>
public static class AsyncEventExtensions
{
    public static void ClearAndAddListener<T>(this IListenAsyncEvent<T> @event, AsyncEventListener<T> action)
    {
        @event.ClearListeners();
        @event.AddListener(action);
    }

    public static Task Raise(this IRaiseAsyncEvent<EmptyEventArgs> @event, CancellationToken ct) => @event.Raise(EmptyEventArgs.Instance, ct);
}
