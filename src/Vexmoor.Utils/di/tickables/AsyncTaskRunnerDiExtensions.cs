/*
 * Binds one AsyncTaskRunner, created at registration, and ties its end to the binding's disposal.
 */
using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.Di.Tickables;

public static class AsyncTaskRunnerDiExtensions
{
    public static IDiBindingActionBuilder<AsyncTaskRunner> BindAsyncTaskRunner(this IDiContainerBuilder builder)
    {
        var runner = new AsyncTaskRunner();
        return builder.Bind<IAsyncTaskRunner, AsyncTaskRunner>().FromInstance(runner)
            .WhenDispose(r =>
            {
                // Cancel comes first: it signals running tasks, and would throw on a disposed
                // source.
                r.Cancel();
                r.Dispose();
            })
            .NonLazy();
    }
}
