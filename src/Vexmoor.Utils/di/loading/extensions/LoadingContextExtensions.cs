
namespace Vexmoor.Utils.Loading.Extensions;

public static class LoadingContextExtensions
{
    /// <summary>A step that asks for a full collection of unreferenced memory.</summary>
    public static ILoadingContext EnqueueGCCollect(this ILoadingContext loadingContext) => loadingContext.Enqueue(() => GC.Collect());
}
