/*
 * Satisfies ILoadingService without loading anything: it reports that nothing is loading, drops
 * the animations it is given and returns the shared do-nothing context.
 */
using Vexmoor.Utils.Delegates.Animation;

namespace Vexmoor.Utils.Loading;

public sealed class NopLoadingService : ILoadingService
{
    public static readonly NopLoadingService Instance = new();

    private NopLoadingService()
    {
    }

    public bool IsLoading => false;
    public void AddBeforeLoading(TaskAnimationEvent func) { }
    public void AddAfterLoading(TaskAnimationEvent func) { }
    public ILoadingContext New() => NopLoadingContext.Instance;
}
