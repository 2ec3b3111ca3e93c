
/*
 * Accepts a loading's calls without doing anything, returning itself so that chained calls still
 * work.
 */
namespace Vexmoor.Utils.Loading;

public sealed class NopLoadingContext : ILoadingContext
{
    public static readonly NopLoadingContext Instance = new();

    private NopLoadingContext()
    {
    }

    public ILoadingContext Enqueue(Func<CancellationToken, Task> function) => this;
    public ILoadingContext Enqueue(Action action) => this;
    public ILoadingContext EnqueueAfterLoad(Action[] actions) => this;
    public ILoadingContext ShowInstantly() => this;
    public ILoadingContext DoNotHide() => this;
    /// <summary>
    /// Already completed, so awaiting callers continue at once; the enqueued functions have not
    /// run.
    /// </summary>
    public Task Execute(CancellationToken cancellationToken) => Task.CompletedTask;
    public void Execute() { }
}
