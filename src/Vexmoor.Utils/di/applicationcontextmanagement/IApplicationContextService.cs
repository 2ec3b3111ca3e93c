
/*
 * Declares the changes and lookups on a stack of application contexts; each change returns a
 * handle through which the caller follows and releases it.
 */
namespace Vexmoor.Utils.ApplicationContextManagement;

public interface IApplicationContextService
{
    IApplicationContextChangeHandle Push(IApplicationContext applicationContext);
    IApplicationContextChangeHandle Push(IEnumerable<IApplicationContext> applicationContexts);
    IApplicationContextChangeHandle Pop();
    IApplicationContextChangeHandle PopUntil<T>() where T : IApplicationContext;
    IApplicationContextChangeHandle PopUntilThenPush<T>(IApplicationContext applicationContext) where T : IApplicationContext;
    IApplicationContextChangeHandle PopUntilThenPush<T>(IEnumerable<IApplicationContext> applicationContexts) where T : IApplicationContext;
    /// <summary>
    /// False means no match, and the out value is then default, so check the result before using
    /// it.
    /// </summary>
    bool TryGetNearest<T>(out T applicationContext) where T : IApplicationContext;
    T GetNearest<T>() where T : IApplicationContext;
    bool Contains<T>() where T : IApplicationContext;
}
