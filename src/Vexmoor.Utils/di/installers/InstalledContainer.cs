using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.Di.Installers;

/// <summary>The container a context has built and resolved its result from, until the result's handle disposes it.</summary>
internal sealed class InstalledContainer
{
    private IDiContainer? _container;

    public bool IsInstalled => _container is not null;

    public IDiContainer Container =>
        _container ?? throw new MemberAccessException("Tried to get container but it was not created or already disposed");

    /// <summary>The result of a newly built container, which is installed once the result resolves.</summary>
    public TResult Resolve<TResult>(IDiContainer container)
    {
        var result = container.Resolve<TResult>();
        _container = container;
        return result;
    }

    public void Dispose(IDiContainer container)
    {
        if (_container == container) _container = null;
        container.Dispose();
    }
}
