/*
 * Registers animations to run around loadings and creates the contexts that run them.
 */
using Vexmoor.Utils.Delegates.Animation;

namespace Vexmoor.Utils.Loading;

public interface ILoadingService
{
    bool IsLoading { get; }
    void AddBeforeLoading(TaskAnimationEvent func);
    void AddAfterLoading(TaskAnimationEvent func);
    ILoadingContext New();
}
