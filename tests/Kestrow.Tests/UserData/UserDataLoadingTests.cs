/*
 * Runs migrations and the backend load on a headless host, where `Loop` is the game and each test
 * decides how many frames pass. A test queues work in `_nextFrame`; the loop starts it, executes
 * the systems and then records the flag, so `_flagPerFrame` holds one entry per frame as it stood
 * at the frame's end. `_store` lies behind `GamePreferences` and `_cloudStore` behind the user
 * data, which makes a moved key visible as gone from one and present in the other. The constructor
 * sets process-wide state that `Dispose` undoes.
 */
using System.Reflection;
using Kestrow.App;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Backend.Migrations;
using Platform.Core;
using Platform.Headless;
using Platform.Preferences;
using Varnix;

namespace Kestrow.Tests.UserData;

/// <summary>
/// Runs the backend load and the migration systems in a headless frame loop, recording the save-loaded flag once per frame.
/// Work that awaits frames is started inside a frame, where continuations return to the main thread.
/// </summary>
public sealed class UserDataLoadingTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();

    private readonly InMemoryPreferences _store = new();
    private readonly InMemoryPreferences _cloudStore = new();
    private readonly global::Kestrow.Contexts _contexts = new();
    private readonly Feature _systems = new();
    private readonly GameHost _host = new(new HeadlessBackend(frameDelta: 0.02));
    private readonly List<bool> _flagPerFrame = new();
    private readonly Queue<Action> _nextFrame = new();
    private readonly LocalUserData _userData;

    /// <summary>
    /// The store, configuration, shared contexts and backend are set before the systems are built
    /// and the host is booted, so whatever those steps read is this test's own.
    /// </summary>
    public UserDataLoadingTests()
    {
        GamePreferences.Use(_store);
        _contexts.config.SetAppConfig(CatalogueOnlyConfig.Create());
        global::Kestrow.Contexts.sharedInstance = _contexts;
        _userData = new LocalUserData(_cloudStore);
        BackendService.Instance.RegisterBackend(new Backend(_userData));
        _systems.Add(new UserDataMigrationSystem(_contexts)).Add(new AppUserDataMigrationSystem(_contexts));
        _systems.CommitChanges();
        _host.Boot(new Loop(this));
    }

    /// <summary>
    /// The host goes first, so no frame can run on contexts that are being replaced. The fresh
    /// shared contexts keep this test's entities from the next one.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        global::Kestrow.Contexts.sharedInstance = new global::Kestrow.Contexts();
        _world.Dispose();
    }

    /// <summary>An app configuration with empty migration lists and two products; nothing else of it is read here.</summary>
    public class CatalogueOnlyConfig : DispatchProxy
    {
        /// <summary>
        /// `DispatchProxy` derives a type from this class at run time, so the class must stay
        /// unsealed and keep a parameterless constructor.
        /// </summary>
        public static IAppConfig Create() => DispatchProxy.Create<IAppConfig, CatalogueOnlyConfig>();

        /// <summary>
        /// Property reads arrive under their getter names. Any other member throws with its name,
        /// so code that starts to read more of the configuration fails visibly instead of getting
        /// null.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => targetMethod?.Name switch
        {
            "get_LocalMigrations" => new List<PrefsToPrefsMigration>(),
            "get_CloudMigrations" => new List<PrefsToCloudMigration>(),
            "get_ScriptableProducts" => new List<ScriptableIapProduct> { new NoAdsScriptableIapProduct { productName = "noads" }, new ChallengeMovesIapProduct { productName = "coins_s" } },
            _ => throw new NotSupportedException(targetMethod?.Name),
        };
    }

    private sealed class Backend(IBackendUserData userData) : IBackendFeature
    {
        public IBackendUserData UserData => userData;

        public IBackendPurchasing Purchasing { get; } = new LocalPurchasing(null, []);

        public IBackendWallet Wallet { get; } = new LocalWallet(userData);
    }

    private sealed class Loop(UserDataLoadingTests test) : IGameBootstrap
    {
        public void Update()
        {
            // Queued work runs before the systems, so a signal it raises can be handled in the
            // same frame. An action queued by another action also runs in this frame.
            while (test._nextFrame.TryDequeue(out var action))
                action();
            test._systems.Execute();
            test._systems.Cleanup();
            test._flagPerFrame.Add(test._contexts.app.isCloudSaveLoaded);
        }
    }

    /// <summary>How often the flag went from down to up between recorded frames.</summary>
    private static int Raises(List<bool> flags) => flags.Zip(flags.Skip(1)).Count(pair => !pair.First && pair.Second);

    [Fact]
    public void A_run_flushes_once_and_raises_the_flag_again_in_a_later_frame()
    {
        // The flag starts raised, so the run has to lower it before it can signal again. Frames
        // recorded as false, true, true, true, true give one raise; a flag left up throughout
        // would give none.
        _contexts.app.isCloudSaveLoaded = true;
        Task? run = null;
        _nextFrame.Enqueue(() => run = _userData.MigrateAsync());

        _host.RunFrames(5);

        Assert.True(run!.IsCompletedSuccessfully);
        Assert.Equal(1, _cloudStore.SaveCount);
        Assert.False(_flagPerFrame[0]);
        Assert.Equal(1, Raises(_flagPerFrame));
        Assert.True(_flagPerFrame[^1]);
    }

    [Fact]
    public void Each_signal_moves_the_framework_counters_and_a_handled_game_switch_signals_once_more()
    {
        _store.SetInt("Ostrane.Session.TotalSessions", 3);
        _store.SetFloat("Ostrane.Ads.Ltv", 0.75f);
        // The task is not kept here; the moved keys checked below show that the run signalled and
        // the systems answered.
        _nextFrame.Enqueue(() => _userData.MigrateAsync());
        _host.RunFrames(4);

        Assert.Equal(3, _cloudStore.GetInt("Ostrane.Session.TotalSessions"));
        Assert.Equal(0.75f, _cloudStore.GetFloat("Ostrane.Ads.Ltv"));
        Assert.False(_store.HasKey("Ostrane.Session.TotalSessions"));

        var switcher = _contexts.app.CreateEntity();
        switcher.AddRequestGameSwitch("Kestrow");
        _host.RunFrames(1);
        // Drops the frames up to and including the one that saw the request, so that only what
        // follows its removal is counted.
        _flagPerFrame.Clear();
        switcher.RemoveRequestGameSwitch();
        _host.RunFrames(5);

        // The flag must be seen down at the end of some frame, since a drop and rise within one
        // frame would leave no trace in the list.
        Assert.Contains(false, _flagPerFrame);
        Assert.Equal(1, Raises(_flagPerFrame));
        Assert.True(_flagPerFrame[^1]);
    }

    [Fact]
    public void The_backend_load_registers_itself_loads_the_wallet_migrates_and_lists_the_products()
    {
        _store.SetInt("Game.Currency.GC", 250);
        var feature = new LocalBackendFeature();
        using var log = new LogCapture("LocalPurchasing");
        Task? load = null;
        _nextFrame.Enqueue(() => load = feature.Load(_contexts));

        _host.RunFrames(5);

        Assert.True(load!.IsCompletedSuccessfully);
        // The load has to replace the backend registered by the constructor; otherwise the service
        // would still return that one's wallet.
        Assert.Same(feature.Wallet, BackendService.Instance.GetWallet());
        Assert.Equal(250, feature.Wallet.GetBalance("GC"));
        Assert.True(_contexts.app.isCloudSaveLoaded);
        // The lines follow the order of the two products in `CatalogueOnlyConfig`.
        Assert.Equal(["Info|Found noads", "Info|Found coins_s"], log.Lines);
    }
}
