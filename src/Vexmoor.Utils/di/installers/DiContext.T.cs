/*
 * Ties a container's life to the handle returned by Install. The installers given at construction
 * are kept and run again on a new builder at each Install, and GetContainerUnsafe gives access to
 * the container while the flag is set.
 */
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Disposing.Disposables;

namespace Vexmoor.Utils.Di.Installers;

/// <summary>Builds a container from its installers (and extra ones), resolves the result, and disposes the container with the handle.</summary>
public class DiContext<TResult> : IDiContext<TResult>
{
    private readonly IReadOnlyList<IInstaller> _installers;
    /// <summary>
    /// Guards _container, which keeps its reference after disposal.
    /// </summary>
    private bool hasValidContainer;
    private IDiContainer? _container;

    public DiContext(IInstaller[] installers) => _installers = installers;

    public DiContext(Action<IDiContainerBuilder> installDelegate) => _installers = [new CallbackInstaller(installDelegate)];

    public DiContext(IReadOnlyList<IInstaller> installers) => _installers = installers;

    public virtual IDisposable<TResult> Install(IInstaller[] extraInstallers) => Install((IReadOnlyList<IInstaller>)extraInstallers);

    public IDisposable<TResult> Install(IReadOnlyList<IInstaller> extraInstallers)
    {
        var builder = new DiContainerBuilder();
        builder.Install(_installers);
        // Extra installers run after the context's own, so they can find those bindings with
        // TryGetBinding.
        builder.Install(extraInstallers);
        var container = builder.Build();
        _container = container;
        var result = container.Resolve<TResult>();
        // Set only once the result has resolved; if a first Install fails there,
        // GetContainerUnsafe keeps throwing.
        hasValidContainer = true;
        return new CallbackDisposable<TResult>(result, _ =>
        {
            // Cleared before disposal, so dispose actions that call GetContainerUnsafe get an
            // exception, not a container being torn down.
            hasValidContainer = false;
            container.Dispose();
        });
    }

    public IDiContainer GetContainerUnsafe() => ContainerAccess.Checked(hasValidContainer, _container);
}
