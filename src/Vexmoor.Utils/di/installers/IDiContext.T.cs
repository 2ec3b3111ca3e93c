using Vexmoor.Utils.Disposing.Disposables;

namespace Vexmoor.Utils.Di.Installers;

/// <summary>The life of one container made from installers, handing out its result object.</summary>
public interface IDiContext<TResult>
{
    IDisposable<TResult> Install(IInstaller[] extraInstallers);
}
