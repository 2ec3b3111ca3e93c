/*
 * Ties context changes to a loading sequence through the two halves of a change handle. A loading
 * step starts the change and lasts until the new context is prepared; an after-load callback then
 * lifts the block so that the context can start. A pop has no such split and runs whole inside one
 * step.
 */
using Vexmoor.Utils.Di.Locator;
using Vexmoor.Utils.Loading;

namespace Vexmoor.Utils.ApplicationContextManagement;

/// <summary>Context changes as loading steps: the new context is prepared behind the loading screen and starts after it.</summary>
public static class LoadingContextExtensions
{
    public static ILoadingContext EnqueueApplicationContextChange(this ILoadingContext loadingContext,
        Func<CancellationToken, IApplicationContextChangeHandle> createApplicationContextChangeHandle)
    {
        // Shared by both callbacks: the step sets it and the after-load callback reads it, doing
        // nothing if the step never ran.
        IApplicationContextChangeHandle? handle = null;
        return loadingContext
            .Enqueue(token =>
            {
                handle = createApplicationContextChangeHandle(token);
                return handle.WaitFinishPreStepAsync();
            })
            .EnqueueAfterLoad([() => handle?.AllowComplete()]);
    }

    public static ILoadingContext EnqueueApplicationContextPushAndComplete(this ILoadingContext loadingContext, IApplicationContext applicationContext)
    {
        var service = ServiceLocator.Get<IApplicationContextService>();
        return loadingContext.EnqueueApplicationContextChange(_ => service.Push(applicationContext));
    }

    public static ILoadingContext EnqueueApplicationContextPop(this ILoadingContext loadingContext)
    {
        var service = ServiceLocator.Get<IApplicationContextService>();
        // The block is lifted before the wait, since the resume of the context below waits for it.
        return loadingContext.Enqueue(_ => service.Pop().AllowComplete().WaitCompleteAsync());
    }
}
