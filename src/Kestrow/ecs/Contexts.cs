using Platform.Core;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow;

/// <summary>
/// The single root of all game data: the ten contexts and their entity indices. Every system,
/// view and service reaches the contexts through it; it lives for the process.
/// </summary>
public partial class Contexts : IContexts
{
    [ProcessStatic] private static partial Contexts? SharedRoot { get; set; }

    // A root prepared and not yet taken is no app's state: nobody has used it, so it is as fresh as a new one, and
    // the first app of any scope may take it.
    private static Task<Contexts>? _preparedInstance;

    /// <summary>The shared root, created on first use (or taken from <see cref="PrepareSharedInstance"/>). Setting it drops a prepared one.</summary>
    public static Contexts sharedInstance
    {
        get
        {
            if (SharedRoot is null && Interlocked.Exchange(ref _preparedInstance, null) is { } prepared)
                SharedRoot = prepared.GetAwaiter().GetResult();
            return SharedRoot ??= new Contexts();
        }
        set
        {
            Interlocked.Exchange(ref _preparedInstance, null);
            SharedRoot = value;
        }
    }

    /// <summary>
    /// Starts creating the shared root on the thread pool, when there is none yet, so that its first use (the
    /// bootstrap's creation) finds it built instead of spending tens of milliseconds on it. The root touches
    /// nothing outside itself while it is built, so where it is built is not seen.
    /// </summary>
    public static void PrepareSharedInstance()
    {
        if (SharedRoot is not null) return;
        var prepared = new Task<Contexts>(() => new Contexts());
        if (Interlocked.CompareExchange(ref _preparedInstance, prepared, null) is null) prepared.Start(TaskScheduler.Default);
    }

    public Contexts()
    {
        app = new AppContext();
        audio = new AudioContext();
        battlePass = new BattlePassContext();
        config = new ConfigContext();
        dailyBonus = new DailyBonusContext();
        game = new GameContext();
        gameState = new GameStateContext();
        input = new InputContext();
        trafficPuzzle = new TrafficPuzzleContext();
        trafficPuzzleMeta = new TrafficPuzzleMetaContext();

        // Post-construction steps, in order, once every context exists: the indices of the Game, App, GameState,
        // Input, Config, Audio, DailyBonus and TrafficPuzzleMeta contexts (those that are classes of their own with
        // them), the traffic-puzzle board's indices and destroy hooks, then the scavenger hunt's pieces.
        InitializeEntityIndices();
        InitializeFeatureEntityIndices();
        InitializeChallengeEntityIndices();
        InitializeTrafficPuzzleIndicesAndHooks();
        InitializePieceEntityIndices();
    }

    public AppContext app { get; set; }

    public AudioContext audio { get; set; }

    public BattlePassContext battlePass { get; set; }

    public ConfigContext config { get; set; }

    public DailyBonusContext dailyBonus { get; set; }

    public GameContext game { get; set; }

    public GameStateContext gameState { get; set; }

    public InputContext input { get; set; }

    public TrafficPuzzleContext trafficPuzzle { get; set; }

    public TrafficPuzzleMetaContext trafficPuzzleMeta { get; set; }

    /// <summary>A new array of the ten contexts, in creation order, on every call.</summary>
    public IContext[] allContexts => new IContext[]
    {
        app, audio, battlePass, config, dailyBonus, game, gameState, input, trafficPuzzle, trafficPuzzleMeta,
    };

    public void Reset()
    {
        foreach (var context in allContexts)
        {
            context.Reset();
        }
    }
}
