using System.Reflection;
using System.Runtime.CompilerServices;
using Kestrow.Tests.Harness;
using Platform.Core;

namespace Kestrow.Tests.App;

/// <summary>Every settable static is registered with <see cref="ProcessState"/>, and its reset returns it to what a fresh process holds.</summary>
[Collection(SharedServicesCollection.Name)]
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
        // Subscribers (tests, the log window) unsubscribe themselves; the app subscribes none.
        "Platform.Logging.EngineLog.MessageLogged",
        // Native state of the process: the sound library's error handler stays installed, and a function of the
        // window library is looked up once; neither differs from one app to the next.
        "Platform.Raylib.AlsaErrorSilencer._installed",
        "Platform.Raylib.RaylibInput._getMouseButton",
        // Begins, once per process, work that only fills caches (a root built ahead, JSON contracts); no app sees it.
        "StartupWarmUp._begun",
    ];

    private static readonly Assembly[] GameAssemblies =
    [
        typeof(GameHost).Assembly,
        typeof(AppController).Assembly,
        typeof(Varnix.IContexts).Assembly,
        typeof(Platform.Raylib.RaylibBackend).Assembly,
        typeof(global::Kestrow.Desktop.Program).Assembly,
    ];

    [Fact]
    public void Every_settable_static_of_the_game_and_engine_is_registered_or_listed_as_no_state()
    {
        var registered = new HashSet<Type>();
        var unregistered = new List<string>();
        foreach (var type in GameAssemblies.SelectMany(a => a.GetTypes()))
        {
            var fields = SettableStatics(type).Where(IsState).ToList();
            if (fields.Count == 0) continue;
            if (type.IsGenericTypeDefinition)
            {
                // An open generic type cannot be initialised here: it must at least have the static constructor that registers.
                if (type.TypeInitializer is null) unregistered.AddRange(fields.Select(Name));
                continue;
            }
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            registered.Add(type);
        }
        var owners = ProcessState.Owners.ToHashSet();
        unregistered.AddRange(registered.Where(t => !owners.Contains(t)).SelectMany(t => SettableStatics(t).Where(IsState).Select(Name)));
        Assert.True(unregistered.Count == 0,
            "Settable statics with no reset: register one in the declaring type's static constructor with ProcessState.Register, "
            + "or list the field in NotState with the reason it holds no state:\n" + string.Join("\n", unregistered.Order()));
    }

    [Fact]
    public void A_second_boot_after_a_tear_down_finds_every_registered_static_at_its_default()
    {
        // A first boot takes what earlier tests of this process left for one (a root prepared ahead, say).
        using (AppHarness.Create())
        {
        }
        var defaults = Snapshot();

        using (var app = AppHarness.Boot())
        {
            app.RunFrames(30);
            Assert.NotEqual(defaults, Snapshot());
        }
        AssertSame(defaults, Snapshot(), "after the first tear-down");

        using (AppHarness.Boot())
        {
        }
        AssertSame(defaults, Snapshot(), "after the second tear-down");
    }

    private static void AssertSame(Dictionary<string, string> expected, Dictionary<string, string> actual, string when)
    {
        var differing = expected.Keys.Union(actual.Keys)
            .Where(k => expected.GetValueOrDefault(k) != actual.GetValueOrDefault(k))
            .Select(k => $"{k}: {expected.GetValueOrDefault(k) ?? "(unset)"} then {actual.GetValueOrDefault(k) ?? "(unset)"}")
            .Order()
            .ToList();
        Assert.True(differing.Count == 0, $"Statics not at their defaults {when}:\n" + string.Join("\n", differing));
    }

    /// <summary>
    /// Each settable static of the registered types, described so that equal descriptions mean the same default:
    /// values by their value, objects by their type (a reset may create a fresh one), none as none.
    /// </summary>
    private static Dictionary<string, string> Snapshot()
    {
        var snapshot = new Dictionary<string, string>();
        foreach (var owner in ProcessState.Owners)
        {
            foreach (var field in SettableStatics(owner))
            {
                var value = field.GetValue(null);
                snapshot[Name(field)] = value switch
                {
                    null => "none",
                    string or ValueType => $"{value}",
                    System.Collections.ICollection collection => $"{value.GetType().Name} of {collection.Count}",
                    _ => value.GetType().Name,
                };
            }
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
