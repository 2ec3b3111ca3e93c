/*
 * Joins the subscribing and raising sides, and redeclares OnBeforeRaise so that holders can also
 * raise it.
 */
namespace Vexmoor.Utils.Events;

public interface IAsyncEvent<T> : IListenAsyncEvent<T>, IRaiseAsyncEvent<T>
{
    new IEvent<T> OnBeforeRaise { get; }
}
