/*
 * Tests the way from a fetched remote value to its users: the change report and A/B events sent to
 * analytics, the loader's log and the binding of configurations. A test writes JSON to a numbered
 * file, which also becomes the SDK's source path, then runs the service, the loader or a booted
 * app. Results are read from the recording proxy, the captured logs and the contexts. The SDK
 * object and its source path are static, so the constructor reloads the SDK and Dispose restores
 * the path and reloads once more.
 */
using Kestrow.App.Config;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Tests.Analytics;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.UserData.Backend;
using Ostrane.Features.PlayerPrefs;
using Platform.Preferences;

namespace Kestrow.Tests.App;

/// <summary>The publish of remote values: its change report, the A/B tests and the binding of configurations.</summary>
public sealed class RemoteConfigReportTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order they are written, so the isolation is in force before
    /// the contexts are made and the source path is read; Dispose ends it last.
    /// </summary>
    private readonly TestWorld _world = TestWorld.Isolate();
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("kestrow-remote-report-");
    private readonly global::Kestrow.Contexts _contexts = new();
    private readonly RecordingAnalyticsProxy _proxy = new();
    private readonly Tracking _tracking;
    private readonly LogCapture _trackingLog = new("Tracking");
    /// <summary>
    /// Read before a test can call NextFile, which overwrites the static path, so that Dispose has
    /// the earlier one to put back.
    /// </summary>
    private readonly string? _sourcePath = FirebaseRemoteConfig.SourcePath;
    /// <summary>
    /// Only grows, so a second fetch in the same test writes remote-1.json beside remote-0.json. It
    /// starts at 0 for each test, as xUnit makes a new instance per test.
    /// </summary>
    private int _files;

    public RemoteConfigReportTests()
    {
        FirebaseRemoteConfig.StaticReload();
        // Installed before Tracking is built; the A/B tests seed and read their tracked set
        // through this same store.
        GamePreferences.Use(new InMemoryPreferences());
        _tracking = new Tracking(_contexts, new TestServiceConfig(), _proxy);
        // The tests judge by the events that reach _proxy, so consent is given before anything is
        // tracked.
        _tracking.SetGdprConsent(true);
    }

    public void Dispose()
    {
        _trackingLog.Dispose();
        // The path goes back before the reload and before the folder is deleted, so the static no
        // longer names a file in a folder that is gone.
        FirebaseRemoteConfig.SourcePath = _sourcePath;
        FirebaseRemoteConfig.StaticReload();
        _folder.Delete(recursive: true);
        _world.Dispose();
    }

    private FirebaseRemoteConfigService Service() =>
        new(_contexts, FirebaseRemoteConfig.DefaultInstance, new EnginePlayerPrefs(), _tracking, null);

    [Fact]
    public void A_changed_or_new_value_is_reported_cut_to_100_characters_and_a_credential_never_shows_its_value()
    {
        // 150 characters exceed the 100 a report keeps, and a different letter for old and new
        // shows which text ended up in which parameter.
        var longOld = new string('a', 150);
        var longNew = new string('b', 150);
        Fetch($$"""{"App_NoAdsMinLevel": 3, "App_LatestAppVersion": "{{longOld}}", "App_GdprDeleteDataKey": "old-secret-123", "vexmoor_exp_shop": "A"}""");
        var service = Service();
        service.UpdateRemoteConfigsComponent(true);
        Assert.Empty(Reports()); // the first publish has nothing to compare with

        // Against the first fetch, App_NoAdsMinLevel stays 3 and gives no report, two App values
        // change, and App_MinimumAppVersion is new but empty. The experiment moves from A to B and
        // is still missing from the expected reports.
        Fetch($$"""{"App_NoAdsMinLevel": 3, "App_LatestAppVersion": "{{longNew}}", "App_GdprDeleteDataKey": "new-secret-456", "vexmoor_exp_shop": "B", "App_MinimumAppVersion": ""}""");
        service.UpdateRemoteConfigsComponent(true);

        // The rows follow the key order of the second JSON. The new empty value is reported
        // because its key is new, yet counts as unchanged: its previous value reads as an empty
        // text too.
        Assert.Equal(
        [
            ("App_LatestAppVersion", new string('b', 100), new string('a', 100), "true"),
            ("App_GdprDeleteDataKey", FirebaseRemoteConfigService.HiddenValue, FirebaseRemoteConfigService.HiddenValue, "true"),
            ("App_MinimumAppVersion", "", "", "false"),
        ], Reports());
        // Both credentials contain the word secret, so one search covers the old and the new
        // value.
        Assert.DoesNotContain(_trackingLog.Lines, line => line.Contains("secret"));
        Assert.Contains($"Debug|TrackRemoteConfigChanged name=App_MinimumAppVersion, value=, previousValue=, changed=False", _trackingLog.Lines);
        // A value left out of the report is published to the contexts all the same.
        Assert.Equal("3", _contexts.config.remoteConfigValues.Value["App_NoAdsMinLevel"].StringValue);
    }

    [Fact]
    public void Experiments_that_start_and_end_are_announced_once_and_a_changed_group_only_updates_the_stored_set()
    {
        // The stored set has old in A and keep in B. Against the fetch below, new is unknown and
        // starts, keep only moves to C, and old has an empty group and ends. App_NoAdsMinLevel
        // lacks the experiment prefix and plays no part.
        GamePreferences.Store.SetString(FirebaseRemoteConfigService.TrackedAbTestsPrefKey, """{"old":"A","keep":"B"}""");
        Fetch("""{"vexmoor_exp_new": "X", "vexmoor_exp_keep": "C", "vexmoor_exp_old": "", "App_NoAdsMinLevel": 3}""");

        Service().UpdateAbTestTracking();

        // The end event takes its group A from the stored set, because the remote value is already
        // empty. The id is the remote key without vexmoor_exp_.
        Assert.Equal([("ab_test_start", "new", "X"), ("ab_test_end", "old", "A")],
            _proxy.Events.Select(e => (e.Name, Param(e.Parameters, "ab_exp_id"), Param(e.Parameters, "ab_group"))));
        // User properties go by the full remote key, and null clears the one of the ended
        // experiment. The move of keep from B to C sends none.
        Assert.Equal([("vexmoor_exp_new", "X"), ("vexmoor_exp_old", null)], _proxy.UserProperties);
        Assert.Equal("""{"new":"X","keep":"C"}""", GamePreferences.Store.GetString(FirebaseRemoteConfigService.TrackedAbTestsPrefKey, ""));
    }

    [Fact]
    public void A_damaged_tracked_set_is_logged_and_written_anew()
    {
        using var log = new LogCapture(nameof(FirebaseRemoteConfigService));
        GamePreferences.Store.SetString(FirebaseRemoteConfigService.TrackedAbTestsPrefKey, "{not json");
        Fetch("""{"vexmoor_exp_new": "X"}""");

        Service().UpdateAbTestTracking();

        Assert.StartsWith("Warn|The tracked A/B tests under Ostrane.Firebase.TrackedAbTests are not readable", Assert.Single(log.Lines));
        // With no readable set there is no known experiment that could end, so a start is the only
        // event.
        Assert.Equal(["ab_test_start"], _proxy.Events.Select(e => e.Name));
        Assert.Equal("""{"new":"X"}""", GamePreferences.Store.GetString(FirebaseRemoteConfigService.TrackedAbTestsPrefKey, ""));
    }

    [Fact]
    public async Task The_log_says_which_local_file_was_read_and_how_many_values_it_gave_or_that_it_is_missing()
    {
        using var log = new LogCapture(nameof(FirebaseRemoteConfigLoader));
        var file = NextFile();
        File.WriteAllText(file, """{"App_NoAdsMinLevel": 3, "App_LatestAppVersion": "2.0"}""");
        Assert.True(await new FirebaseRemoteConfigLoader(false, null).LoadRemoteConfig(_contexts.config, true, true));
        // NextFile only names a path and points the SDK at it. Nothing is written there, so the
        // second load meets a missing file and still returns true.
        var missing = NextFile();
        Assert.True(await new FirebaseRemoteConfigLoader(false, null).LoadRemoteConfig(_contexts.config, true, true));

        Assert.Contains($"Info|Remote configuration: 2 values read from the local file {file}.", log.Lines);
        Assert.Contains($"Info|Remote configuration: the local file {missing} is missing, so nothing was read.", log.Lines);
        Assert.Equal(2, log.Lines.Count(line => line == "Info|Fetched remote config. Activation result: True"));
    }

    [Fact]
    public async Task A_configuration_created_after_a_failed_fetch_is_bound_but_keeps_its_shipped_values()
    {
        using var log = new LogCapture(nameof(FirebaseRemoteConfigLoader));
        using var engine = new LogCapture(Platform.Logging.EngineLog.LoggerName);
        File.WriteAllText(NextFile(), "[1, 2]"); // not an object of remote keys
        var loader = new FirebaseRemoteConfigLoader(false, null);

        var fetched = await loader.LoadRemoteConfig(_contexts.config, true, true);
        var config = new AssetsConfig();
        var entity = _contexts.config.CreateEntity();
        // The load is over by now, so it is the adding of this component that leads to the binding
        // checked below.
        entity.AddKestrowConfig(config.Kestrow);

        Assert.False(fetched);
        Assert.Same(config.Kestrow, entity.iRemoteConfig.Value);
        Assert.Equal(config.ShippedBossStartLevel, config.Kestrow.BossStartLevel);
        Assert.Contains(engine.Lines, line => line.StartsWith("Warn|Remote config fetch failed:", StringComparison.Ordinal) && line.Contains(". ErrorCode: 1"));
        Assert.Contains(log.Lines, line => line.StartsWith("Warn|Could not fetch remote config: ", StringComparison.Ordinal));
        Assert.Contains("Info|Firebase Remote Config initialized - Were Remote Configs fetched?: False)", log.Lines);
    }

    [Fact]
    public async Task Without_Firebase_nothing_is_bound_and_the_log_says_why()
    {
        using var log = new LogCapture(nameof(FirebaseRemoteConfigLoader));
        var config = new AssetsConfig();
        var entity = _contexts.config.CreateEntity();
        entity.AddKestrowConfig(config.Kestrow);

        // The second argument is what differs from the other loader tests: with false the loader
        // stops before any fetch, as the exact list of two log lines shows.
        Assert.False(await new FirebaseRemoteConfigLoader(false, null).LoadRemoteConfig(_contexts.config, false, true));

        Assert.False(entity.hasIRemoteConfig);
        Assert.Equal(["Info|Initializing Firebase Remote Config...", "Error|Could not initialize Firebase Remote Config due to failed Firebase initialization"], log.Lines);
    }

    [Fact]
    public void A_value_of_the_wrong_type_at_start_up_is_logged_by_its_field_and_the_shipped_value_stays()
    {
        using var engine = new LogCapture(Platform.Logging.EngineLog.LoggerName);
        var path = NextFile();
        // One bad and one good value in the same file: 25 has to arrive although "soon" cannot be
        // read as a number.
        File.WriteAllText(path, """{"App_NoAdsMinLevel": "soon", "Kestrow_BossStartLevel": 25}""");

        using var harness = AppHarness.Boot(remoteConfigPath: path);

        // The expected number comes from a fresh copy of the asset, so the test survives a change
        // of the shipped value.
        Assert.Equal(new AssetsConfig().App.NoAdsMinLevel, harness.Contexts.config.app.NoAdsMinLevel);
        Assert.Equal(25, harness.Contexts.config.kestrow.BossStartLevel);
        Assert.Contains("Error|noAdsMinLevel could not be loaded from Firebase. Did you update RemoteConfig in the Firebase dashboard?", engine.Lines);
    }

    [Fact]
    public void A_remote_value_above_the_size_limit_is_left_out_with_one_line_and_never_kept()
    {
        // A 10 MB text once took 505 MB of memory and was kept in a 40 MB file of the activated values.
        using var engine = new LogCapture(Platform.Logging.EngineLog.LoggerName);
        // A data folder of its own lets the test open the file of activated values; it lies under
        // _folder, so Dispose removes it.
        var data = Directory.CreateDirectory(Path.Combine(_folder.FullName, "data")).FullName;
        var path = NextFile();
        // One character above the limit: 1048576 + 1 gives the 1048577 of the warning below.
        File.WriteAllText(path, $$"""{"Kestrow_WallId": "{{new string('x', FirebaseRemoteConfig.MaxValueLength + 1)}}", "Kestrow_BossStartLevel": 25}""");

        using var harness = AppHarness.Boot(new AppHarnessOptions { RemoteConfigPath = path, DataDirectory = data });

        Assert.Equal(25, harness.Contexts.config.kestrow.BossStartLevel);
        Assert.Equal(new AssetsConfig().Kestrow.WallId, harness.Contexts.config.kestrow.WallId);
        Assert.Single(engine.Lines, line => line.StartsWith("Warn|The remote value Kestrow_WallId is 1048577 characters long", StringComparison.Ordinal));
        Assert.True(new FileInfo(Path.Combine(data, FirebaseRemoteConfig.ActiveFileName)).Length < 1000);
    }

    [Fact]
    public void Without_any_remote_value_no_configuration_reads_and_no_field_is_logged_missing()
    {
        using var engine = new LogCapture(nameof(RemoteConfigReader));
        var path = NextFile();
        // An empty object is a successful fetch of zero values, so the component exists and its
        // dictionary is empty.
        File.WriteAllText(path, "{}");

        using var harness = AppHarness.Boot(remoteConfigPath: path);
        harness.RunFrames(5);

        Assert.True(harness.Contexts.config.hasRemoteConfigValues);
        Assert.Empty(harness.Contexts.config.remoteConfigValues.Value);
        Assert.DoesNotContain(engine.Lines, line => line.EndsWith(RemoteConfigReader.MissingValueSuffix, StringComparison.Ordinal));
    }

    /// <summary>
    /// Evaluated anew at each call over the events recorded since the test began, so the empty
    /// result after a first publish means that later rows stem from the second.
    /// </summary>
    private IEnumerable<(string, string, string, string)> Reports() =>
        _proxy.Events.Where(e => e.Name == "remote_config_value").Select(e =>
            (Param(e.Parameters, "name")!, Param(e.Parameters, "value")!, Param(e.Parameters, "previous_value")!, Param(e.Parameters, "has_changed")!));

    /// <summary>
    /// Gives null for an absent parameter as well as for one whose value is null.
    /// </summary>
    private static string? Param(List<Parameter> parameters, string name) => (string?)parameters.FirstOrDefault(p => p.Name == name)?.Value;

    /// <summary>Makes <paramref name="json"/> the SDK's activated values, as a fetch of the remote file does.</summary>
    private void Fetch(string json)
    {
        File.WriteAllText(NextFile(), json);
        var remote = FirebaseRemoteConfig.DefaultInstance;
        // The task is checked without waiting, so the fetch has to finish within the call itself;
        // activation then makes the fetched values the current ones.
        Assert.True(remote.FetchAsync(TimeSpan.Zero).IsCompletedSuccessfully);
        Assert.True(remote.ActivateAsync().Result);
    }

    /// <summary>
    /// The assignment yields the path, so naming a file and pointing the SDK at it are one step.
    /// The caller decides whether the file is ever written.
    /// </summary>
    private string NextFile() => FirebaseRemoteConfig.SourcePath = Path.Combine(_folder.FullName, $"remote-{_files++}.json");

    /// <summary>Fresh copies of the shipped configurations.</summary>
    private sealed class AssetsConfig
    {
        private readonly Platform.Assets.AssetStore _assets = new(AppHarness.AssetsFolder());

        public AssetsConfig()
        {
            Kestrow = _assets.Load<ScriptableKestrowConfig>("Kestrow Config");
            App = _assets.Load<ScriptableAppConfig>("App Config");
            // Copied now, because a bound configuration may later be written to and comparing the
            // property with itself would prove nothing.
            ShippedBossStartLevel = Kestrow.BossStartLevel;
        }

        public ScriptableKestrowConfig Kestrow { get; }

        public ScriptableAppConfig App { get; }

        public int ShippedBossStartLevel { get; }
    }
}
