/*
 * Lets a game plug its own code into the start-up without the library knowing the concrete types.
 * The constructor stores one binding delegate for each hook, and Install passes each to the
 * builder, so the delegate decides how its hook is made. LoadUseCase later runs the before and
 * after hooks, and StartUseCase the start hook.
 */
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Features.GameStartup.UseCases;

namespace Vexmoor.Utils.Features.GameStartup.Installers;

/// <summary>Binds the game's three hooks, then installs its extra installers.</summary>
public class VexmoorUtilsGameStartupExternalInstaller : IInstaller
{
    /// <summary>The default: every hook does nothing.</summary>
    public static readonly VexmoorUtilsGameStartupExternalInstaller Nop = new(
        b => b.FromInstance(NopBeforeServicesLoadExternalUseCase.Instance),
        b => b.FromInstance(NopAfterServicesLoadExternalUseCase.Instance),
        b => b.FromInstance(NopStartGameExternalUseCase.Instance),
        []);

    /// <summary>
    /// Kept as a delegate rather than a hook object, so the game may choose an instance, as Nop
    /// does, or another kind of binding.
    /// </summary>
    private readonly BindingBuilderDelegate<IBeforeServicesLoadExternalUseCase> _beforeServicesLoadUseCase;
    private readonly BindingBuilderDelegate<IAfterServicesLoadExternalUseCase> _afterServicesLoadUseCase;
    private readonly BindingBuilderDelegate<IStartGameExternalUseCase> _startUseCase;
    private readonly IInstaller[] _extraInstallers;

    public VexmoorUtilsGameStartupExternalInstaller(
        BindingBuilderDelegate<IBeforeServicesLoadExternalUseCase> beforeServicesLoadUseCase,
        BindingBuilderDelegate<IAfterServicesLoadExternalUseCase> afterServicesLoadUseCase,
        BindingBuilderDelegate<IStartGameExternalUseCase> startUseCase,
        IInstaller[] extraInstallers)
    {
        _beforeServicesLoadUseCase = beforeServicesLoadUseCase;
        _afterServicesLoadUseCase = afterServicesLoadUseCase;
        _startUseCase = startUseCase;
        _extraInstallers = extraInstallers;
    }

    public virtual void Install(IDiContainerBuilder builder)
    {
        builder.Bind(_beforeServicesLoadUseCase);
        builder.Bind(_afterServicesLoadUseCase);
        builder.Bind(_startUseCase);
        // Comes after the three hooks are bound; an empty array, as in Nop, is passed on like any
        // other.
        builder.Install(_extraInstallers);
    }
}
