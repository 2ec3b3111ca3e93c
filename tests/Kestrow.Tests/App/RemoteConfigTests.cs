/*
 * Checks how remote texts are converted, range-checked and written over the shipped configuration
 * assets, and that a refused one leaves the present value and logs why. Many tests put values
 * straight into the shared contexts with Remote and then call Update on a loaded asset; the order
 * matters, as Update reads what Remote left there. Others write a JSON file and boot an app, so
 * that fetching, the file of kept values and the binding take part. The shared contexts are
 * static: the constructor makes new ones for each test and Dispose clears them.
 */
using Kestrow.App.Config;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.LevelModes.Model;
using Kestrow.Features.MiniGames.GiftBox.Model;
using Kestrow.Features.Passes.Seasonal.Model;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Features.Skins.Model;
using Kestrow.Features.Skins.SkinPieces.Model;
using Kestrow.Monetization;
using Kestrow.Monetization.Ads;
using Kestrow.Services;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.UserData.Currency.LevelEnd;
using Platform.Assets;

namespace Kestrow.Tests.App;

public sealed class RemoteConfigTests : IDisposable
{
    /// <summary>
    /// Initialised first and disposed last, so the static contexts are set and cleared within the
    /// isolation.
    /// </summary>
    private readonly TestWorld _world = TestWorld.Isolate();

    /// <summary>
    /// The largest float widened to a double and printed in full, which is how the warnings show
    /// the upper limit of a float field.
    /// </summary>
    private const string MaxFloat = "3.4028234663852886E+38";

    /// <summary>
    /// xUnit makes one instance of the class per test, so a configuration changed by Update here is
    /// not handed to the next test.
    /// </summary>
    private readonly AssetStore _assets = new(AppHarness.AssetsFolder());
    /// <summary>
    /// Refused and unconvertible values are logged here, while keys the remote file leaves out go
    /// to the reader's log below. Keeping the two apart lets a test count refusals without the many
    /// lines for missing keys.
    /// </summary>
    private readonly LogCapture _engine = new(Platform.Logging.EngineLog.LoggerName);
    private readonly LogCapture _reader = new(nameof(RemoteConfigReader));

    public RemoteConfigTests()
    {
        // Update takes no arguments and finds the remote values through this static, so it has to
        // exist before Remote is called.
        global::Kestrow.Contexts.sharedInstance = new global::Kestrow.Contexts();
    }

    public void Dispose()
    {
        _engine.Dispose();
        _reader.Dispose();
        global::Kestrow.Contexts.sharedInstance = null!;
        _world.Dispose();
    }

    [Fact]
    public void Remote_values_convert_by_field_type_and_a_bad_or_missing_one_keeps_the_shipped_value()
    {
        var config = _assets.Load<ScriptableKestrowConfig>("Kestrow Config");
        // One key for each outcome: "abc" is no bool, three values convert, one is out of range
        // and Kestrow_CarSpeed belongs to a field without a remote key. 4294967301 is 2^32 + 5,
        // which is why a cut to 32 bits would give a harmless-looking 5.
        Remote(("Kestrow_BossLevelsEnabled", "abc"), ("Kestrow_BossWithRewarded", "false"), ("Kestrow_BossLevelCadence", "4294967301"),
            ("Kestrow_InteractiveCoinMultiplierMoveCycleDuration", "2.5"), ("Kestrow_WallId", "Bricks"), ("Kestrow_CarSpeed", "99"));

        config.Update();

        // Kestrow_BossStartLevel is not among the remote values, so this is the shipped number.
        Assert.Equal(10, config.BossStartLevel);
        Assert.True(config.BossLevelsEnabled);
        Assert.False(config.BossWithRewarded);
        Assert.Equal(10, config.BossLevelCadence); // 4294967301 does not fit an int and is refused, never cut to 5
        Assert.Contains("Warn|Kestrow_BossLevelCadence = 4294967301 is outside [1, 2147483647]; bossLevelCadence keeps 10.", _engine.Lines);
        Assert.Equal(2.5f, config.InteractiveCoinMultiplierMoveCycleDuration);
        Assert.Equal("Bricks", config.WallId);
        Assert.Equal(14f, config.CarSpeed); // no remote key
        // A value that does not convert is an error; a key the remote file leaves out is normal, a Debug line of the
        // reader (it was an error of the engine log for each of them: hundreds of lines at every start).
        Assert.Contains("Error|bossLevelsEnabled could not be loaded from Firebase. Did you update RemoteConfig in the Firebase dashboard?", _engine.Lines);
        Assert.Contains("Debug|bossStartLevel could not be loaded from Firebase. Did you update RemoteConfig in the Firebase dashboard?", _reader.Lines);
        // The two lines are the refused cadence and the unconvertible bool; the key without a
        // field adds none.
        Assert.Equal(2, _engine.Lines.Count);
        // Every remote field is read: three of them converted, one refused, one unconvertible, the others missing.
        Assert.Equal(ScriptableKestrowConfig.RemoteKeys.Count - 5, _reader.Lines.Count(line => line.StartsWith("Debug|") && line.EndsWith(RemoteConfigReader.MissingValueSuffix)));
    }

    /// <summary>
    /// The shipped list has one entry, so 0 is the only valid index: 3 lies past the end and -1
    /// before the start.
    /// </summary>
    [Theory]
    [InlineData("3")]
    [InlineData("-1")]
    public void A_remote_level_track_index_outside_the_shipped_lists_keeps_the_shipped_index_with_a_warning(string index)
    {
        var config = _assets.Load<ScriptableKestrowConfig>("Kestrow Config");
        Remote(("Kestrow_LevelsVersion", index));

        config.Update();

        Assert.Equal(0, config.LevelsVersion);
        Assert.Contains($"Warn|Kestrow_LevelsVersion = {index} is outside the 1 shipped entries; levelsVersion keeps 0.", _engine.Lines);
    }

    [Fact]
    public void The_app_configuration_reads_its_migrations_as_json_and_ignores_keys_of_fields_without_remote_values()
    {
        var config = _assets.Load<ScriptableAppConfig>("App Config");
        // The first text is not JSON and leaves the list empty with an error. The second is well
        // formed, but its field takes no remote value, so 60 stays.
        Remote(("App_RegionalPrivacyMigrations", "{not json"), ("App_TargetFrameRate", "30"));
        config.Update();
        Assert.Empty(config.RegionalPrivacyMigrations.regionalPrivacyMigrations);
        Assert.Equal(60, config.TargetFrameRate);
        Assert.Contains("Error|regionalPrivacyMigrations" + RemoteConfigReader.MissingValueSuffix, _engine.Lines);

        // Remote replaces the whole set, so the broken text is gone and the same configuration
        // object is updated a second time.
        Remote(("App_RegionalPrivacyMigrations", """{"regionalPrivacyMigrations":[{"Regions":["DE","AT"],"MigrationPeriodStartUtc":"2026-02-01T00:00:00"}]}"""));
        config.Update();
        var migration = Assert.Single(config.RegionalPrivacyMigrations.regionalPrivacyMigrations);
        Assert.Equal(["DE", "AT"], migration.Regions);
    }

    [Fact]
    public void The_service_configuration_narrows_its_commission_to_single_precision()
    {
        var config = _assets.Load<ScriptableServiceConfig>("Service Config Android");
        Remote(("Service_IapStoreCommission", "0.3"));
        config.Update();
        Assert.Equal(0.3f, config.IapStoreCommission);

        // A value single precision reads as 0 is refused as one beyond it is, with its line.
        Remote(("Service_IapStoreCommission", "1e-50"));
        // The smallest float above 0 is about 1.4E-45, so 1e-50 would narrow to 0. The message
        // shows the parsed number, 1E-50, and not the text as it was sent.
        config.Update();
        Assert.Equal(0.3f, config.IapStoreCommission);
        Assert.Contains(_engine.Lines, line => line.Contains("Service_IapStoreCommission = 1E-50 is too close to 0", StringComparison.Ordinal));
    }

    /// <summary>
    /// Halfway between the largest float and the next step lies about 3.40282357E+38. 3.4028235e38
    /// is below it and rounds down to float.MaxValue, while 3.4028236e38 is above it and would
    /// become infinity, as 1e39 would.
    /// </summary>
    [Theory]
    [InlineData("3.4028235e38", float.MaxValue, true)]
    [InlineData("3.4028236e38", 7.5f, false)]
    [InlineData("1e39", 7.5f, false)]
    public void The_largest_float_as_it_is_written_is_taken_and_only_a_value_beyond_it_is_refused(string remote, float read, bool taken)
    {
        // 3.4028235e38 is a little above the largest float as a double, and was refused as beyond single precision.
        var config = _assets.Load<ScriptableAppConfig>("App Config");
        // A first update sets 7.5, so the value kept in the refused cases does not hang on the
        // shipped number.
        Remote(("App_TopPercentLtv", "7.5"));
        config.Update();
        Remote(("App_TopPercentLtv", remote));
        config.Update();

        Assert.Equal(read, config.TopPercentLtv);
        // A refusal names the key in the engine log, so a taken value is one whose key appears in
        // no line, including those of the first update.
        Assert.Equal(taken, !_engine.Lines.Any(line => line.Contains("App_TopPercentLtv", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_session_based_interstitial_tuning_reads_its_remote_keys_over_the_shipped_asset()
    {
        var config = _assets.Load<ScriptableSessionBasedIntersConfig>(InitializeSessionBasedIntersSystem.AssetName);
        // Pins the shipped values first; without this, the false and the 5 below could not be told
        // from values that were in the asset already.
        Assert.Equal((true, 1800, 3), (config.Enabled, config.SessionTimeoutSeconds, config.SessionThreshold));
        // Two values are taken and -1 is refused, which leaves the number of skips at 1.
        Remote(("SessionBasedInters_Enabled", "false"), ("SessionBasedInters_SessionThreshold", "5"), ("SessionBasedInters_AboveThresholdAdFreeSkips", "-1"));
        config.Update();
        Assert.Equal((false, 5, 1), (config.Enabled, config.SessionThreshold, config.AboveThresholdAdFreeSkips));
    }

    [Fact]
    public void Values_of_the_remote_file_reach_the_game_configuration_when_the_game_starts()
    {
        // A name of its own keeps test runs that share the temporary folder from meeting in one
        // file.
        var path = Path.Combine(Path.GetTempPath(), $"kestrow-remote-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, """{"Kestrow_BossStartLevel": 25, "App_NoAdsMinLevel": 4}""");
        try
        {
            // Declared inside the try block, the harness is disposed before the finally block
            // deletes the file it read.
            using var harness = AppHarness.Create(remoteConfigPath: path);
            harness.RunUntil(() => harness.Contexts.app.isGameReady);
            harness.RunFrames(1);
            Assert.Equal(25, harness.Contexts.config.kestrow.BossStartLevel);
            Assert.Equal(4, harness.Contexts.config.app.NoAdsMinLevel);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_named_remote_file_that_is_missing_is_logged_by_its_path_and_the_values_of_the_last_fetch_stay()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-remote-cache-").FullName;
        var source = Path.Combine(data, "remote.json");
        File.WriteAllText(source, """{"Kestrow_BossStartLevel": 25}""");
        try
        {
            // The body is empty because the boot alone fetches 25 and leaves the activated values
            // in the data folder. The app is disposed before the second one starts on the same
            // folder.
            using (AppHarness.Boot(new AppHarnessOptions { DataDirectory = data, RemoteConfigPath = source }))
            {
            }
            var missing = Path.Combine(data, "gone.json");

            // Same data folder, other source: the 25 checked below can only come from the values
            // kept by the first boot.
            using var harness = AppHarness.Boot(new AppHarnessOptions { DataDirectory = data, RemoteConfigPath = missing });
            harness.RunFrames(1);

            Assert.Equal(25, harness.Contexts.config.kestrow.BossStartLevel);
            Assert.Contains($"Warn|The remote configuration file {missing} is missing; the remote values of the last fetch are kept.", _engine.Lines);
            // Kept values are stored as texts, so the number 25 of the source appears in quotes.
            // Finding it here shows that the failed fetch did not empty the file.
            Assert.Contains("\"Kestrow_BossStartLevel\":\"25\"", File.ReadAllText(Path.Combine(data, FirebaseRemoteConfig.ActiveFileName)));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("dangling link")]
    public void A_folder_or_a_link_to_nothing_in_place_of_the_remote_file_keeps_the_kept_values_with_one_line(string kind)
    {
        // A folder in the place of the remote file was an empty fetch: its activation emptied the kept values.
        var data = Directory.CreateTempSubdirectory("kestrow-remote-folder-").FullName;
        // The boots below name no remote path, so the app looks for this file name in its data
        // folder by itself.
        var source = Path.Combine(data, FirebaseRemoteConfig.SourceFileName);
        File.WriteAllText(source, """{"Kestrow_BossStartLevel": 25}""");
        try
        {
            using (AppHarness.Boot(new AppHarnessOptions { DataDirectory = data }))
            {
            }
            // The file has to go first, since neither a folder nor a link can be created under a
            // name that is taken.
            File.Delete(source);
            // The link's target is never created, so the link exists while the file it leads to
            // does not.
            if (kind == "folder") Directory.CreateDirectory(source);
            else File.CreateSymbolicLink(source, Path.Combine(data, "gone"));

            using var harness = AppHarness.Boot(new AppHarnessOptions { DataDirectory = data });
            harness.RunFrames(1);

            Assert.Equal(25, harness.Contexts.config.kestrow.BossStartLevel);
            Assert.Contains("\"Kestrow_BossStartLevel\":\"25\"", File.ReadAllText(Path.Combine(data, FirebaseRemoteConfig.ActiveFileName)));
            var what = kind == "folder" ? "a folder" : "a link that leads nowhere";
            // The capture spans both boots and the whole line is compared, so the first boot must
            // not log it and the second must do so once.
            Assert.Single(_engine.Lines, line => line == $"Warn|The remote configuration {source} is {what}, not a file; the remote values of the last fetch are kept.");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_damaged_value_in_the_kept_remote_values_costs_only_itself_and_its_bytes_are_copied_aside()
    {
        // One lone surrogate in the kept values threw out of the start: no level ever started again.
        var data = Directory.CreateTempSubdirectory("kestrow-remote-damaged-").FullName;
        var active = Path.Combine(data, FirebaseRemoteConfig.ActiveFileName);
        var damaged = """{"Kestrow_BossStartLevel": "25", "Broken": "\ud800", "App_NoAdsMinLevel": "4",}""".Replace("}", ", \"" + new string('k', 300) + "\": \"1\"}");
        File.WriteAllText(active, damaged);
        try
        {
            // The named source is never written, so no fetch can replace the damaged values before
            // they are read.
            using var harness = AppHarness.Boot(new AppHarnessOptions { DataDirectory = data, RemoteConfigPath = Path.Combine(data, "gone.json") });
            harness.RunUntil(() => harness.Contexts.app.isGameReady);
            harness.RunFrames(1);

            Assert.Equal((25, 4), (harness.Contexts.config.kestrow.BossStartLevel, harness.Contexts.config.app.NoAdsMinLevel));
            var copy = Assert.Single(Directory.GetFiles(data, FirebaseRemoteConfig.ActiveFileName + ".damaged-*"));
            // The copy has to hold the whole damaged text, including the parts that were not taken
            // over.
            Assert.Equal(damaged, File.ReadAllText(copy));
            // One line covers both entries that were dropped; the long key is described by its
            // length instead of being printed.
            Assert.Single(_engine.Lines, line => line.StartsWith("Warn|The remote configuration in " + active, StringComparison.Ordinal) && line.Contains("Broken") && line.Contains("a key of 300 characters"));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_remote_file_beyond_the_key_limit_keeps_the_keys_up_to_it_with_one_line()
    {
        // Every key was kept, and each activation, report and configuration read went over all of them.
        var data = Directory.CreateTempSubdirectory("kestrow-remote-many-").FullName;
        var source = Path.Combine(data, "remote.json");
        // The boss key comes first and k0 to k99999 follow, 100001 keys in all. The limit keeps
        // the first ones, so the boss level survives and the tail is cut.
        File.WriteAllText(source, "{\"Kestrow_BossStartLevel\": 25, " + string.Join(", ", Enumerable.Range(0, 100_000).Select(i => $"\"k{i}\": 1")) + "}");
        try
        {
            using var harness = AppHarness.Boot(new AppHarnessOptions { DataDirectory = data, RemoteConfigPath = source });
            harness.RunUntil(() => harness.Contexts.app.isGameReady);
            harness.RunFrames(1);

            Assert.Equal(25, harness.Contexts.config.kestrow.BossStartLevel);
            // Compared with the limit itself: fewer keys would mean that sound ones were lost,
            // more that the cut came too late.
            Assert.Equal(FirebaseRemoteConfig.MaxKeys, FirebaseRemoteConfig.DefaultInstance.Keys.Count());
            Assert.Single(_engine.Lines, line => line.Contains($"keys beyond the first {FirebaseRemoteConfig.MaxKeys} are left out", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_remote_file_that_never_ends_is_refused_as_a_device_instead_of_read_until_memory_runs_out()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-remote-endless-").FullName;
        try
        {
            // On Unix-like systems /dev/zero gives zero bytes without end, so a read up to its end
            // would never return. Reaching the ready state is therefore part of the proof.
            using var harness = AppHarness.Boot(new AppHarnessOptions { DataDirectory = data, RemoteConfigPath = "/dev/zero" });
            harness.RunUntil(() => harness.Contexts.app.isGameReady);

            Assert.Contains(_engine.Lines, line => line.StartsWith("Warn|The remote configuration /dev/zero is a device, not a file; the remote values of the last fetch are kept.", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Each row holds a key, its text and the whole expected line. A number outside the range is a
    /// Warn, a text that does not convert an Error. 4294967295 is read as a number and then
    /// refused, while 99999999999999999999 exceeds even 64 bits and does not convert. NaN is an
    /// Error for a whole number but a Warn for a float field, where it parses and fails the range.
    /// 1.600000023841858 is the float 1.6 printed as a double.
    /// </summary>
    public static TheoryData<string, string, string> RefusedTimers => new()
    {
        // An ad timer beyond 32 bits once became -1 (no ad pause at all); a negative one paused nothing either.
        { "App_FirstAdFreeSeconds", "4294967295", "Warn|App_FirstAdFreeSeconds = 4294967295 is outside [0, 2147483647]; firstAdFreeSeconds keeps 180." },
        { "App_FirstAdFreeSeconds", "-5", "Warn|App_FirstAdFreeSeconds = -5 is outside [0, 2147483647]; firstAdFreeSeconds keeps 180." },
        { "App_FirstAdFreeSeconds", "NaN", "Error|firstAdFreeSeconds" + RemoteConfigReader.MissingValueSuffix },
        { "App_FirstAdFreeSeconds", "soon", "Error|firstAdFreeSeconds" + RemoteConfigReader.MissingValueSuffix },
        { "App_AdFreeSkips", "-5", "Warn|App_AdFreeSkips = -5 is outside [0, 2147483647]; adFreeSkips keeps 1." },
        { "App_AdFreeSkips", "99999999999999999999", "Error|adFreeSkips" + RemoteConfigReader.MissingValueSuffix },
        // A float timer: NaN, infinities and values beyond single precision were taken silently.
        { "Kestrow_InteractiveCoinMultiplierMoveCycleDuration", "NaN", $"Warn|Kestrow_InteractiveCoinMultiplierMoveCycleDuration = NaN is outside [0, {MaxFloat}]; interactiveCoinMultiplierMoveCycleDuration keeps 1.600000023841858." },
        { "Kestrow_InteractiveCoinMultiplierMoveCycleDuration", "Infinity", $"Warn|Kestrow_InteractiveCoinMultiplierMoveCycleDuration = Infinity is outside [0, {MaxFloat}]; interactiveCoinMultiplierMoveCycleDuration keeps 1.600000023841858." },
        { "Kestrow_InteractiveCoinMultiplierMoveCycleDuration", "1e300", $"Warn|Kestrow_InteractiveCoinMultiplierMoveCycleDuration = 1e300 is outside [0, {MaxFloat}]; interactiveCoinMultiplierMoveCycleDuration keeps 1.600000023841858." },
        { "Kestrow_InteractiveCoinMultiplierMoveCycleDuration", "-5", $"Warn|Kestrow_InteractiveCoinMultiplierMoveCycleDuration = -5 is outside [0, {MaxFloat}]; interactiveCoinMultiplierMoveCycleDuration keeps 1.600000023841858." },
        { "Kestrow_InteractiveCoinMultiplierMoveCycleDuration", "true", "Error|interactiveCoinMultiplierMoveCycleDuration" + RemoteConfigReader.MissingValueSuffix },
    };

    [Theory]
    [MemberData(nameof(RefusedTimers))]
    public void A_timer_or_count_that_does_not_fit_keeps_the_shipped_value_and_says_why(string key, string value, string line)
    {
        // Both configurations are loaded and updated for every row, whichever of them owns the
        // key. One assertion then covers the three timers and counts, and the untouched ones must
        // keep their shipped values too.
        var app = _assets.Load<ScriptableAppConfig>("App Config");
        var kestrow = _assets.Load<ScriptableKestrowConfig>("Kestrow Config");
        Remote((key, value));

        app.Update();
        kestrow.Update();

        Assert.Equal((180, 1, 1.6f), (app.FirstAdFreeSeconds, app.AdFreeSkips, kestrow.InteractiveCoinMultiplierMoveCycleDuration));
        Assert.Contains(line, _engine.Lines);
    }

    [Fact]
    public void Values_inside_their_range_are_taken_up_to_the_edges()
    {
        var app = _assets.Load<ScriptableAppConfig>("App Config");
        var currency = _assets.Load<PrefabLevelCurrencyConfig>("Kestrow LevelCurrencyConfig");
        // The edges themselves: the largest int for the seconds, and the lowest allowed values for
        // the others, 0 for the skips and 1 for the multiplier.
        Remote(("App_FirstAdFreeSeconds", "2147483647"), ("App_AdFreeSkips", "0"), ("LevelCurrency_CurrencyMultiplier", "1"));

        app.Update();
        currency.Update();

        Assert.Equal((2147483647, 0, 1), (app.FirstAdFreeSeconds, app.AdFreeSkips, currency.CurrencyMultiplier));
        Assert.DoesNotContain(_engine.Lines, line => line.StartsWith("Warn|", StringComparison.Ordinal));
    }

    [Fact]
    public void A_coin_factor_below_one_is_refused()
    {
        var currency = _assets.Load<PrefabLevelCurrencyConfig>("Kestrow LevelCurrencyConfig");
        // Read before Update, which writes into this same object. The number also appears in the
        // expected warning.
        var shipped = currency.CurrencyMultiplier;
        // 0 is the first whole number below the lower limit of 1.
        Remote(("LevelCurrency_CurrencyMultiplier", "0"));

        currency.Update();

        Assert.Equal(shipped, currency.CurrencyMultiplier);
        Assert.Contains($"Warn|LevelCurrency_CurrencyMultiplier = 0 is outside [1, 2147483647]; currencyMultiplier keeps {shipped}.", _engine.Lines);
    }

    [Fact]
    public void Challenge_values_that_would_break_the_track_are_refused_and_the_shipped_ones_kept()
    {
        var challenge = _assets.Load<PrefabChallengeConfig>("Kestrow ChallengeConfig");
        // Copies of the shipped numbers, taken before Update can change the object.
        var (division, preview, recharge) = (challenge.ChallengeDivisionSize, challenge.PreviewLevels, challenge.RechargeSeconds);
        // Three refused values and a sound one in the same set: the 3 for Challenge_MaxLifeAmount
        // has to be taken although the others fail.
        Remote(("Challenge_ChallengeDivisionSize", "0"), ("Challenge_PreviewLevels", "1000"), ("Challenge_RechargeSeconds", "-5"), ("Challenge_MaxLifeAmount", "3"));

        challenge.Update();

        Assert.Equal((division, preview, recharge, 3), (challenge.ChallengeDivisionSize, challenge.PreviewLevels, challenge.RechargeSeconds, challenge.MaxLifeAmount));
        // One warning for each refused key; a fourth would mean that the sound value was refused
        // as well.
        Assert.Equal(3, _engine.Lines.Count(line => line.StartsWith("Warn|Challenge_", StringComparison.Ordinal)));
    }

    /// <summary>Each remote configuration of a feature by its key prefix, loaded from its shipped asset.</summary>
    private object Shipped(string area) => Shipped(_assets, area);

    /// <summary>The key prefixes of the configurations <see cref="Shipped(AssetStore, string)"/> loads.</summary>
    internal static readonly string[] Areas = ["Challenge", "KestrowGiftBox", "Kestrow", "GumballMachine", "DailyQuests", "WeeklyQuests", "SkinPieces", "App", "SummerEvent", "EasterEvent", "EventLevels", "Skin"];

    /// <summary>
    /// The area is the part of a remote key before its first underscore, and need not match the
    /// asset's name: SkinPieces loads SkinPiecesConfig, Challenge loads Kestrow ChallengeConfig. An
    /// unknown area throws, so a new configuration needs an arm here as well as an entry in Areas.
    /// The callers cast the result to IRemoteConfig.
    /// </summary>
    internal static object Shipped(AssetStore assets, string area) => area switch
    {
        "Challenge" => assets.Load<PrefabChallengeConfig>("Kestrow ChallengeConfig")!,
        "KestrowGiftBox" => assets.Load<ScriptableKestrowGiftBoxConfig>("Kestrow GiftBoxConfig")!,
        "Kestrow" => assets.Load<ScriptableKestrowConfig>("Kestrow Config")!,
        "GumballMachine" => assets.Load<PrefabGumballMachineConfig>("Kestrow GumballMachineConfig")!,
        "DailyQuests" => assets.Load<ScriptableDailyQuestsConfig>("DailyQuestsConfig")!,
        "WeeklyQuests" => assets.Load<ScriptableWeeklyQuestsConfig>("WeeklyQuestsConfig")!,
        "SkinPieces" => assets.Load<PrefabSkinPiecesConfig>("SkinPiecesConfig")!,
        "App" => assets.Load<ScriptableAppConfig>("App Config")!,
        "SummerEvent" => assets.Load<ScriptableSummerEventConfig>("SummerEventConfig")!,
        "EasterEvent" => assets.Load<ScriptableEasterEventConfig>("EasterEventConfig")!,
        "EventLevels" => assets.Load<PrefabEventLevelsConfig>("Kestrow EventLevelsConfig")!,
        "Skin" => assets.Load<PrefabSkinConfig>("Kestrow SkinConfig")!,
        _ => throw new ArgumentException(area),
    };

    /// <summary>Remote values that would break a feature: each must be refused with one line naming its key.</summary>
    public static TheoryData<string, string> HostileValues => new()
    {
        // A fee of -5 made unlocking the challenge ask the wallet for -5, which throws; 0 gave it away.
        { "Challenge_RemoteCosts", "-5" },
        { "Challenge_RemoteCosts", "0" },
        { "Challenge_RemoteCosts", "50,abc,100" },
        { "Challenge_RemoteCosts", "50,1e12" },
        { "Challenge_RemoteUnlockLevels", "3,-6,9" },
        { "Challenge_RemoteRewards", "75,-100" },
        { "KestrowGiftBox_LevelInterval", "-5" },
        { "KestrowGiftBox_LevelInterval", "0" },
        { "KestrowGiftBox_LevelStart", "0" },
        { "KestrowGiftBox_CurrencyRewardMin", "-5" },
        { "KestrowGiftBox_CurrencyRewardMax", "0" },
        { "Kestrow_DailyRaceRewards", "500,lots,100" },
        { "Kestrow_DailyRaceRewards", "500,-250" },
        { "Kestrow_DailyRaceNpcSpeed", "0.8,NaN,1.2" },
        { "Kestrow_DailyRaceNpcSpeed", "-1,1,1,1" },
        { "Kestrow_DailyRaceNpcSpeed", "1e9" },
        { "Kestrow_InteractiveCoinMultiplierMultipliers", "2,0,5" },
        { "Kestrow_MainMovesMoveCounts", "20;0;30" },
        { "Kestrow_ChestGameMode", "-1" },
        { "Kestrow_QuestDataJSON", "not enciphered" },
        { "Kestrow_QuestDataJSON", "{\"items\": []}" },
        { "GumballMachine_RewardWeightsDictionary", "coins:50:-30" },
        { "GumballMachine_RewardWeightsDictionary", "coins:50:0,puzzle::0" },
        { "GumballMachine_RewardWeightsDictionary", "coins:-50:10" },
        { "GumballMachine_PredeterminedRewardsDictionary", "coins:0,random" },
        { "GumballMachine_PredeterminedRewardsDictionary", "puzzle,extra-moves:-2" },
        { "DailyQuests_DailyQuestsLevel", "-5" },
        { "DailyQuests_QuestVersion", "99" },
        { "DailyQuests_OldUserStartLevel", "-1" },
        { "DailyQuests_ReminderLevel", "-1" },
        { "WeeklyQuests_UnlockLevel", "-1" },
        { "SkinPieces_RemotePiecesPerRarity", "3;0;8" },
        { "App_ConsentAlertPopupType", "-1" },
        { "SummerEvent_StartDate", "2026-06-01" },
        { "SummerEvent_EndDate", "soon" },
        { "SummerEvent_BattlePassStartLevel", "-5" },
        { "EasterEvent_DurationSeconds", "0" },
        { "Kestrow_BossLevelSequence", "" },
        { "Kestrow_BossLevelSequence", "b,y" },
        { "EventLevels_EventStartTime", "soon" },
        { "EventLevels_EventEndTime", "2026-12-31 23:59" },
        { "Skin_SkinUnlockOrder", new string('x', 20_000) },
        { "Kestrow_PuzzleUnlockSequence", new string('x', 20_000) },
    };

    /// <summary>
    /// A list is refused as a whole: for "50,abc,100" neither the 50 nor the 100 is taken, and the
    /// property keeps its shipped value. A row may hold several faults and must still give a single
    /// warning.
    /// </summary>
    [Theory]
    [MemberData(nameof(HostileValues))]
    public void A_hostile_remote_value_of_a_feature_is_refused_with_one_line_and_the_shipped_value_kept(string key, string value)
    {
        // Cuts at the first underscore: KestrowGiftBox_LevelInterval gives the area KestrowGiftBox
        // and the property LevelInterval. The rest of a key must therefore be the exact name of a
        // public property, or the lookup by reflection below finds nothing and the test throws.
        var area = key[..key.IndexOf('_')];
        var property = key[(area.Length + 1)..];
        var config = (IRemoteConfig)Shipped(area);
        // Read before Update, since the same object is compared with itself afterwards.
        var shipped = config.GetType().GetProperty(property)!.GetValue(config);
        Remote((key, value));

        config.Update();

        Assert.Equal(shipped, config.GetType().GetProperty(property)!.GetValue(config));
        // The text " = " after the key keeps a longer key with the same beginning from being
        // counted.
        Assert.Single(_engine.Lines, line => line.StartsWith($"Warn|{key} = ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Values near the refused ones that have to pass. Mixed separators and a space are fine in a
    /// list of costs, and an empty text is taken there although Kestrow_BossLevelSequence refuses
    /// one. A minimum reward of 0 is allowed, while a maximum of 0 is not.
    /// </summary>
    [Theory]
    [InlineData("Challenge_RemoteCosts", "50, 75;100")]
    [InlineData("Challenge_RemoteCosts", "")]
    [InlineData("Kestrow_DailyRaceNpcSpeed", "0.5,1,1.5,2")]
    [InlineData("GumballMachine_RewardWeightsDictionary", "coins:50:30,puzzle::0,carskin:random:10")]
    [InlineData("GumballMachine_PredeterminedRewardsDictionary", "coins:100,carskin:SportCar,puzzle,random")]
    [InlineData("KestrowGiftBox_CurrencyRewardMin", "0")]
    public void A_sound_remote_value_of_a_feature_is_taken_without_a_warning(string key, string value)
    {
        var area = key[..key.IndexOf('_')];
        var config = (IRemoteConfig)Shipped(area);
        Remote((key, value));

        config.Update();

        // The properties differ in type, so they are compared as culture-free text: an int 0
        // becomes "0". A list comes back exactly as sent, so "50, 75;100" keeps its space and its
        // semicolon.
        Assert.Equal(value, Convert.ToString(config.GetType().GetProperty(key[(area.Length + 1)..])!.GetValue(config), System.Globalization.CultureInfo.InvariantCulture));
        Assert.DoesNotContain(_engine.Lines, line => line.StartsWith("Warn|", StringComparison.Ordinal));
    }

    /// <summary>
    /// Replaces the whole set, so keys of an earlier call are gone afterwards. A key given twice
    /// throws in ToDictionary. The values count as remote ones by their source, and a configuration
    /// sees them only at its next Update.
    /// </summary>
    private static void Remote(params (string Key, string Value)[] values) =>
        global::Kestrow.Contexts.sharedInstance.config.ReplaceRemoteConfigValues(values.ToDictionary(v => v.Key, v => new ConfigValue(v.Value, ValueSource.RemoteValue)));
}
