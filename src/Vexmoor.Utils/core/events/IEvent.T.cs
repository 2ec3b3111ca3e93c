/*
 * Joins both sides of an event, so one reference can subscribe and raise.
 */
namespace Vexmoor.Utils.Events;

public interface IEvent<T> : IListenEvent<T>, IRaiseEvent<T>;
