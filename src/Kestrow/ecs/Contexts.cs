using Varnix;

/// <summary>
/// The single root of all game data: the ten contexts and their entity indices. Every system,
/// view and service reaches the contexts through it; it lives for the process.
/// </summary>
public partial class Contexts : IContexts
{
    private static Contexts? _sharedInstance;

    /// <summary>The shared root, created on first use.</summary>
    public static Contexts sharedInstance
    {
        get => _sharedInstance ??= new Contexts();
        set => _sharedInstance = value;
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

        // Post-construction steps, in order, once every context exists.
        InitializeEntityIndices();
        InitializeTrafficPuzzleIndicesAndHooks();
        InitializeFeatureEntityIndices();
        InitializeChallengeEntityIndices();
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
