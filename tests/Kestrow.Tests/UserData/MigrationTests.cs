/*
 * Drives the preference migrations and the runner that executes them against in-memory stores. The
 * constructor puts `_store` behind `GamePreferences`, so the static moves, which are handed no
 * source store, act on it, and the tests read the outcome straight from `_store`. Its `SaveCount`
 * serves as the count of flushes. xUnit builds a new instance for each test, so keys and counts
 * start empty, and `Dispose` ends the isolated world.
 */
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Backend.Migrations;
using Platform.Preferences;

namespace Kestrow.Tests.UserData;

public sealed class MigrationTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the world is already isolated when
    /// `GamePreferences.Use` swaps the store.
    /// </summary>
    private readonly TestWorld _world = TestWorld.Isolate();
    private readonly InMemoryPreferences _store = new();

    public MigrationTests() => GamePreferences.Use(_store);

    public void Dispose() => _world.Dispose();

    private sealed class RenameMigration(Dictionary<string, string>? ints, Dictionary<string, string>? strings) : PrefsToPrefsMigration
    {
        public override IReadOnlyDictionary<string, string>? OldToNewInts => ints;

        public override IReadOnlyDictionary<string, string>? OldToNewFloats => null;

        public override IReadOnlyDictionary<string, string>? OldToNewStrings => strings;
    }

    /// <summary>
    /// Throws as soon as its int keys are read, with an exception type the test can tell from other
    /// failures.
    /// </summary>
    private sealed class ThrowingMigration : PrefsToCloudMigration
    {
        public override IReadOnlyList<string> IntKeys => throw new InvalidDataException("broken migration");

        public override IReadOnlyList<string>? FloatKeys => null;

        public override IReadOnlyList<string>? StringKeys => null;
    }

    [Fact]
    public void A_rename_overwrites_the_new_key_and_removes_the_old_one()
    {
        // The 3 under "A" must replace the 9 under "B", while a source key that is absent must not
        // create its target "C".
        _store.SetInt("A", 3);
        _store.SetInt("B", 9);

        PrefsToPrefsMigration.MigrateInt("A", "B");
        PrefsToPrefsMigration.MigrateInt("Missing", "C");

        Assert.False(_store.HasKey("A"));
        Assert.Equal(3, _store.GetInt("B"));
        Assert.False(_store.HasKey("C"));
    }

    [Fact]
    public void A_configured_rename_moves_each_listed_kind_and_flushes_once()
    {
        _store.SetInt("Old.Level", 12);
        _store.SetString("Old.Name", "kes");

        new RenameMigration(new() { ["Old.Level"] = "Kestrow.CompletedLevels" }, new() { ["Old.Name"] = "Kestrow.Name" }).Migrate();

        Assert.Equal(12, _store.GetInt("Kestrow.CompletedLevels"));
        Assert.Equal("kes", _store.GetString("Kestrow.Name"));
        Assert.Equal(1, _store.SaveCount);
    }

    [Fact]
    public void A_move_into_user_data_that_holds_the_key_changes_nothing_and_keeps_the_store_key()
    {
        _store.SetInt("Ostrane.Session.TotalSessions", 4);
        // Built without a store of its own, this user data sees the key just set in `_store`.
        // Source and target are then one store, where a copy followed by a delete would lose the
        // 4.
        var sameStore = new LocalUserData();

        PrefsToCloudMigration.MigrateInt(sameStore, "Ostrane.Session.TotalSessions");

        Assert.Equal(4, _store.GetInt("Ostrane.Session.TotalSessions"));
        Assert.False(sameStore.IsDirty);
    }

    [Fact]
    public void A_move_into_user_data_that_lacks_the_key_copies_it_and_removes_it_from_the_store()
    {
        _store.SetFloat("Ostrane.Ads.Ltv", 1.25f);
        _store.SetFloat("Ostrane.Session.TotalLength", 60f);
        var cloud = new LocalUserData(new InMemoryPreferences());
        // The target's 90 wins over the store's 60, which stays where it was; only the absent Ltv
        // key is moved.
        cloud.SetFloat("Ostrane.Session.TotalLength", 90f);

        PrefsToCloudMigration.MigrateFloats(cloud, ["Ostrane.Ads.Ltv", "Ostrane.Session.TotalLength", "Ostrane.Missing"]);

        Assert.Equal(1.25f, cloud.GetFloat("Ostrane.Ads.Ltv"));
        Assert.False(_store.HasKey("Ostrane.Ads.Ltv"));
        Assert.Equal(90f, cloud.GetFloat("Ostrane.Session.TotalLength"));
        Assert.True(_store.HasKey("Ostrane.Session.TotalLength"));
        Assert.False(cloud.HasKey("Ostrane.Missing"));
    }

    [Fact]
    public async Task A_run_with_no_migrations_flushes_once_before_the_signal()
    {
        var userData = new LocalUserData();
        // Starts at -1 so that a signal that never came differs from one that came before any
        // flush, which would give 0.
        var flushesAtSignal = -1;

        await UserDataMigration.RunAsync(userData, [], [], () =>
        {
            flushesAtSignal = _store.SaveCount;
            return Task.CompletedTask;
        });

        Assert.Equal(1, flushesAtSignal);
        Assert.Equal(1, _store.SaveCount);
    }

    [Fact]
    public async Task A_throwing_migration_faults_the_run_without_flush_or_signal()
    {
        var signalled = false;

        var run = UserDataMigration.RunAsync(new LocalUserData(), [], [new ThrowingMigration()], () =>
        {
            signalled = true;
            return Task.CompletedTask;
        });

        // The failure has to arrive through the returned task: thrown by the call itself, it would
        // end the test before this assertion.
        await Assert.ThrowsAsync<InvalidDataException>(() => run);
        Assert.False(signalled);
        Assert.Equal(0, _store.SaveCount);
    }
}
