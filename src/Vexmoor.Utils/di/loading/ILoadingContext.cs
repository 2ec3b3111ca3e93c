
/*
 * Describes a loading built by chained calls that queue steps and set options, then started by
 * Execute.
 */
namespace Vexmoor.Utils.Loading;

public interface ILoadingContext
{
    ILoadingContext Enqueue(Func<CancellationToken, Task> function);
    ILoadingContext Enqueue(Action action);
    ILoadingContext EnqueueAfterLoad(Action[] actions);
    ILoadingContext ShowInstantly();
    ILoadingContext DoNotHide();
    Task Execute(CancellationToken cancellationToken);
    void Execute();
}
