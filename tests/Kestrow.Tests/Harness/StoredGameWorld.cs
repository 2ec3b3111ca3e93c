using Kestrow.Services.Analytics;
using Kestrow.Services.Notifications;
using Kestrow.Tests.Analytics;
using Kestrow.Tests.UserData.Currency;
using Kestrow.UserData.Backend;
using Platform.Preferences;

namespace Kestrow.Tests.Harness;

/// <summary>
/// A feature's systems over one stored preferences file, a test clock, a wallet and recorded analytics: the shared
/// ground of the pass worlds. Each start (<see cref="NewContexts"/>) is a fresh start of the game on the same
/// stored values, so a restart is a second start.
/// </summary>
public abstract class StoredGameWorld : IDisposable
{
    private readonly TestWorld _statics = TestWorld.Isolate();

    protected StoredGameWorld(float deltaTime)
    {
        Clock = new TestClock { DeltaTime = deltaTime };
        _statics.WithClock(Clock).WithPreferences(Store);
        UserData = new LocalUserData(Store);
        Wallet = new LocalWallet(UserData);
        BackendService.Instance.RegisterBackend(new CurrencyWorld.Backend(UserData, Wallet));
        Wallet.LoadWallet();
        NotificationService.Instance = NotificationService.Create(null);
    }

    public TestClock Clock { get; }

    public InMemoryPreferences Store { get; } = new();

    public LocalUserData UserData { get; }

    public LocalWallet Wallet { get; }

    public RecordingAnalyticsProxy Analytics { get; private set; } = new();

    public global::Kestrow.Contexts Contexts { get; private set; } = null!;

    /// <summary>New contexts as the shared root, with tracking that has consent and records its events.</summary>
    protected global::Kestrow.Contexts NewContexts()
    {
        Contexts = new global::Kestrow.Contexts();
        _statics.WithContexts(Contexts);
        Analytics = new RecordingAnalyticsProxy();
        var tracking = new Tracking(Contexts, new TestServiceConfig(), Analytics);
        tracking.SetGdprConsent(true);
        Tracking.Instance = tracking;
        return Contexts;
    }

    /// <summary>The recorded events of that name, each as its parameters by name.</summary>
    public List<Dictionary<string, object>> Events(string name) =>
        Analytics.Events.Where(e => e.Name == name).Select(e => e.Parameters.ToDictionary(p => p.Name, p => p.Value)).ToList();

    public void Dispose()
    {
        Tracking.StaticReload();
        _statics.Dispose();
    }
}
