/*
 * Reacts to score changes and compares the context's current score with its high score, replacing
 * the latter only when it is beaten.
 */
using Varnix;

namespace Kestrow.UserData.HighScore;

/// <summary>Raises the high score to the round's score whenever the score passes it.</summary>
public sealed class HighScoreSystem : ReactiveSystem<GameStateEntity>
{
    private readonly GameStateContext _gameState;

    public HighScoreSystem(Contexts contexts) : base(contexts.gameState)
    {
        _gameState = contexts.gameState;
    }

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.Score);

    protected override void Execute(List<GameStateEntity> entities)
    {
        // Strictly less, so a tie replaces nothing: with a high score of 50, a score of 50 leaves
        // it and 51 sets 51.
        if (_gameState.highScore.Value < _gameState.score.Value)
            _gameState.ReplaceHighScore(_gameState.score.Value);
    }
}
