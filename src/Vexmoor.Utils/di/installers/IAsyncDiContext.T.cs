using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Disposing.Disposables;

namespace Vexmoor.Utils.Di.Installers;

/// <summary>A container that lives as long as a loaded scene or set of scenes.</summary>
public interface IAsyncDiContext<TResult>
{
    Task<ITaskDisposable<TResult>> Install();
    IDiContainer GetContainerUnsafe();
}
