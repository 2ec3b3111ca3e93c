using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Disposing.Disposables;
using Vexmoor.Utils.Features.GameStartup.Configuration;
using Vexmoor.Utils.Features.ServicesStartup.Interactors;
using Vexmoor.Utils.UiFrame.Services;
using Vexmoor.Utils.Features.ServicesStartup.Installers;

namespace Vexmoor.Utils.Features.ServicesStartup.Bootstrap;

/// <summary>
/// The core services in a container of their own, without a game start-up around them. The services need the UI
/// frame their view stack works over: give it with <see cref="WithUiFrame"/> (without one, building fails with the
/// container's "could not be resolved" error for the start-up record that carries it).
/// </summary>
public sealed class VexmoorUtilsServicesStartupBootstrap
{
    private IUiFrameService? _uiFrameService;

    public static VexmoorUtilsServicesStartupBootstrap New() => new();

    public VexmoorUtilsServicesStartupBootstrap WithUiFrame(IUiFrameService uiFrameService)
    {
        _uiFrameService = uiFrameService;
        return this;
    }

    /// <summary>The built container's interactor; await its <c>Load</c> to restore, dispose the handle to end it all.</summary>
    public IDisposable<IVexmoorUtilsServicesStartupInteractor> Execute()
    {
        var frame = _uiFrameService;
        return new DiContext<IVexmoorUtilsServicesStartupInteractor>(builder =>
        {
            if (frame is not null) builder.Bind<VexmoorUtilsGameStartupData>().FromInstance(new VexmoorUtilsGameStartupData(frame, [], [], false));
            VexmoorUtilsServicesStartupServicesInstaller.InstallVexmoorUtilsServicesStartupServices(builder, false);
            VexmoorUtilsServicesStartupInteractorInstaller.InstallVexmoorUtilsServicesStartupInteractor(builder);
            VexmoorUtilsServicesStartupUseCasesInstaller.InstallVexmoorUtilsServicesStartupUseCases(builder);
        }).Install([]);
    }
}
