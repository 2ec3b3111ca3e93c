/*
 * Covers the library's start-up at three levels: the services container with a handle that can be
 * disposed, the direct set-up that publishes to the service locator, and the full game start-up
 * that waits for its UI root. The results are read mostly from the static ServiceLocator, so every
 * test runs in its own isolated world. Stored data goes through one in-memory preferences object,
 * and asynchronous start-ups advance only as the host runs frames. The small classes at the end
 * record or force the steps that the tests observe.
 */
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Platform.Core;
using Platform.Headless;
using Platform.Preferences;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.Analytics.Services;
using Vexmoor.Utils.DebugConsole;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Di.Locator;
using Vexmoor.Utils.Di.Tickables;
using Vexmoor.Utils.Features.GameStartup.Bootstrap;
using Vexmoor.Utils.Features.GameStartup.Installers;
using Vexmoor.Utils.Features.GameStartup.References;
using Vexmoor.Utils.Features.GameStartup.UseCases;
using Vexmoor.Utils.Features.ServicesStartup.Bootstrap;
using Vexmoor.Utils.Flags;
using Vexmoor.Utils.Ids;
using Vexmoor.Utils.Inventory;
using Vexmoor.Utils.Loading;
using Vexmoor.Utils.Persistence;
using Vexmoor.Utils.ServicesStartup.Data;
using Vexmoor.Utils.UiFrame.Services;
using Vexmoor.Utils.Usage;
using Vexmoor.Utils.ViewStack.Services;

namespace Kestrow.Tests.Utils;

public sealed class UtilityStartupTests : IDisposable
{
    /// <summary>
    /// Fixed ids, so that what StoreInventoryAndFlags writes can be matched after the services load
    /// it.
    /// </summary>
    private static readonly InventoryItemId Gem = InventoryItemId.FromGuid(new Guid("2b1f5c1e-0000-4000-8000-000000000001"));
    private static readonly FlagId Seen = FlagId.FromGuid(new Guid("2b1f5c1e-0000-4000-8000-000000000002"));

    private readonly TestWorld _world = TestWorld.Isolate();
    private readonly InMemoryPreferences _preferences = new();
    private readonly GameHost _host;

    public UtilityStartupTests()
    {
        // The code under test gets the same preferences object that StoreInventoryAndFlags writes
        // to. With two objects, nothing stored would be found on load.
        _world.WithPreferences(_preferences).WithContexts(new global::Kestrow.Contexts());
        _host = new GameHost(new HeadlessBackend(), new GameHostOptions { FixedDeltaTime = 0.1f });
    }

    public void Dispose()
    {
        // The host is taken down first, while the world it was created in is still in place.
        _host.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// The types the container start-up must publish and take back on dispose. ILoadingService is
    /// not listed, because the test registers its own beforehand and expects that one to remain.
    /// </summary>
    private static readonly Type[] ContainerLinkedTypes =
    [
        typeof(ITickablesService), typeof(Vexmoor.Utils.Ads.Services.IAdsService), typeof(Vexmoor.Utils.Haptics.TapticFeedback.ITapticsService),
        typeof(Vexmoor.Utils.Di.Time.ITimeService), typeof(Vexmoor.Utils.Audio.Services.IAudioService), typeof(IUiFrameService), typeof(IUiViewStackService),
        typeof(IAnalyticsService), typeof(IPersistenceService), typeof(IInventoryService), typeof(IInventoryPersistenceService), typeof(IFlagsService),
        typeof(IFlagsPersistenceService), typeof(Vexmoor.Utils.Disposing.Disposables.IDisposable<Vexmoor.Utils.Ostrane.ThemeChanged.IOstraneThemeChangedEvent>),
        typeof(Vexmoor.Utils.AdBanner.IAdBannerService),
    ];

    /// <summary>
    /// Builds a usable frame on a stretched rect. The root is handed out for callers that want to
    /// inspect what the set-up creates under it.
    /// </summary>
    private static UiFrameService NewFrame(out SceneObject root)
    {
        root = new SceneObject("frame");
        root.AddComponent<RectTransform>().Stretch();
        return root.AddComponent<UiFrameService>();
    }

    /// <summary>
    /// Saves three Gem items and the Seen flag through the library's own persistence records, so
    /// the stored form is the one its load reads. It must run before the load under test.
    /// </summary>
    private async Task StoreInventoryAndFlags()
    {
        var storage = new PlayerPrefsStorageMethod(_preferences);
        var inventory = new InventoryPersistenceDatas(storage);
        inventory.InventorySerializableData.Data = new InventorySerializableData
        {
            SerializableInventoryItemDatas = InventorySerializableData.FromInventoryEntries([new InventoryEntry(Gem, 3)]),
        };
        await inventory.Save(CancellationToken.None);
        var flags = new FlagsPersistenceDatas(storage);
        flags.FlagsSerializableData.Data.FromFlagIds([Seen]);
        await flags.Save(CancellationToken.None);
    }

    /// <summary>
    /// The query runs anew each time it is enumerated. Destroyed objects are filtered out, so the
    /// count covers live services objects only.
    /// </summary>
    private IEnumerable<SceneObject> ServicesObjects() =>
        _host.Scenes.DontDestroyOnLoadScene.RootObjects.Where(o => o.Name == CoreServiceParts.ServicesSceneObjectName && !o.IsDestroyed);

    [Fact]
    public async Task The_services_container_publishes_its_services_restores_what_was_stored_and_takes_everything_back_on_dispose()
    {
        await StoreInventoryAndFlags();
        var earlierLoading = new LoadingService();
        // Registered before the start-up, which must neither fail on it nor replace it, nor remove
        // it when the handle is disposed.
        ServiceLocator.Register<ILoadingService>(earlierLoading);

        var handle = VexmoorUtilsServicesStartupBootstrap.New().WithUiFrame(NewFrame(out _)).Execute();
        Assert.All(ContainerLinkedTypes, t => Assert.True(ServiceLocator.Has(t), t.Name));
        Assert.Same(earlierLoading, ServiceLocator.Get<ILoadingService>());
        var servicesObject = Assert.Single(ServicesObjects());
        Assert.Same(servicesObject.GetComponent<TickablesService>(), ServiceLocator.Get<ITickablesService>());
        var themeChanged = (Vexmoor.Utils.Ostrane.ThemeChanged.OstraneThemeChangedEvent)ServiceLocator.Get<Vexmoor.Utils.Disposing.Disposables.IDisposable<Vexmoor.Utils.Ostrane.ThemeChanged.IOstraneThemeChangedEvent>>().Value;
        // One listener is attached by the start-up itself. The count has to fall back to 0 with
        // the handle, otherwise the event would keep a disposed service reachable.
        Assert.Equal(1, themeChanged.ListenerCount);

        // Execute publishes the services, and the handle's value then loads the stored inventory
        // and flags into them.
        await handle.Value.Load(CancellationToken.None);
        Assert.Equal([new InventoryEntry(Gem, 3)], ServiceLocator.Get<IInventoryService>().InventoryEntries);
        Assert.True(ServiceLocator.Get<IFlagsService>().Has(Seen));

        handle.Dispose();
        Assert.True(servicesObject.IsDestroyed);
        // The banner's theme listener is taken off with the container.
        Assert.Equal(0, themeChanged.ListenerCount);
        Assert.All(ContainerLinkedTypes, t => Assert.False(ServiceLocator.Has(t), t.Name));
        Assert.Same(earlierLoading, ServiceLocator.Get<ILoadingService>());
        // Checked on its own because this type is not part of ContainerLinkedTypes.
        Assert.False(ServiceLocator.Has<Vexmoor.Utils.ApplicationContextManagement.IApplicationContextService>());
    }

    [Fact]
    public void The_stand_alone_services_start_up_without_a_frame_names_the_missing_record()
    {
        // WithUiFrame was not called, so the start-up data cannot be resolved, and the error comes
        // straight out of Execute.
        var error = Assert.Throws<InvalidOperationException>(() => VexmoorUtilsServicesStartupBootstrap.New().Execute());
        Assert.Equal("Object of type VexmoorUtilsGameStartupData could not be resolved", error.Message);
    }

    [Fact]
    public void The_direct_set_up_publishes_every_service_once_and_a_second_one_fails_at_its_first_registration()
    {
        // The null frame is refused before a services object is made: the Single check further
        // down finds just the one from the valid set-up.
        Assert.Contains("Provided ui frame must not be null",
            Assert.Throws<ArgumentNullException>(() => SetupVexmoorUtilsCoreServicesUseCase.Execute(null, false)).Message);
        // This installer takes the services from the locator instead of creating them, so it fails
        // while the locator is still empty.
        Assert.Contains("could not be found at ServiceLocator",
            Assert.Throws<InvalidOperationException>(() => new DiContainerBuilder().Install(VexmoorUtilsServicesInstaller.InstallVexmoorUtilsServices)).Message);

        var frame = NewFrame(out var frameRoot);
        SetupVexmoorUtilsCoreServicesUseCase.Execute(frame, false);
        Assert.All(SetupVexmoorUtilsCoreServicesUseCase.RegisteredTypes, t => Assert.True(ServiceLocator.Has(t), t.Name));
        // The set-up creates three children under the frame's root.
        Assert.Equal(3, frameRoot.Transform.ChildCount);
        var servicesObject = Assert.Single(ServicesObjects());
        // The set-up was called with false as its second argument, and the services object has no
        // debug console toggle.
        Assert.Null(servicesObject.GetComponent<DebugConsoleToggle>());
        var loading = ServiceLocator.Get<ILoadingService>();

        // A second set-up makes its own services object, then the locator refuses its loading service.
        var refused = Assert.Throws<InvalidOperationException>(() => SetupVexmoorUtilsCoreServicesUseCase.Execute(NewFrame(out _), true));
        Assert.Equal("Type Vexmoor.Utils.Loading.ILoadingService already added at ServiceLocator", refused.Message);
        // The refused call leaves its own services object in the scene, hence two, while the
        // locator still holds the first loading service.
        Assert.Equal(2, ServicesObjects().Count());
        Assert.Same(loading, ServiceLocator.Get<ILoadingService>());

        // The container view of the published services leaves them published when it is disposed.
        var container = new DiContainerBuilder().Install(VexmoorUtilsServicesInstaller.InstallVexmoorUtilsServices).Build();
        Assert.Same(loading, container.Resolve<ILoadingService>());
        container.Dispose();
        Assert.Same(loading, ServiceLocator.Get<ILoadingService>());
    }

    [Fact]
    public void A_set_up_that_fails_part_way_keeps_what_the_steps_before_the_failure_published()
    {
        // The frame throws in CreateLayers. Audio is published by then and the frame service is
        // not, which fixes their order: audio first, then the layers, then the frame. Nothing is
        // rolled back.
        var error = Assert.Throws<InvalidOperationException>(() => SetupVexmoorUtilsCoreServicesUseCase.Execute(new BrokenFrame(), false));
        Assert.Equal("no layers", error.Message);
        Assert.True(ServiceLocator.Has<Vexmoor.Utils.Audio.Services.IAudioService>());
        Assert.False(ServiceLocator.Has<IUiFrameService>());
        Assert.Single(ServicesObjects());

        // Empties the locator for a second failure at a later step. An analytics service
        // registered in advance makes the set-up stop there: the view stack is already published,
        // persistence is not yet.
        ServiceLocator.Clear();
        ServiceLocator.Register<IAnalyticsService>(NopAnalyticsService.Instance);
        Assert.Equal("Type Vexmoor.Utils.Analytics.Services.IAnalyticsService already added at ServiceLocator",
            Assert.Throws<InvalidOperationException>(() => SetupVexmoorUtilsCoreServicesUseCase.Execute(NewFrame(out _), false)).Message);
        Assert.True(ServiceLocator.Has<IUiViewStackService>());
        Assert.False(ServiceLocator.Has<IPersistenceService>());
    }

    [Fact]
    public async Task The_direct_load_takes_the_caller_records_after_the_library_ones_and_restores_inventory_and_flags()
    {
        await StoreInventoryAndFlags();
        var callerData = new RecordingData();
        // Before the set-up the load's missing services come through its task, not out of the call.
        var early = LoadVexmoorUtilsCoreServicesUseCase.Execute(_ => { }, CancellationToken.None);
        Assert.Contains("could not be found at ServiceLocator", (await Assert.ThrowsAsync<InvalidOperationException>(() => early)).Message);

        // Does the set-up and the load in one awaited call. The callback adds the caller's record
        // to the library's records, and it is loaded exactly once along with them.
        await SetupVexmoorUtilsServicesUseCase.Execute(false, NewFrame(out _), p => p.Add(callerData), CancellationToken.None);
        Assert.Equal(1, callerData.Loads);
        Assert.Equal([new InventoryEntry(Gem, 3)], ServiceLocator.Get<IInventoryService>().InventoryEntries);
        Assert.True(ServiceLocator.Get<IFlagsService>().Has(Seen));
    }

    [Fact]
    public void The_game_start_up_waits_for_its_ui_root_however_long_it_takes_and_reads_its_settings_when_it_comes()
    {
        var bootstrap = VexmoorUtilsGameStartupBootstrap.New();
        var run = OnMainThread(() => bootstrap.Run());
        // However many frames pass, the run stays pending without a root. It has published no
        // loading service and has only created an entity that asks for the UI asset.
        _host.RunFrames(100);
        Assert.False(run.IsCompleted);
        Assert.False(ServiceLocator.Has<ILoadingService>());
        Assert.Contains(global::Kestrow.Contexts.sharedInstance.game.GetEntities(), e => e.hasAsset && e.asset.Value == VexmoorUtilsGameStartupBootstrap.UiAssetName);

        // Set after the run started, before the root came up: still part of the run.
        var steps = new List<string>();
        bootstrap.AddExternalInstaller(new StepInstaller().With(steps, "late"));
        // The object needs both the asset name and the references component. The frame service is
        // set before any further frame runs, so the waiting run finds it complete.
        _host.Scenes.ActiveScene.CreateObject(VexmoorUtilsGameStartupBootstrap.UiAssetName)
            .AddComponent<VexmoorUtilsGameStartupReferences>().UiFrameService = NewFrame(out _);
        _host.RunFrames(2);
        Assert.True(run.IsCompletedSuccessfully);
        // The run's task ends before the installers are called, so more frames are needed. The
        // limit of 100 turns a start-up that hangs into a failed assertion instead of an endless
        // loop.
        for (var frames = 0; steps.Count == 0 && frames < 100; frames++) _host.RunFrames(1);
        Assert.Equal(["late"], steps);
    }

    [Fact]
    public void The_game_start_up_runs_the_hooks_around_the_services_load_with_the_game_installers_then_its_scenes()
    {
        _ = StoreInventoryAndFlags();
        var steps = new List<string>();
        // The scene is registered under the name passed to AddExternalSceneToLoad below. Its root
        // carries an installer, which the start-up has to find in the loaded scene.
        _host.Scenes.Register("Extra", scene => scene.Add(new SceneObject("root").AddComponent<StepInstaller>().With(steps, "scene").SceneObject));
        // The before and after hooks note whether the inventory has entries at the moment they
        // run: False before the services load, True after it.
        var hooks = new VexmoorUtilsGameStartupExternalInstaller(
            b => b.FromInstance(new Hook(steps, "before", () => ServiceLocator.Get<IInventoryService>().InventoryEntries.Any())),
            b => b.FromInstance(new Hook(steps, "after", () => ServiceLocator.Get<IInventoryService>().InventoryEntries.Any())),
            b => b.FromInstance(new Hook(steps, "start", () => true)),
            [new StepInstaller().With(steps, "hook extra")]);
        // The second WithExternalStartupInstaller call takes the place of the first, so the
        // recorded steps come from the hooks and not from Nop.
        var bootstrap = VexmoorUtilsGameStartupBootstrap.New()
            .WithExternalStartupInstaller(VexmoorUtilsGameStartupExternalInstaller.Nop)
            .WithExternalStartupInstaller(hooks)
            .AddExternalSceneToLoad("Extra")
            .AddExternalInstaller(new StepInstaller().With(steps, "game"));

        var ui = _host.Scenes.ActiveScene.CreateObject("canvas");
        var root = new SceneObject(VexmoorUtilsGameStartupBootstrap.UiAssetName);
        root.Transform.SetParent(ui.Transform, false);
        // Four siblings follow the root, giving five children with indices 0 to 4. The root starts
        // at 0 and must end at 3, so the result differs from both its old place and the last one.
        for (var i = 0; i < 4; i++) new SceneObject("sibling " + i).Transform.SetParent(ui.Transform, false);
        var run = OnMainThread(() => bootstrap.Run());
        // The named root exists before the run starts, but its references component arrives only
        // now. The run has to wait for the component, not just for the object.
        root.AddComponent<VexmoorUtilsGameStartupReferences>().UiFrameService = NewFrame(out _);
        _host.RunFrames(2);
        Assert.True(run.IsCompletedSuccessfully);
        // The run is complete while the start hook has not fired yet: the rest of the start-up
        // goes on in later frames.
        Assert.DoesNotContain("start", steps);
        Assert.Equal(3, root.Transform.SiblingIndex);

        for (var frames = 0; !steps.Contains("start") && frames < 100; frames++) _host.RunFrames(1);
        // The full order: the hook installer's extras, the game's installers, the installers of
        // the loaded scenes, and then the three hooks around the services load.
        Assert.Equal(["hook extra", "game", "scene", "before: False", "after: True", "start: True"], steps);
        Assert.True(ServiceLocator.Has<IAnalyticsService>());
        Assert.Null(Assert.Single(ServicesObjects()).GetComponent<DebugConsoleToggle>());
    }

    [Fact]
    public void A_game_installer_that_binds_a_hook_again_fails_the_start_up_before_any_container_is_built()
    {
        // Captures the log because Execute, as used below, reports the failure as a log line and
        // not to its caller.
        using var log = new LogCapture("*");
        var started = false;
        // No hooks are given, yet the start-up has its own binding for the start hook. The binding
        // added here is therefore the second of that type, and the builder refuses it.
        var bootstrap = VexmoorUtilsGameStartupBootstrap.New()
            .AddExternalInstaller(new CallbackInstaller(b => b.Bind<IStartGameExternalUseCase>().FromInstance(new Hook([], "again", () => started = true))));
        var root = _host.Scenes.ActiveScene.CreateObject(VexmoorUtilsGameStartupBootstrap.UiAssetName);
        root.AddComponent<VexmoorUtilsGameStartupReferences>().UiFrameService = NewFrame(out _);

        OnMainThread(() => { bootstrap.Execute(); return Task.CompletedTask; });
        _host.RunFrames(10);
        // Neither the hook nor any analytics service appears, so the failure came before the
        // services were published.
        Assert.False(started);
        Assert.False(ServiceLocator.Has<IAnalyticsService>());
        Assert.Contains(log.Lines, l => l.Contains("Container builder already has a binding of type IStartGameExternalUseCase registered", StringComparison.Ordinal));
    }

    /// <summary>Starts <paramref name="start"/> in the host's next frame, on its main thread, so its awaits resume in later frames.</summary>
    private Task OnMainThread(Func<Task> start)
    {
        Task? started = null;
        _host.SynchronizationContext.Post(_ => started = start(), null);
        // One frame is enough to run the posted callback, which assigns the task. Without it the
        // method would return null.
        _host.RunFrames(1);
        return started!;
    }

    /// <summary>
    /// One class serves all three hooks: the Execute with a token is used before and after the
    /// load, the plain one at the start. The fact is evaluated when the hook runs, not when it is
    /// created.
    /// </summary>
    private sealed class Hook(List<string> steps, string name, Func<bool> fact) : IBeforeServicesLoadExternalUseCase, IAfterServicesLoadExternalUseCase, IStartGameExternalUseCase
    {
        public Task Execute(CancellationToken cancellationToken)
        {
            steps.Add(name + ": " + fact());
            return Task.CompletedTask;
        }

        public void Execute() => steps.Add(name + ": " + fact());
    }

    /// <summary>
    /// Binds nothing and only notes that Install was called. It works both as a component in a
    /// scene and as a plain object. With has to be called first, otherwise the step goes into a
    /// private list that no test reads.
    /// </summary>
    private sealed class StepInstaller : SceneComponentInstaller
    {
        private List<string> _steps = [];
        private string _name = string.Empty;

        public StepInstaller With(List<string> steps, string name)
        {
            _steps = steps;
            _name = name;
            return this;
        }

        public override void Install(IDiContainerBuilder containerBuilder) => _steps.Add(_name);
    }

    /// <summary>
    /// Stands for a caller's own persistence record and counts its loads, which shows both that it
    /// was included and that it was not loaded twice.
    /// </summary>
    private sealed class RecordingData : IPersistenceData
    {
        public int Loads { get; private set; }

        public Task Load(CancellationToken cancellationToken)
        {
            Loads++;
            return Task.CompletedTask;
        }

        public Task Save(CancellationToken cancellationToken) => Task.CompletedTask;
    }

    /// <summary>
    /// Fails only in CreateLayers, and the other methods do nothing, so the set-up breaks at one
    /// known step.
    /// </summary>
    private sealed class BrokenFrame : IUiFrameService
    {
        public void CreateLayers() => throw new InvalidOperationException("no layers");
        public void Register(Transform transform) { }
        public void Register(Vexmoor.Utils.UiFrame.Layers.UiFrameLayer layer, Transform transform) { }
        public void Unregister(Transform transform) { }
        public void MoveToBackground(Transform transform) { }
        public void MoveToForeground(Transform transform) { }
        public void MoveBehindForeground(Transform transform) { }
    }
}
