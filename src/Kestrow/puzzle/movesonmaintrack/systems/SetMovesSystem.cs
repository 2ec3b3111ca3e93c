using Kestrow;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Levels.Service.Model;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace MovesOnMainTrack.Systems;

/// <summary>
/// At every level start: a main-track level within the table from the first budgeted level on gets its budget, a
/// challenge level placed on the main track the budget of its challenge asset when those budgets are on, any other
/// start none; the used count starts again at 0.
/// </summary>
public sealed class SetMovesSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private readonly GameContext _game = contexts.game;
    private List<int> _challengeMoves = [];

    /// <summary>The challenge budgets: the shipped list, its first entries overwritten by the remote override.</summary>
    public void Initialize()
    {
        if (!contexts.config.hasKestrowConfig) return;
        var config = contexts.config.kestrow;
        _challengeMoves = MoveCountTable.Override(config.ChallengeLevelMoves ?? [], config.ChallengesOnMainTrackMovesOverride);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.StartLevel.Added(), GameMatcher.StartChallenge.Added(), GameMatcher.StartBossLevel.Added(), GameMatcher.StartDrawMode.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var budget = Budget();
        if (budget is { } moves) _game.ReplaceMovesOnMainTrackRemainingMoves(moves);
        else if (_game.hasMovesOnMainTrackRemainingMoves) _game.RemoveMovesOnMainTrackRemainingMoves();
        _game.ReplaceMovesOnMainTrackUsedMoves(0);
    }

    private int? Budget()
    {
        if (!contexts.config.hasKestrowConfig) return null;
        var config = contexts.config.kestrow;
        var isNormal = !_game.hasLevelType || _game.levelType.Value == LevelService.Normal;
        if (!isNormal || !_game.hasStartLevel) return null;
        if (config.MainTrackMovesEnabled)
        {
            var table = _game.hasMovesOnMainTrackLevelData ? _game.movesOnMainTrackLevelData.MovesPerLevel : [];
            var shown = _game.startLevel.Value + 1;
            if (shown >= config.MainMovesFirstLevel && shown <= table.Length) return table[shown - 1];
        }
        if (!config.ChallengesOnMainTrackMovesEnabled) return null;
        // A challenge index past the budget list (a list shorter than the challenge assets) gets no budget.
        return ChallengesOnMainLevelTrackService.IsChallengeLevel(LevelService.CompletedLevels, out var challenge)
            && challenge >= 0 && challenge < _challengeMoves.Count
            ? _challengeMoves[challenge]
            : null;
    }
}
