using Kestrow;
using Kestrow.Views;
using Platform.Logging;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.ApplicationContextManagement;
using Vexmoor.Utils.DebugConsole;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Di.Locator;
using Vexmoor.Utils.Di.Time;
using Vexmoor.Utils.Disposing.Disposables;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.GameStartup.ApplicationContexts;
using Vexmoor.Utils.Features.GameStartup.Configuration;
using Vexmoor.Utils.Features.GameStartup.Installers;
using Vexmoor.Utils.Features.GameStartup.Interactors;
using Vexmoor.Utils.Features.GameStartup.References;
using Vexmoor.Utils.Features.GameStartup.UseCases;
using Vexmoor.Utils.Features.ServicesStartup.Installers;
using Vexmoor.Utils.Loading;
using Vexmoor.Utils.ServicesStartup.Data;
using Vexmoor.Utils.UiFrame.Services;
using LoadServicesUseCase = Vexmoor.Utils.Features.ServicesStartup.UseCases.LoadServicesUseCase;
using TaskExtensions = Vexmoor.Utils.Extensions.TaskExtensions;

// The utility library's start-up path for a game: the library's UI root, its core services in a container, their
// load with the game's hooks around it, then the game's start. It lives in the game's assembly beside the services
// it binds.

namespace Vexmoor.Utils.Features.GameStartup.Configuration
{
    /// <summary>What one run of the game start-up was configured with.</summary>
    public sealed class VexmoorUtilsGameStartupData(
        IUiFrameService uiFrameService, string[] externalSceneNamesToLoad, IInstaller[] externalInstallers, bool analyticsEnabledOnDebugBuilds)
    {
        public IUiFrameService UiFrameService { get; } = uiFrameService;
        public string[] ExternalSceneNamesToLoad { get; } = externalSceneNamesToLoad;
        public IInstaller[] ExternalInstallers { get; } = externalInstallers;
        public bool AnalyticsEnabledOnDebugBuilds { get; } = analyticsEnabledOnDebugBuilds;
    }
}

namespace Vexmoor.Utils.Features.GameStartup.References
{
    /// <summary>
    /// Carried by the library's UI root; publishes itself in the service locator when it comes up. A second root
    /// while the first is published is a warning and stays unpublished: the start-up reads the first one.
    /// </summary>
    public sealed class VexmoorUtilsGameStartupReferences : SceneComponent
    {
        private static readonly Logger Logger = Log.For<VexmoorUtilsGameStartupReferences>();

        public UiFrameService? UiFrameService;

        protected override void OnAdded()
        {
            if (ServiceLocator.Has<VexmoorUtilsGameStartupReferences>()) Logger.Warn("A second " + SceneObject.Name + " came up; the start-up keeps the first");
            else ServiceLocator.Register(this);
        }

        /// <summary>The library's UI root: a screen-filling object with the UI frame inside it.</summary>
        public static SceneObject CreateTemplate()
        {
            var root = new SceneObject(Bootstrap.VexmoorUtilsGameStartupBootstrap.UiAssetName);
            root.AddComponent<RectTransform>().Stretch();
            var frame = new SceneObject("UiFrame");
            frame.Transform.SetParent(root.Transform, false);
            frame.AddComponent<RectTransform>().Stretch();
            var frameService = frame.AddComponent<UiFrameService>();
            root.AddComponent<VexmoorUtilsGameStartupReferences>().UiFrameService = frameService;
            return root;
        }
    }
}

namespace Vexmoor.Utils.Features.GameStartup.UseCases
{
    public interface IBeforeServicesLoadExternalUseCase
    {
        Task Execute(CancellationToken cancellationToken);
    }

    public interface IAfterServicesLoadExternalUseCase
    {
        Task Execute(CancellationToken cancellationToken);
    }

    public interface IStartGameExternalUseCase
    {
        void Execute();
    }

    public sealed class NopBeforeServicesLoadExternalUseCase : IBeforeServicesLoadExternalUseCase
    {
        public static readonly NopBeforeServicesLoadExternalUseCase Instance = new();
        public Task Execute(CancellationToken cancellationToken) => Task.CompletedTask;
    }

    public sealed class NopAfterServicesLoadExternalUseCase : IAfterServicesLoadExternalUseCase
    {
        public static readonly NopAfterServicesLoadExternalUseCase Instance = new();
        public Task Execute(CancellationToken cancellationToken) => Task.CompletedTask;
    }

    public sealed class NopStartGameExternalUseCase : IStartGameExternalUseCase
    {
        public static readonly NopStartGameExternalUseCase Instance = new();
        public void Execute() { }
    }

    /// <summary>The game's hooks before the services load, the load, the debug-console toggle, then the after hook.</summary>
    public sealed class LoadUseCase(
        IBeforeServicesLoadExternalUseCase beforeServicesLoad,
        LoadServicesUseCase loadServicesUseCase,
        CreateDebugConsoleToggleUseCase createDebugConsoleToggleUseCase,
        IAfterServicesLoadExternalUseCase afterServicesLoad)
    {
        public async Task Execute(CancellationToken cancellationToken)
        {
            await beforeServicesLoad.Execute(cancellationToken).ConfigureAwait(true);
            await loadServicesUseCase.Execute(cancellationToken).ConfigureAwait(true);
            createDebugConsoleToggleUseCase.Execute();
            await afterServicesLoad.Execute(cancellationToken).ConfigureAwait(true);
        }
    }

    public sealed class StartUseCase(IStartGameExternalUseCase startGame)
    {
        public void Execute() => startGame.Execute();
    }

    /// <summary>In a debug build, the toggle of the options console on the services object.</summary>
    public sealed class CreateDebugConsoleToggleUseCase(VexmoorUtilsServicesSceneObjectData servicesSceneObjectData)
    {
        public void Execute()
        {
            if (VexmoorUtilsApplication.IsDebug) servicesSceneObjectData.ServicesSceneObject.AddComponent<DebugConsoleToggle>();
        }
    }
}

namespace Vexmoor.Utils.Features.GameStartup.Interactors
{
    public interface IVexmoorUtilsGameStartupInteractor : ILoadable, IStartable;

    public class VexmoorUtilsGameStartupInteractor(LoadUseCase loadUseCase, StartUseCase startUseCase) : IVexmoorUtilsGameStartupInteractor
    {
        public virtual Task Load(CancellationToken cancellationToken) => loadUseCase.Execute(cancellationToken);
        public virtual void Start() => startUseCase.Execute();
    }
}

namespace Vexmoor.Utils.Features.GameStartup.Installers
{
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

        private readonly BindingBuilderDelegate<IBeforeServicesLoadExternalUseCase> _beforeServicesLoadUseCase = beforeServicesLoadUseCase;
        private readonly BindingBuilderDelegate<IAfterServicesLoadExternalUseCase> _afterServicesLoadUseCase = afterServicesLoadUseCase;
        private readonly BindingBuilderDelegate<IStartGameExternalUseCase> _startUseCase = startUseCase;
        private readonly IInstaller[] _extraInstallers = extraInstallers;

        public virtual void Install(IDiContainerBuilder builder)
        {
            builder.Bind(_beforeServicesLoadUseCase);
            builder.Bind(_afterServicesLoadUseCase);
            builder.Bind(_startUseCase);
            builder.Install(_extraInstallers);
        }
    }

    public static class VexmoorUtilsGameStartupConfigurationInstaller
    {
        public static void InstallVexmoorUtilsGameStartupConfiguration(IDiContainerBuilder builder, VexmoorUtilsGameStartupData data) =>
            builder.Bind<VexmoorUtilsGameStartupData>().FromInstance(data);
    }

    public static class VexmoorUtilsGameStartupServicesInstaller
    {
        public static void InstallVexmoorUtilsGameStartupServices(IDiContainerBuilder builder, bool analyticsEnabledOnDebugBuilds) =>
            VexmoorUtilsServicesStartupServicesInstaller.InstallVexmoorUtilsServicesStartupServices(builder, analyticsEnabledOnDebugBuilds);
    }

    public static class VexmoorUtilsGameStartupInteractorInstaller
    {
        public static void InstallVexmoorUtilsGameStartupInteractor(IDiContainerBuilder builder)
        {
            builder.Bind<LoadUseCase>().FromFunction(c =>
            {
                var before = c.Resolve<IBeforeServicesLoadExternalUseCase>();
                var load = c.Resolve<LoadServicesUseCase>();
                var toggle = c.Resolve<CreateDebugConsoleToggleUseCase>();
                return new LoadUseCase(before, load, toggle, c.Resolve<IAfterServicesLoadExternalUseCase>());
            });
            builder.Bind<StartUseCase>().FromFunction(c => new StartUseCase(c.Resolve<IStartGameExternalUseCase>()));
            builder.Bind<IVexmoorUtilsGameStartupInteractor>().FromFunction(c =>
            {
                var load = c.Resolve<LoadUseCase>();
                return new VexmoorUtilsGameStartupInteractor(load, c.Resolve<StartUseCase>());
            });
        }
    }

    public static class VexmoorUtilsGameStartupUseCasesInstaller
    {
        public static void InstallVexmoorUtilsGameStartupUseCases(IDiContainerBuilder builder)
        {
            VexmoorUtilsServicesStartupUseCasesInstaller.InstallVexmoorUtilsServicesStartupUseCases(builder);
            builder.Bind<CreateDebugConsoleToggleUseCase>().FromFunction(c => new CreateDebugConsoleToggleUseCase(c.Resolve<VexmoorUtilsServicesSceneObjectData>()));
        }
    }
}

namespace Vexmoor.Utils.Features.GameStartup.ApplicationContexts
{
    /// <summary>
    /// The bottom context of a game started through the library: preparing it builds the container and runs the load,
    /// entering it starts the game, exiting it disposes the container and unloads the game's extra scenes.
    /// </summary>
    public class VexmoorUtilsGameStartupApplicationContext : IApplicationContext
    {
        private readonly VexmoorUtilsGameStartupExternalInstaller _gameStartupExternalInstaller;
        private readonly VexmoorUtilsGameStartupData _data;
        private readonly ScenesDiContext<IVexmoorUtilsGameStartupInteractor> _diContext;
        private ITaskDisposable<IVexmoorUtilsGameStartupInteractor>? _result;

        public VexmoorUtilsGameStartupApplicationContext(VexmoorUtilsGameStartupExternalInstaller gameStartupExternalInstaller, VexmoorUtilsGameStartupData data)
        {
            _gameStartupExternalInstaller = gameStartupExternalInstaller;
            _data = data;
            _diContext = new ScenesDiContext<IVexmoorUtilsGameStartupInteractor>([], [new CallbackInstaller(Install)]);
            foreach (var sceneName in data.ExternalSceneNamesToLoad) _diContext.AddSceneNames([sceneName]);
            foreach (var installer in data.ExternalInstallers) _diContext.AddInstallers([installer]);
        }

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
            await _result.Value.Load(CancellationToken.None).ConfigureAwait(true);
        }

        public virtual Task Enter()
        {
            _result!.Value.Start();
            return Task.CompletedTask;
        }

        public virtual Task Exit() => _result?.Dispose() ?? Task.CompletedTask;

        public virtual Task Suspend() => Task.CompletedTask;

        public virtual Task PreResume() => Task.CompletedTask;

        public virtual Task Resume() => Task.CompletedTask;
    }
}

namespace Vexmoor.Utils.Features.GameStartup.Bootstrap
{
    /// <summary>
    /// Configures and starts the library's game start-up: <c>New()</c>, the settings in any order, then
    /// <see cref="Execute"/> once. The settings are read when the UI root has come up, so later changes still count.
    /// </summary>
    public sealed class VexmoorUtilsGameStartupBootstrap
    {
        public const string UiAssetName = "VexmoorUtilsUi";

        /// <summary>The sibling place of the UI root under its parent (the fourth child).</summary>
        public const int UiRootSiblingIndex = 3;

        /// <summary>How long the run waits for the UI root by default, on the unscaled clock.</summary>
        public static readonly TimeSpan DefaultReferencesTimeout = TimeSpan.FromSeconds(30);

        private VexmoorUtilsGameStartupExternalInstaller _gameStartupExternalInstaller = VexmoorUtilsGameStartupExternalInstaller.Nop;
        private List<string>? _externalSceneNameToLoad;
        private List<IInstaller>? _externalInstallers;
        private bool _analyticsEnabledOnDebugBuilds;
        private TimeSpan _referencesTimeout = DefaultReferencesTimeout;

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

        /// <summary>How long to wait for the UI root before the run fails (the default is <see cref="DefaultReferencesTimeout"/>).</summary>
        public VexmoorUtilsGameStartupBootstrap WithReferencesTimeout(TimeSpan timeout)
        {
            _referencesTimeout = timeout;
            return this;
        }

        /// <summary>Starts the run; a failure is reported as an unhandled error.</summary>
        public void Execute() => Run().RunAsync();

        /// <summary>
        /// Requests the UI root, waits for its references (at most the time-out, then fails with a logged error),
        /// registers the loading and context services and starts the loading that pushes the start-up context. The
        /// task ends once that loading has started, long before the game starts.
        /// </summary>
        public async Task Run()
        {
            Contexts.sharedInstance.game.CreateGameCanvasView(UiAssetName, false);
            await AwaitReferences().ConfigureAwait(true);

            var references = ServiceLocator.Get<VexmoorUtilsGameStartupReferences>();
            references.Transform.SetSiblingIndex(UiRootSiblingIndex);
            ServiceLocator.Register<ILoadingService>(new LoadingService());
            ServiceLocator.Register<IApplicationContextService>(new ApplicationContextService());
            var loadingService = ServiceLocator.Get<ILoadingService>();

            var frame = references.UiFrameService
                ?? throw new InvalidOperationException(nameof(VexmoorUtilsGameStartupReferences) + " of " + UiAssetName + " has no UiFrameService set");
            var data = new VexmoorUtilsGameStartupData(frame, _externalSceneNameToLoad?.ToArray() ?? [], _externalInstallers?.ToArray() ?? [], _analyticsEnabledOnDebugBuilds);
            var applicationContext = new VexmoorUtilsGameStartupApplicationContext(_gameStartupExternalInstaller, data);
            loadingService.New().EnqueueApplicationContextPushAndComplete(applicationContext).Execute();
        }

        private async Task AwaitReferences()
        {
            var timer = UnscaledEngineTimer.FromStarted();
            var timeout = _referencesTimeout;
            await TaskExtensions.AwaitUntil(() => ServiceLocator.Has<VexmoorUtilsGameStartupReferences>() || timer.HasReached(timeout)).ConfigureAwait(true);
            if (ServiceLocator.Has<VexmoorUtilsGameStartupReferences>()) return;
            var message = string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "The game start-up waited {0:0.#} s for {1} of the UI asset {2}; it does not start", timeout.TotalSeconds, nameof(VexmoorUtilsGameStartupReferences), UiAssetName);
            throw new TimeoutException(message);
        }
    }
}
