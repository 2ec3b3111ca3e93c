using Kestrow;
using Kestrow.Views;
using Vexmoor.Utils.ApplicationContextManagement;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Di.Locator;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.GameStartup.ApplicationContexts;
using Vexmoor.Utils.Features.GameStartup.Configuration;
using Vexmoor.Utils.Features.GameStartup.Installers;
using Vexmoor.Utils.Features.GameStartup.References;
using Vexmoor.Utils.Loading;
using TaskExtensions = Vexmoor.Utils.Extensions.TaskExtensions;

namespace Vexmoor.Utils.Features.GameStartup.Bootstrap;

/// <summary>
/// Configures and starts the library's game start-up: <c>New()</c>, the settings in any order, then
/// <see cref="Execute"/> once. The settings are read when the UI root has come up, so later changes still count.
/// </summary>
public sealed class VexmoorUtilsGameStartupBootstrap
{
    public const string UiAssetName = "VexmoorUtilsUi";

    /// <summary>The sibling place of the UI root under its parent (the fourth child).</summary>
    public const int UiRootSiblingIndex = 3;

    private VexmoorUtilsGameStartupExternalInstaller _gameStartupExternalInstaller = VexmoorUtilsGameStartupExternalInstaller.Nop;
    private List<string>? _externalSceneNameToLoad;
    private List<IInstaller>? _externalInstallers;
    private bool _analyticsEnabledOnDebugBuilds;

    public static VexmoorUtilsGameStartupBootstrap New() => new();

    public VexmoorUtilsGameStartupBootstrap WithExternalStartupInstaller(VexmoorUtilsGameStartupExternalInstaller gameStartupExternalInstaller)
    {
        _gameStartupExternalInstaller = gameStartupExternalInstaller;
        return this;
    }

    public VexmoorUtilsGameStartupBootstrap AddExternalSceneToLoad(string sceneName)
    {
        (_externalSceneNameToLoad ??= []).Add(sceneName);
        return this;
    }

    public VexmoorUtilsGameStartupBootstrap AddExternalInstaller(IInstaller installer)
    {
        (_externalInstallers ??= []).Add(installer);
        return this;
    }

    public VexmoorUtilsGameStartupBootstrap EnableAnalyticsOnDebugBuilds()
    {
        _analyticsEnabledOnDebugBuilds = true;
        return this;
    }

    /// <summary>Starts the run; a failure is reported as an unhandled error.</summary>
    public void Execute() => Run().RunAsync();

    /// <summary>
    /// Requests the UI root, waits for its references (tested at once, then once a frame, for as long as it takes),
    /// registers the loading and context services and starts the loading that pushes the start-up context. The
    /// task ends once that loading has started, long before the game starts.
    /// </summary>
    public async Task Run()
    {
        Contexts.sharedInstance.game.CreateGameCanvasView(UiAssetName, false);
        await TaskExtensions.AwaitUntil(ServiceLocator.Has<VexmoorUtilsGameStartupReferences>).ConfigureAwait(true);

        var references = ServiceLocator.Get<VexmoorUtilsGameStartupReferences>();
        references.Transform.SetSiblingIndex(UiRootSiblingIndex);
        ServiceLocator.Register<ILoadingService>(new LoadingService());
        ServiceLocator.Register<IApplicationContextService>(new ApplicationContextService());
        var loadingService = ServiceLocator.Get<ILoadingService>();

        var data = new VexmoorUtilsGameStartupData(references.UiFrameService!, _externalSceneNameToLoad?.ToArray() ?? [], _externalInstallers?.ToArray() ?? [], _analyticsEnabledOnDebugBuilds);
        var applicationContext = new VexmoorUtilsGameStartupApplicationContext(_gameStartupExternalInstaller, data);
        loadingService.New().EnqueueApplicationContextPushAndComplete(applicationContext).Execute();
    }
}
