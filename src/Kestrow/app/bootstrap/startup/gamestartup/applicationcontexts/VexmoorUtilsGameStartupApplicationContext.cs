/*
 * Ties the life of the start-up container to the life of an application context. The constructor
 * only collects scene names and installers; PreEnter builds the container, keeps its handle and
 * awaits the load, Enter starts the game through the same handle, and Exit disposes it. PreEnter
 * must therefore have finished before Enter is called. Suspending and resuming do nothing unless a
 * subclass overrides them.
 */
using Vexmoor.Utils.ApplicationContextManagement;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Disposing.Disposables;
using Vexmoor.Utils.Features.GameStartup.Configuration;
using Vexmoor.Utils.Features.GameStartup.Installers;
using Vexmoor.Utils.Features.GameStartup.Interactors;
using Vexmoor.Utils.Features.ServicesStartup.Installers;

namespace Vexmoor.Utils.Features.GameStartup.ApplicationContexts;

/// <summary>
/// The bottom context of a game started through the library: preparing it builds the container and runs the load,
/// entering it starts the game, exiting it disposes the container and unloads the game's extra scenes.
/// </summary>
public class VexmoorUtilsGameStartupApplicationContext : IApplicationContext
{
    private readonly VexmoorUtilsGameStartupExternalInstaller _gameStartupExternalInstaller;
    private readonly VexmoorUtilsGameStartupData _data;
    private readonly ScenesDiContext<IVexmoorUtilsGameStartupInteractor> _diContext;
    /// <summary>
    /// Null until PreEnter has installed the container; Enter relies on it being set, while Exit
    /// accepts null.
    /// </summary>
    private ITaskDisposable<IVexmoorUtilsGameStartupInteractor>? _result;

    public VexmoorUtilsGameStartupApplicationContext(VexmoorUtilsGameStartupExternalInstaller gameStartupExternalInstaller, VexmoorUtilsGameStartupData data)
    {
        _gameStartupExternalInstaller = gameStartupExternalInstaller;
        _data = data;
        _diContext = new ScenesDiContext<IVexmoorUtilsGameStartupInteractor>([], [new CallbackInstaller(Install)]);
        foreach (var sceneName in data.ExternalSceneNamesToLoad) _diContext.AddSceneNames([sceneName]);
        foreach (var installer in data.ExternalInstallers) _diContext.AddInstallers([installer]);
    }

    /// <summary>
    /// The interactor is bound before the use cases it needs, which works because its factories
    /// resolve them when they run, not when they are bound.
    /// </summary>
    public void Install(IDiContainerBuilder builder)
    {
        builder.Install([_gameStartupExternalInstaller]);
        VexmoorUtilsGameStartupConfigurationInstaller.InstallVexmoorUtilsGameStartupConfiguration(builder, _data);
        VexmoorUtilsServicesStartupServicesInstaller.InstallVexmoorUtilsServicesStartupServices(builder, _data.AnalyticsEnabledOnDebugBuilds);
        VexmoorUtilsGameStartupInteractorInstaller.InstallVexmoorUtilsGameStartupInteractor(builder);
        VexmoorUtilsGameStartupUseCasesInstaller.InstallVexmoorUtilsGameStartupUseCases(builder);
    }

    public virtual async Task PreEnter()
    {
        _result = await _diContext.Install().ConfigureAwait(true);
        // The handle is stored before this await, so Exit can still dispose the container when the
        // load throws. The load gets no token that could cancel it.
        await _result.Value.Load(CancellationToken.None).ConfigureAwait(true);
    }

    public virtual Task Enter()
    {
        _result!.Value.Start();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Without a container, when PreEnter never ran or its install failed, there is nothing to
    /// dispose and a finished task is returned.
    /// </summary>
    public virtual Task Exit() => _result?.Dispose() ?? Task.CompletedTask;

    public virtual Task Suspend() => Task.CompletedTask;

    public virtual Task PreResume() => Task.CompletedTask;

    public virtual Task Resume() => Task.CompletedTask;
}
