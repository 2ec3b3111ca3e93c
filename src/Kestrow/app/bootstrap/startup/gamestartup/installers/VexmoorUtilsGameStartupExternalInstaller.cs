using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Features.GameStartup.UseCases;

namespace Vexmoor.Utils.Features.GameStartup.Installers;

/// <summary>Binds the game's three hooks, then installs its extra installers.</summary>
public class VexmoorUtilsGameStartupExternalInstaller(
    BindingBuilderDelegate<IBeforeServicesLoadExternalUseCase> beforeServicesLoadUseCase,
    BindingBuilderDelegate<IAfterServicesLoadExternalUseCase> afterServicesLoadUseCase,
    BindingBuilderDelegate<IStartGameExternalUseCase> startUseCase,
    IInstaller[] extraInstallers) : IInstaller
{
    /// <summary>The default: every hook does nothing.</summary>
    public static readonly VexmoorUtilsGameStartupExternalInstaller Nop = new(
        b => b.FromInstance(NopBeforeServicesLoadExternalUseCase.Instance),
        b => b.FromInstance(NopAfterServicesLoadExternalUseCase.Instance),
        b => b.FromInstance(NopStartGameExternalUseCase.Instance),
        []);

    public virtual void Install(IDiContainerBuilder builder)
    {
        builder.Bind(beforeServicesLoadUseCase);
        builder.Bind(afterServicesLoadUseCase);
        builder.Bind(startUseCase);
        builder.Install(extraInstallers);
    }
}
