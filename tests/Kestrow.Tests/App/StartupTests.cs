/*
 * Checks the state that a normal start-up leaves behind, using one booted app that xUnit shares
 * between the tests of the class. The fixture boots the app and records log lines and JSON reads
 * on the way; each test enters the app's scope in the constructor and leaves it in Dispose. Since
 * the app is shared, tests that advance frames or open links measure from a value read just
 * before. System lists are compared with committed golden files, and configuration types with the
 * lists used for warm-up and precompiling.
 */
using System.Text.Json;
using Kestrow.App;
using Kestrow.App.Bootstrap.Loading;
using Kestrow.App.Config;
using Kestrow.Services.Analytics;
using Kestrow.Services.Rating;
using Kestrow.Services.Store;
using Kestrow.Tests.Contexts;
using Kestrow.Tests.Harness;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Tests.App;

public sealed class StartupTests : IClassFixture<BootedAppFixture>, IDisposable
{
    private readonly BootedAppFixture _booted;
    private readonly IDisposable _appScope;

    public StartupTests(BootedAppFixture booted)
    {
        _booted = booted;
        // The fixture booted the app on another flow: each test comes back to the app's statics.
        _appScope = booted.Harness.EnterScope();
    }

    public void Dispose() => _appScope.Dispose();

    private global::Kestrow.Contexts Contexts => _booted.Harness.Contexts;

    [Fact]
    public void Start_up_ends_with_the_game_switched_in_and_the_model_keeps_ticking()
    {
        var app = Contexts.app;
        Assert.True(app.areAllServicesInitialized);
        Assert.True(app.isAppInitialized);
        Assert.Equal("Kestrow", app.activeGameEntity.game.GameName);
        // The game's pipeline holds its post-processing data, shipped without resources.
        var postProcess = Assert.IsType<Ostrane.PostProcessData>(global::Kestrow.App.Runtime.EngineGraphics.RenderPipeline?.PostProcessData);
        Assert.Null(postProcess.Shaders.UberPost);
        Assert.Null(_booted.Harness.App.LoadingSequence);
        // Only lines that begin with the level are matched, so the words may still occur inside a
        // message.
        Assert.DoesNotContain(_booted.SequenceLines.Lines, line => line.StartsWith("Error|") || line.StartsWith("Warn|"));

        Assert.True(_booted.Harness.App.AppData.FirstLoadingScreenObject!.IsDestroyed);

        // Read first because the shared app may already have run any number of frames; only the
        // difference of 120 is fixed.
        var frame = _booted.Harness.Host.Time.FrameCount;
        _booted.Harness.RunFrames(120);
        Assert.Equal(frame + 120, _booted.Harness.Host.Time.FrameCount);
        Assert.Equal("Kestrow", app.activeGameEntity.game.GameName);
        // The splash screen heard the game's readiness in the frame after the switch.
        Assert.True(_booted.Harness.App.AppData.SplashScreenView!.IsDestroyed);
    }

    [Fact]
    public void The_loading_bar_shows_steps_one_to_nine_then_eleven()
    {
        // Takes the number after the last colon and space, so a line ending in "Loading progress:
        // 11" gives 11. The list keeps the log's order, so a repeated or swapped step fails as
        // well as a missing one.
        var steps = _booted.EngineLines.Lines
            .Where(line => line.Contains("] Loading progress: "))
            .Select(line => int.Parse(line[(line.LastIndexOf(": ", StringComparison.Ordinal) + 2)..]))
            .ToList();
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 11], steps);
    }

    [Fact]
    public void The_start_up_warm_up_prepares_every_configuration_type_and_file_read_before_the_game_is_in()
    {
        // Without this, a fixture that recorded nothing would pass the next two checks. Those look
        // one way only: what was read must be prepared, while prepared entries that were not read
        // are allowed.
        Assert.NotEmpty(_booted.JsonTypesReadToGameReady);
        Assert.Empty(_booted.JsonTypesReadToGameReady.Except(StartupWarmUp.ConfigurationTypes));
        Assert.Empty(_booted.JsonAssetsReadToGameReady.Except(StartupWarmUp.ConfigurationAssets.Select(asset => (asset.Key, asset.Type))));
    }

    [Fact]
    public void The_precompiler_s_json_roots_name_every_enum_and_struct_of_the_game_a_start_up_configuration_holds()
    {
        // IncludeFields makes public fields appear among the contract's properties, so the walk
        // below reaches their types too.
        var options = new JsonSerializerOptions { IncludeFields = true, AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip };
        options.MakeReadOnly(populateMissingResolver: true);
        var seen = new HashSet<Type>();
        // Collects every type reachable from a configuration through its members, collection
        // elements, dictionary keys and declared derived types. A dictionary from an enum to a
        // struct, for example, adds both.
        void Walk(Type type)
        {
            // Stops at a type already seen, which also ends the recursion for types that refer to
            // themselves.
            if (!seen.Add(type)) return;
            var contract = options.GetTypeInfo(type);
            foreach (var member in contract.Properties) Walk(member.PropertyType);
            if (contract.ElementType is { } element) Walk(element);
            if (contract.KeyType is { } key) Walk(key);
            foreach (var derived in contract.PolymorphismOptions?.DerivedTypes ?? []) Walk(derived.DerivedType);
        }
        foreach (var type in StartupWarmUp.ConfigurationTypes) Walk(type);

        // Keeps plain enums and structs and drops generic ones, nullable wrappers and those of the
        // runtime's own assemblies, such as int.
        var ours = seen.Where(t => t is { IsValueType: true, IsGenericType: false } && Nullable.GetUnderlyingType(t) is null && t.Assembly != typeof(int).Assembly
            && t.Assembly.GetName().Name is not ("System.Numerics.Vectors" or "System.Runtime")).ToList();
        // Shows that the walk got down to a nested struct; an empty result would satisfy the next
        // check without proving anything.
        Assert.Contains(typeof(Platform.UI.Color), ours);
        Assert.Empty(ours.Except(ConfigurationJsonRoots.Types));
    }

    [Fact]
    [Trait("Category", GoldenFile.Trait)]
    public void The_committed_root_list_has_its_entries_in_order()
    {
        GoldenFile.Check("App/Data/root-list.txt", SystemTree.Names(_booted.Harness.App.AppSystems!));
    }

    [Fact]
    public void The_store_page_service_is_made_at_start_and_opens_an_app_s_store_page_through_the_desktop_stand_in()
    {
        var service = Assert.IsType<AppStoreService>(AppStoreService.Instance);
        // The record may already hold links from elsewhere, so only those added after this count
        // are compared. One new entry is expected from two calls: the blank id returns false and
        // opens nothing.
        var opened = LinkOpener.Recorded.Count;

        Assert.True(service.OpenPlayStore("com.example.other game"));
        Assert.False(service.OpenPlayStore(" "));
        Assert.Equal([new Uri(StorePage.Address("com.example.other game"))], LinkOpener.Recorded.Skip(opened));
    }

    [Fact]
    [Trait("Category", GoldenFile.Trait)]
    public void The_view_barrier_holds_the_game_feature_list_in_member_order_and_the_after_events_slot_stays_empty()
    {
        // Single fails on an empty barrier as well as on a second entry, so the game's features
        // must arrive as one list.
        var slot = Assert.Single(SystemTree.Entries(Contexts.app.appSystemsViewBarrier.Value));
        var gameFeatures = Assert.IsType<global::Kestrow.GameFeatures>(slot);
        GoldenFile.Check("App/Data/game-features.txt", SystemTree.Names(gameFeatures));
        Assert.Empty(SystemTree.Entries(Contexts.app.appSystemsAfterEventsBarrier.Value));
    }

    [Fact]
    public void Start_up_puts_the_shipped_configurations_and_the_platform_record_in_place()
    {
        var config = Contexts.config;
        Assert.Equal(60, config.app.TargetFrameRate);
        // The configured rate has to reach the backend, not just sit in the configuration.
        Assert.Equal(60, _booted.Harness.Backend.TargetFrameRate);
        Assert.Equal(10, config.kestrow.BossStartLevel);
        Assert.Equal(3, config.game.TutorialLevels);
        var remoteConfigs = config.GetGroup(ConfigMatcher.IRemoteConfig).GetEntities().Select(e => e.iRemoteConfig.Value.GetType()).ToHashSet();
        // The first argument is the required subset, so further remote configurations may be
        // present.
        Assert.Superset(new HashSet<Type> { typeof(ScriptableAppConfig), typeof(ScriptableServiceConfig), typeof(ScriptableKestrowConfig) }, remoteConfigs);
        Assert.Equal(new CurrentPlatformData(false, true, false), Contexts.app.currentPlatformData.Value);
        Assert.NotNull(Tracking.Instance);
        // The install time comes from the harness's clock, so it must fall within the first second
        // after that clock's start.
        Assert.InRange(Contexts.app.appInstall.Value, AppHarness.ClockStartUtc, AppHarness.ClockStartUtc.AddSeconds(1));
    }
}
