using Varnix;

/// <summary>
/// Loads the high score of the active game at initialisation and writes every change of it straight into the
/// preferences store under the game's name + ".HighScore"; the next frame's flush saves it.
/// Add it before <see cref="HighScoreSystem"/>, so the high score exists when the first score arrives.
/// </summary>
public sealed class HighScoreUserDataSystem : ReactiveSystem<GameStateEntity>, IInitializeSystem
{
    private readonly Contexts _contexts;

    public HighScoreUserDataSystem(Contexts contexts) : base(contexts.gameState)
    {
        _contexts = contexts;
    }

    public string Key => _contexts.app.activeGameEntity.game.GameName + ".HighScore";

    public void Initialize() => _contexts.gameState.SetHighScore(GamePreferences.Store.GetInt(Key, 0));

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.HighScore);

    protected override bool Filter(GameStateEntity entity) => entity.hasHighScore;

    protected override void Execute(List<GameStateEntity> entities) =>
        GamePreferences.Store.SetInt(Key, _contexts.gameState.highScore.Value);
}
