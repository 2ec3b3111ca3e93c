/*
 * Builds and tears down the fixture the currency tests share. The constructor puts preferences,
 * wallet, backend and tracking in place over one in-memory store, then fills the contexts with
 * configuration, camera and active game. Tests build their systems on Contexts and read the
 * outcome through members such as Coins, Store and Flights. Dispose has to run, or the
 * process-wide services would stay set for the next test.
 */
using Kestrow.Levels;
using Kestrow.Services.Analytics;
using Kestrow.Tests.Analytics;
using Kestrow.Tests.Harness;
using Kestrow.UserData;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Platform.Preferences;
using Platform.Scene;
using Platform.World;

namespace Kestrow.Tests.UserData.Currency;

/// <summary>
/// A game context with the local backend registered over an in-memory store, a currency configuration of
/// <see cref="Settings"/>, the game's camera, the active game "Kestrow" and a consenting analytics facade whose
/// events land in <see cref="Analytics"/>. It takes over process-wide services, so its tests run in the shared
/// services collection.
/// </summary>
public sealed class CurrencyWorld : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the isolation is in place before any
    /// process-wide service is replaced there.
    /// </summary>
    private readonly TestWorld _statics = TestWorld.Isolate();

    public CurrencyWorld(Dictionary<string, object?>? currency = null, Dictionary<string, object?>? levelCurrency = null)
    {
        GamePreferences.Use(Store);
        UserData = new LocalUserData(Store);
        Wallet = new LocalWallet(UserData);
        BackendService.Instance.RegisterBackend(new Backend(UserData, Wallet));
        // Loads from a store that is still empty; what a test writes to Store afterwards is not
        // part of this load.
        Wallet.LoadWallet();

        var tracking = new Tracking(Contexts, new TestServiceConfig(), Analytics);
        tracking.SetGdprConsent(true);
        Tracking.Instance = tracking;

        // A dictionary passed in replaces these defaults as a whole, not key by key: a name it
        // lacks reads as the type's default, such as 0 particles or a null list. The proxy keeps
        // this same instance, so later changes to Settings show in the configuration.
        Settings = currency ?? new Dictionary<string, object?>
        {
            ["FlyingMoneyParticles"] = 10,
            ["FlyingMoneyDuration"] = 1f,
            ["FlyingMoneyDelay"] = 0.3f,
            ["FlyingMoneyCurveDistance"] = 0.5f,
            ["SecondaryCurrencies"] = Array.Empty<ICurrencyDefinition>(),
        };
        Contexts.config.ReplaceCurrencyConfig(ConfigProxy<ICurrencyConfig>.Create(Settings));
        if (levelCurrency is not null) Contexts.config.ReplaceLevelCurrencyConfig(ConfigProxy<ILevelCurrencyConfig>.Create(levelCurrency));

        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, -10);
        Contexts.game.ReplaceCamera(camera);

        var game = Contexts.app.CreateEntity();
        game.isActiveGame = true;
        game.AddGame("Kestrow", null!);
    }

    public global::Kestrow.Contexts Contexts { get; } = new();

    public InMemoryPreferences Store { get; } = new();

    public LocalUserData UserData { get; }

    public LocalWallet Wallet { get; }

    public RecordingAnalyticsProxy Analytics { get; } = new();

    public Dictionary<string, object?> Settings { get; }

    public GameContext Game => Contexts.game;

    public int Coins => Wallet.GetBalance("GC");

    /// <summary>
    /// Entities are fetched when the property is read, so read it after the Execute that should
    /// have made the flights.
    /// </summary>
    public IEnumerable<GameEntity> Flights => Game.GetEntities().Where(e => e.hasStartFlyingParticles);

    /// <summary>The "currency_receive" events, each as its parameters by name.</summary>
    public List<Dictionary<string, object>> Received() =>
        Analytics.Events.Where(e => e.Name == "currency_receive").Select(e => e.Parameters.ToDictionary(p => p.Name, p => p.Value)).ToList();

    public void Dispose()
    {
        // Undone in reverse order: the tracking statics are reloaded before the isolation that was
        // set up first is released.
        Tracking.StaticReload();
        _statics.Dispose();
    }

    internal sealed class Backend(IBackendUserData userData, IBackendWallet wallet) : IBackendFeature
    {
        public IBackendUserData UserData { get; } = userData;

        /// <summary>
        /// Throws rather than returning null, so a test that strays into purchasing fails at that
        /// point.
        /// </summary>
        public IBackendPurchasing Purchasing => throw new NotSupportedException();

        public IBackendWallet Wallet { get; } = wallet;
    }
}
