using Platform.Core;
using Platform.Logging;
using Varnix.CodeGeneration;

namespace Kestrow.App.Features;

/// <summary>
/// Finds, among the program's registered types (<see cref="FeatureRegistry"/>), every plug-in feature
/// (<see cref="IFeature"/>) and every hosted game (<see cref="IGame"/>), creates one instance of each, lets the features add their systems to the root list
/// and runs their loading at start-up. The lists are built once and never refreshed.
/// </summary>
public sealed partial class FeatureService
{
    private List<IFeature>? _features;
    private List<IGame>? _games;

    /// <summary>Discovers over the program's registered plug-in types.</summary>
    public FeatureService() : this(FeatureRegistry.Types)
    {
    }

    /// <summary>Discovers over the given types, in their order (tests add their own).</summary>
    public FeatureService(IEnumerable<Type> types)
    {
        Types = types.ToList();
        GetFeatures();
    }

    /// <summary>The shared instance, set by the loading sequence right after construction.</summary>
    [ProcessStatic(Factory = nameof(InitialInstance))] public static partial FeatureService Instance { get; set; }

    private static FeatureService InitialInstance() => null!;

    public static Logger Logger { get; } = Log.For(nameof(FeatureService));

    /// <summary>The types discovery looked at, in order.</summary>
    public IReadOnlyList<Type> Types { get; }

    public List<IFeature> GetFeatures() => _features ??= Create<IFeature>().ToList();

    /// <summary>The hosted games, ordered by name (stable, default string comparison).</summary>
    public List<IGame> GetGames() => _games ??= Create<IGame>().OrderBy(game => game.Name).ToList();

    /// <summary>Lets every feature, in list order, add its systems; an error stops the loop and reaches the caller.</summary>
    public void AddSystems(Contexts contexts, AppSystems appSystems)
    {
        foreach (var feature in GetFeatures()) feature.AddSystems(contexts, appSystems);
    }

    /// <summary>
    /// Runs every feature's loading concurrently; the task fails once all have finished when any of them failed.
    /// </summary>
    public async Task Load(Contexts contexts)
    {
        Logger.Info("Loading features");
        var tasks = new List<Task>();
        foreach (var feature in GetFeatures())
        {
            EngineLog.Info(string.Format("\t{0}", feature.GetType().Name));
            if (feature.Load(contexts) is { } task) tasks.Add(task);
        }
        await Task.WhenAll(tasks);
    }

    private IEnumerable<T> Create<T>() where T : class
    {
        foreach (var type in Types)
        {
            if (type == typeof(T) || !typeof(T).IsAssignableFrom(type)) continue;
            yield return (T)Activator.CreateInstance(type)!;
        }
    }
}
