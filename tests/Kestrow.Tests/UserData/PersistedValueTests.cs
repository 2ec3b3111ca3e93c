using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Persisted;
using Platform.Preferences;
using Varnix;

namespace Kestrow.Tests.UserData;

/// <summary>
/// The generic persisted-value pair driven through every kind of value in both stores: the default when nothing is
/// stored, loading the stored form earlier versions wrote, writing on change, reloading on <c>CloudSaveLoaded</c>
/// and moving an old key's value.
/// </summary>
public sealed class PersistedValueTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();
    private const string Key = "Test.Value";
    private const string OldKey = "Test.OldValue";

    private readonly InMemoryPreferences _preferences = new();
    private readonly InMemoryPreferences _userDataFile = new();
    private readonly global::Kestrow.Contexts _contexts = new();

    public PersistedValueTests()
    {
        GamePreferences.Use(_preferences);
        BackendService.Instance.RegisterBackend(new Backend(new LocalUserData(_userDataFile)));
    }

    public void Dispose() => _world.Dispose();

    public sealed record Progress(int Stage, string Name);

    /// <summary>Each kind with a sample value and the raw form it is stored in (a flag as the int 1).</summary>
    public static TheoryData<string, PersistedStore> Rows()
    {
        var rows = new TheoryData<string, PersistedStore>();
        foreach (var kind in new[] { "flag", "int", "float", "string", "json" })
        foreach (var store in new[] { PersistedStore.UserData, PersistedStore.Preferences })
            rows.Add(kind, store);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_value_defaults_loads_writes_reloads_and_moves_its_old_key(string kind, PersistedStore store)
    {
        switch (kind)
        {
            case "flag":
                Drive(store, old => PersistedValue.Flag(store, Key, defaultValue: true, oldKey: old), false, (p, k) => p.SetInt(k, 0), p => p.GetInt(Key) == 0);
                break;
            case "int":
                Drive(store, old => PersistedValue.Int(store, Key, defaultValue: 7, oldKey: old), 42, (p, k) => p.SetInt(k, 42), p => p.GetInt(Key) == 42);
                break;
            case "float":
                Drive(store, old => PersistedValue.Float(store, Key, 0.5f, old), 2.25f, (p, k) => p.SetFloat(k, 2.25f), p => p.GetFloat(Key) == 2.25f);
                break;
            case "string":
                Drive(store, old => PersistedValue.String(store, Key, "none", old), "Dark", (p, k) => p.SetString(k, "Dark"), p => p.GetString(Key) == "Dark");
                break;
            case "json":
                const string stored = "{\"Stage\":3,\"Name\":\"b\"}";
                Drive(store, old => PersistedValue.Json(store, Key, new Progress(0, ""), old), new Progress(3, "b"),
                    (p, k) => p.SetString(k, stored), p => p.GetString(Key) == stored);
                break;
        }
    }

    /// <param name="sample">A value other than the default.</param>
    /// <param name="storeSample">Writes <paramref name="sample"/> in its stored form under a key, as an earlier version did.</param>
    /// <param name="holdsSample">Whether the raw store holds <paramref name="sample"/> under <see cref="Key"/>.</param>
    private void Drive<T>(PersistedStore store, Func<string?, PersistedValue<T>> make, T sample, Action<IPreferences, string> storeSample,
        Func<IPreferences, bool> holdsSample)
    {
        var raw = store == PersistedStore.UserData ? _userDataFile : _preferences;
        var value = make(null);

        // Nothing stored: the default, and nothing written until the value changes.
        var world = new World<T>(_contexts, value);
        world.Systems.Initialize();
        Assert.Equal(value.Default, world.Current);
        world.Systems.Execute();
        Assert.False(raw.HasKey(Key));

        // A changed value is written in its stored form.
        world.Change(sample);
        Assert.True(holdsSample(raw));

        // The next start loads it.
        world.Current = value.Default;
        world.Systems.Initialize();
        Assert.Equal(sample, world.Current);

        // A cloud save that holds another value (here: none) replaces it, and only when one is applied.
        raw.DeleteKey(Key);
        world.Systems.Execute();
        Assert.Equal(sample, world.Current);
        world.LoadCloudSave();
        Assert.Equal(value.Default, world.Current);

        // A value under the old key moves to the key and is gone from the old one.
        raw.DeleteAll();
        storeSample(raw, OldKey);
        var migrated = new World<T>(_contexts, make(OldKey));
        migrated.Systems.Initialize();
        Assert.Equal(sample, migrated.Current);
        Assert.True(holdsSample(raw));
        Assert.False(raw.HasKey(OldKey));
        world.Systems.TearDown();
        migrated.Systems.TearDown();
    }

    /// <summary>What each binding does when its component goes, and when a load finds nothing stored (the context held 5).</summary>
    [Theory]
    [InlineData(ContextValueKind.Flag, "0", false)]
    [InlineData(ContextValueKind.Value, "3", 0)]
    [InlineData(ContextValueKind.Kept, "3", 5)]
    [InlineData(ContextValueKind.Optional, null, 5)]
    public void A_binding_stores_a_removed_component_and_loads_an_absent_value_by_its_kind(ContextValueKind kind, string? storedAfterRemoval, object loaded)
    {
        var game = _contexts.game;
        var systems = new Feature();
        if (kind is ContextValueKind.Flag)
        {
            var flag = PersistedValue.Flag(PersistedStore.Preferences, Key);
            systems.Add(new Writer<bool>(_contexts, flag, ContextValue.Flag(GameMatcher.TutorialComplete, () => game.isTutorialComplete, v => game.isTutorialComplete = v)));
        }
        else
        {
            var number = PersistedValue.Int(PersistedStore.Preferences, Key);
            var bound = new ContextValue<GameEntity, int>(kind, GameMatcher.LevelHint, () => game.hasLevelHint, () => game.levelHint.Value, game.ReplaceLevelHint);
            systems.Add(new Writer<int>(_contexts, number, bound));
        }
        systems.CommitChanges();

        if (kind is ContextValueKind.Flag) game.isTutorialComplete = true;
        else game.ReplaceLevelHint(3);
        systems.Execute();
        if (kind is ContextValueKind.Flag) game.isTutorialComplete = false;
        else game.RemoveLevelHint();
        systems.Execute();
        Assert.Equal(storedAfterRemoval, _preferences.HasKey(Key) ? _preferences.GetInt(Key).ToString(System.Globalization.CultureInfo.InvariantCulture) : null);

        _preferences.DeleteAll();
        if (kind is ContextValueKind.Flag) game.isTutorialComplete = true;
        else game.ReplaceLevelHint(5);
        systems.Initialize();
        Assert.Equal(loaded, kind is ContextValueKind.Flag ? game.isTutorialComplete : game.levelHint.Value);
        systems.TearDown();
    }

    private sealed class Writer<T>(global::Kestrow.Contexts contexts, PersistedValue<T> value, ContextValue<GameEntity, T> bound)
        : PersistedValueSystem<GameEntity, T>(contexts.game, value, bound);

    [Fact]
    public void An_unreadable_json_record_reads_as_the_default_and_leaves_a_kept_component_as_it_was()
    {
        var value = PersistedValue.Json(PersistedStore.Preferences, Key, new Progress(0, ""));
        _preferences.SetString(Key, "{not json");
        Assert.Equal(new Progress(0, ""), value.Read());

        var current = new Progress(5, "kept");
        ContextValue.Kept(GameMatcher.LevelHint, () => true, () => current, v => current = v).Load(value);
        Assert.Equal(new Progress(5, "kept"), current);
    }

    [Fact]
    public void A_clamped_int_outside_its_range_reads_clamped_with_a_warning()
    {
        using var log = new LogCapture("PersistedValueTests");
        var value = PersistedValue.Int(PersistedStore.UserData, Key, range: new IntRange(0, 100, "PersistedValueTests"));
        _userDataFile.SetInt(Key, -3);

        Assert.Equal(0, value.Read());
        Assert.Equal(["Warn|The saved \"Test.Value\" is -3, outside 0 to 100; 0 is used."], log.Lines);
    }

    /// <summary>
    /// The pair over a value held in <see cref="Current"/>; replacing the Game component <c>LevelHint</c> stands in
    /// for the value's own component changing.
    /// </summary>
    private sealed class World<T>
    {
        private readonly global::Kestrow.Contexts _contexts;

        public World(global::Kestrow.Contexts contexts, PersistedValue<T> value)
        {
            _contexts = contexts;
            Current = value.Default;
            var bound = ContextValue.Value(GameMatcher.LevelHint, () => true, () => Current, v => Current = v);
            Systems.Add(new Writer<T>(contexts, value, bound)).Add(new Loaded(contexts, value, bound));
            Systems.CommitChanges();
        }

        public Feature Systems { get; } = new();

        public T Current { get; set; } = default!;

        public void Change(T value)
        {
            Current = value;
            _contexts.game.ReplaceLevelHint(_contexts.game.hasLevelHint ? _contexts.game.levelHint.Value + 1 : 0);
            Systems.Execute();
        }

        public void LoadCloudSave()
        {
            _contexts.app.isCloudSaveLoaded = false;
            _contexts.app.isCloudSaveLoaded = true;
            Systems.Execute();
        }

        private sealed class Loaded(global::Kestrow.Contexts contexts, PersistedValue<T> value, ContextValue<GameEntity, T> bound)
            : PersistedValueLoadedSystem<GameEntity, T>(contexts, value, bound);
    }

    private sealed class Backend(IBackendUserData userData) : IBackendFeature
    {
        public IBackendUserData UserData { get; } = userData;

        public IBackendPurchasing Purchasing { get; } = new LocalPurchasing(null, []);

        public IBackendWallet Wallet { get; } = new LocalWallet(userData);
    }
}
