/*
 * Checks the backend registry and the per-frame saving of user data. Registration replaces the
 * previous backend, and an empty registry answers null. For saving, a test backend writes through
 * the game preferences into an in-memory store whose SaveCount shows how often BackendSystem
 * flushed.
 */
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;
using Platform.Preferences;

namespace Kestrow.Tests.UserData;

public sealed class BackendTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();
    private readonly InMemoryPreferences _store = new();

    /// <summary>
    /// Field initialisers run before this body, so the world is already isolated when the test's
    /// store is put in place.
    /// </summary>
    public BackendTests() => GamePreferences.Use(_store);

    public void Dispose() => _world.Dispose();

    private sealed class TestBackend : IBackendFeature
    {
        /// <summary>
        /// The UserData initialiser has run by now, so the wallet shares the very instance the
        /// backend exposes.
        /// </summary>
        public TestBackend() => Wallet = new LocalWallet(UserData);

        public IBackendUserData UserData { get; } = new LocalUserData();

        public IBackendPurchasing Purchasing { get; } = new LocalPurchasing(null, []);

        public IBackendWallet Wallet { get; }
    }

    [Fact]
    public void A_second_registration_warns_once_and_replaces_the_first()
    {
        var registry = new BackendService();
        var first = new TestBackend();
        var second = new TestBackend();
        using var log = new LogCapture("BackendService");

        registry.RegisterBackend(first);
        registry.RegisterBackend(second);

        Assert.Same(second.UserData, registry.GetUserData());
        // Comparing the whole list also proves that the first registration logged nothing.
        Assert.Equal(["Warn|Re-registering an existing instance of IBackendFeature in BackendService. Was this on purpose?"], log.Lines);
    }

    [Fact]
    public void Before_registration_the_registry_answers_nothing_and_its_update_does_nothing()
    {
        var registry = new BackendService();

        registry.Update();

        Assert.Null(registry.GetUserData());
        Assert.Null(registry.GetWallet());
        Assert.Null(registry.GetPurchasing());
    }

    [Fact]
    public void The_save_system_flushes_once_per_frame_with_writes_and_not_at_all_without()
    {
        var backend = new TestBackend();
        // The system receives just the contexts, so the backend goes into the shared Instance and
        // not into a registry local to the test.
        BackendService.Instance.RegisterBackend(backend);
        var system = new BackendSystem(new global::Kestrow.Contexts());

        backend.UserData.SetInt("Game.Currency.GC", 10);
        backend.UserData.GetString("Kestrow.Challenge");
        system.Execute();
        Assert.Equal(1, _store.SaveCount);

        system.Execute();
        Assert.Equal(1, _store.SaveCount);

        // Written straight into the store, as the consent and session keys are: saved by the next frame too.
        GamePreferences.Store.SetInt("Ostrane.Gdpr.Consent.Analytics", 1);
        system.Execute();
        // The first of these two frames saves the direct write and raises the count from 1 to 2;
        // the second finds nothing new and must leave it there.
        system.Execute();
        Assert.Equal(2, _store.SaveCount);
    }
}
