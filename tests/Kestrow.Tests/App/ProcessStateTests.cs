using System.Reflection;
using System.Runtime.CompilerServices;
using Kestrow.App.Bootstrap;
using Kestrow.Tests.Harness;
using Platform.Core;

namespace Kestrow.Tests.App;

/// <summary>
/// Every settable static keeps its value in <see cref="ProcessState"/>, a reset returns it to what a fresh process
/// holds, and two apps in two scopes have statics of their own.
/// </summary>
public sealed class ProcessStateTests
{
    /// <summary>
    /// Settable statics that are no process-wide state of a game: caches that hold the same answer for every app,
    /// per-thread scratch buffers, and observer lists whose subscribers remove themselves.
    /// </summary>
    private static readonly HashSet<string> NotState =
    [
        // Scratch buffers, one per thread, cleared before each use.
        "Varnix.Matcher`1._indexBuffer",
        "Varnix.Matcher`1._indexSetBuffer",
        "Platform.Scene.PooledCopy`1.t_free",
        "Kestrow.Levels.Data.Model.LevelDataValidator._owners",
        "Kestrow.Levels.Data.Model.LevelDataValidator._ids",
        "Kestrow.Levels.Data.Model.LevelDataValidator._footprint",
        "Kestrow.Services.Analytics.AnalyticsLog._lineBuffer",
        "Kestrow.Services.Analytics.AnalyticsLog._lineWriter",
        "Vexmoor.Ostrane.TrafficPuzzle.TileView._surroundingBuffer",
        // The UI painter's contour scratch: used only on the window's thread, begun anew for each shape.
        "Platform.Raylib.SmoothShapes._points",
        "Platform.Raylib.SmoothShapes._inner",
        "Platform.Raylib.SmoothShapes._outer",
        "Platform.Raylib.SmoothShapes._count",
        // Subscribers (tests, the log window) unsubscribe themselves; the app subscribes none.
        "Platform.Logging.EngineLog.MessageLogged",
        // Text-size components subscribe while they live, unsubscribe when destroyed and hear only their own label.
        "Platform.UI.Label.TextChanged",
        // The process's logging set-up while it runs in the background; like the set-up itself, one per process.
        "Platform.Logging.Log._pending",
        // Native state of the process: the sound library's error handler stays installed, and a function of the
        // window library is looked up once; neither differs from one app to the next.
        "Platform.Raylib.AlsaErrorSilencer._installed",
        "Platform.Raylib.RaylibInput._getMouseButton",
        // The quit signal the desktop program's process received: the operating system sends it to the process, not an app.
        "Kestrow.Desktop.QuitSignals._received",
        // Begins, once per process, work that only fills caches (a root built ahead, JSON contracts); no app sees it.
        "Kestrow.App.Bootstrap.Loading.StartupWarmUp._begun",
        // A root built ahead and not yet taken: unused, so as fresh as a new one for the first app of any scope.
        "Kestrow.Contexts._preparedInstance",
        // The machine's network state as the platform reports it, the same for every app (a test scripts its own
        // in place of it through DeviceNetwork.Override).
        "Kestrow.Services.Networking.DeviceNetwork._reachability",
        // Tables the utility library computes on first use (an enum's values, the directions' vectors): the same answer
        // for every app.
        "Vexmoor.Utils.Directions.CardinalDirectionExtensions._directionVectors",
        "Vexmoor.Utils.Directions.OrdinalDirectionExtensions._directionVectors",
        "Vexmoor.Utils.Enums.Utils.EnumInfo`1._length",
        "Vexmoor.Utils.Enums.Utils.EnumInfo`1._values",
        // How many statics were declared so far: the same for every app.
        "Platform.Core.ProcessScope._slots",
        // A count of mesh and material changes that mesh batches compare with the value they last saw: any app only
        // asks whether it moved, so a shared count tells each app no less than one of its own.
        "Platform.World.DrawStamp._value",
        // The end of the collector's hold on the program's start, which is the process's own: arranged once per process.
        "Kestrow.App.Runtime.StartupCollections._ending",
    ];

    private static readonly Assembly[] GameAssemblies =
    [
        typeof(GameHost).Assembly,
        typeof(AppController).Assembly,
        typeof(Varnix.IContexts).Assembly,
        typeof(Platform.Raylib.RaylibBackend).Assembly,
        typeof(global::Kestrow.Desktop.Program).Assembly,
        typeof(Vexmoor.Utils.Di.Locator.ServiceLocator).Assembly,
    ];

    [Fact]
    public void Every_settable_static_of_the_game_and_engine_is_a_process_static_or_listed_as_no_state()
    {
        var plain = new List<string>();
        foreach (var type in GameAssemblies.SelectMany(a => a.GetTypes()))
        {
            plain.AddRange(SettableStatics(type).Where(IsState).Select(Name));
        }
        Assert.True(plain.Count == 0,
            "Settable statics outside ProcessState: keep the value in a ProcessStatic (ProcessState.Static, see ProcessState.cs), "
            + "so that each app's scope has its own and a boot returns it to its default, or list the field in NotState with "
            + "the reason it holds no state:\n" + string.Join("\n", plain.Order()));
    }

    [Fact]
    public void A_second_boot_after_a_tear_down_finds_every_static_at_its_default()
    {
        using var scope = ProcessState.Isolate();
        var defaults = Snapshot();

        using (var app = Boot())
        {
            app.RunUntil(() => app.Contexts.app.isGameReady);
            app.RunFrames(30);
            Assert.NotEqual(defaults, Snapshot());
        }
        AssertSame(defaults, Snapshot(), "after the first tear-down");

        using (var app = Boot())
        {
            app.RunFrames(5);
        }
        AssertSame(defaults, Snapshot(), "after the second tear-down");
    }

    [Fact]
    public async Task Two_apps_in_two_scopes_at_once_each_see_their_own_statics()
    {
        var mine = ProcessState.Scope;
        var gate = new Barrier(2);
        var seen = await Task.WhenAll(Enumerable.Range(0, 2).Select(_ => Task.Run(() =>
        {
            using var harness = AppHarness.Create();
            gate.SignalAndWait();
            harness.RunFrames(10);
            gate.SignalAndWait();
            return (Root: global::Kestrow.Contexts.sharedInstance, Host: GameHost.Current, Expected: (harness.Contexts, harness.Host), harness.Contexts.app.isAppInitialized);
        })));

        Assert.All(seen, s => Assert.Equal(s.Expected, (s.Root, s.Host!)));
        Assert.NotSame(seen[0].Root, seen[1].Root);
        Assert.Same(mine, ProcessState.Scope);
    }

    private static KestrowApp Boot()
    {
        var harnessOptions = new AppHarnessOptions();
        var (backend, options) = AppHarness.BootArguments(harnessOptions);
        var app = KestrowApp.Start(backend, options);
        AppHarness.Arrange(harnessOptions);
        return app;
    }

    private static void AssertSame(Dictionary<string, string> expected, Dictionary<string, string> actual, string when)
    {
        // A static first met during a boot is not in the first snapshot; read after a reset, it holds its default anyway.
        var differing = expected.Keys
            .Where(k => expected.GetValueOrDefault(k) != actual.GetValueOrDefault(k))
            .Select(k => $"{k}: {expected.GetValueOrDefault(k) ?? "(unset)"} then {actual.GetValueOrDefault(k) ?? "(unset)"}")
            .Order()
            .ToList();
        Assert.True(differing.Count == 0, $"Statics not at their defaults {when}:\n" + string.Join("\n", differing));
    }

    /// <summary>
    /// Each static of the current scope, described so that equal descriptions mean the same default: values by their
    /// value, objects by their type (a reset may create a fresh one), none as none.
    /// </summary>
    private static Dictionary<string, string> Snapshot()
    {
        var snapshot = new Dictionary<string, string>();
        foreach (var value in ProcessState.Statics)
        {
            snapshot[value.ToString()!] = value.BoxedValue switch
            {
                null => "none",
                string or ValueType => $"{value.BoxedValue}",
                System.Collections.ICollection collection => $"{collection.GetType().Name} of {collection.Count}",
                Platform.Tweens.TweenManager tweens => $"tweens {tweens.ActiveCount}",
                var other => other.GetType().Name,
            };
        }
        return snapshot;
    }

    /// <summary>Not listed in <see cref="NotState"/>, and no matcher of a generated matcher class (built on first use, the same in every app).</summary>
    private static bool IsState(FieldInfo field) =>
        !NotState.Contains(Name(field))
        && !(field.Name.StartsWith("_matcher", StringComparison.Ordinal) && field.DeclaringType!.Name.EndsWith("Matcher", StringComparison.Ordinal));

    private static IEnumerable<FieldInfo> SettableStatics(Type type)
    {
        if (type.IsDefined(typeof(CompilerGeneratedAttribute))) return [];
        var events = type.GetEvents(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Select(e => e.Name).ToHashSet();
        return type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(f => !f.IsInitOnly && !f.IsLiteral)
            .Where(f => !f.IsDefined(typeof(CompilerGeneratedAttribute)) || f.Name.EndsWith("k__BackingField", StringComparison.Ordinal) || events.Contains(f.Name));
    }

    private static string Name(FieldInfo field)
    {
        var name = field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
        return $"{field.DeclaringType!.FullName}.{name}";
    }
}
