using Kestrow;
using Kestrow.Levels.Service.Model;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace MovesOnMainTrack.Systems;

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
