using Kestrow;
using Kestrow.Levels.Service.Model;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Views;
using Kestrow.Views.Templates;
using Platform.Logging;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace MovesOnMainTrack.Systems;

/// <summary>The per-level move budgets: the shipped table, or the remote one when the configuration asks for it.</summary>
public static class MoveCountTable
{
    private static readonly Logger Logger = Log.For(nameof(MoveCountTable));

    /// <summary>
    /// <paramref name="remote"/> split at ";" and ",", empty entries dropped. An entry that is not a whole number of
    /// zero or more makes the whole table unusable: it is logged and <paramref name="shipped"/> is used, since a
    /// half-read table would give levels the budgets of other levels.
    /// </summary>
    public static int[] Parse(string? remote, IReadOnlyList<int> shipped)
    {
        var entries = (remote ?? "").Split([';', ','], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var table = new int[entries.Length];
        for (var i = 0; i < entries.Length; i++)
        {
            if (int.TryParse(entries[i], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out table[i])) continue;
            Logger.Error($"The remote move counts \"Kestrow_MainMovesMoveCounts\" are malformed: entry {i + 1} (\"{entries[i]}\") is not a whole number; the shipped move counts are used.");
            return shipped.ToArray();
        }
        return table;
    }
}

/// <summary>Sets the move budget table once at start and places the HUD counter.</summary>
public sealed class InitializeSystem(Contexts contexts) : IInitializeSystem
{
    public const string GameUiView = "Kestrow MovesOnMainTrackGameUiView";

    public void Initialize()
    {
        if (!contexts.config.hasKestrowConfig) return;
        var config = contexts.config.kestrow;
        var shipped = config.MainMovesMoveCountsLocal ?? [];
        var table = config.MainMovesUseRemoteMoveCounts ? MoveCountTable.Parse(config.MainMovesMoveCounts, shipped) : shipped.ToArray();
        contexts.game.ReplaceMovesOnMainTrackLevelData(table);
        if (ViewTemplates.IsShipped(GameUiView)) contexts.game.CreateGameCanvasView(GameUiView, false);
    }
}

/// <summary>
/// At every level start: a main-track level within the table from the first budgeted level on gets its budget, any
/// other start none; the used count starts again at 0.
/// </summary>
public sealed class SetMovesSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.StartLevel.Added(), GameMatcher.StartChallenge.Added(), GameMatcher.StartBossLevel.Added(), GameMatcher.StartDrawMode.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var budget = Budget();
        if (budget is { } moves) _game.ReplaceMovesOnMainTrackRemainingMoves(moves);
        else if (_game.hasMovesOnMainTrackRemainingMoves) _game.RemoveMovesOnMainTrackRemainingMoves();
        _game.ReplaceMovesOnMainTrackUsedMoves(0);
    }

    /// <summary>
    /// Challenge levels placed on the main track get no budget of their own: the service that places them comes
    /// with the challenges.
    /// </summary>
    private int? Budget()
    {
        if (!contexts.config.hasKestrowConfig || !contexts.config.kestrow.MainTrackMovesEnabled) return null;
        if (_game.hasLevelType && _game.levelType.Value != LevelService.Normal || !_game.hasStartLevel) return null;
        var table = _game.hasMovesOnMainTrackLevelData ? _game.movesOnMainTrackLevelData.MovesPerLevel : [];
        var shown = _game.startLevel.Value + 1;
        return shown >= contexts.config.kestrow.MainMovesFirstLevel && shown <= table.Length ? table[shown - 1] : null;
    }
}

/// <summary>Each batch of swipes that start a move or end in a collision uses one move per car and counts once.</summary>
public sealed class UseMoveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => MovesMade.Collector(context);

    protected override void Execute(List<GameEntity> entities)
    {
        if (_game.hasMovesOnMainTrackRemainingMoves)
            _game.ReplaceMovesOnMainTrackRemainingMoves(Math.Max(_game.movesOnMainTrackRemainingMoves.Value - entities.Count, 0));
        _game.ReplaceMovesOnMainTrackUsedMoves(_game.hasMovesOnMainTrackUsedMoves ? _game.movesOnMainTrackUsedMoves.Value + 1 : 1);
    }
}

/// <summary>Out of moves with a car still parked, once every car in motion has stopped: the level fails.</summary>
public sealed class LevelFailSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;
    private readonly IGroup<GameEntity> _parked = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.CarId).NoneOf(GameMatcher.Destroyed, GameMatcher.CarComplete, GameMatcher.DrivePath));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.MovesOnMainTrackRemainingMoves.Added(), GameMatcher.ChallengeMoveInProgress.Removed());

    protected override bool Filter(GameEntity entity) => _game.hasMovesOnMainTrackRemainingMoves;

    protected override void Execute(List<GameEntity> entities)
    {
        if (_game.isLevelComplete || _game.isLevelFailed || _game.isChallengeMoveInProgress) return;
        if (_game.movesOnMainTrackRemainingMoves.Value < 1 && _parked.count > 0) _game.isLevelFailed = true;
    }
}
