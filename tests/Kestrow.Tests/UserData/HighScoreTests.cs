/*
 * Runs the high score systems against an in-memory store and checks both the game state and the
 * stored value. The constructor installs the store and an active game before building the systems;
 * PlayScores then initializes them and runs one pass per score, plus a last one.
 */
using Kestrow.Tests.Harness;
using Kestrow.UserData.Backend;
using Kestrow.UserData.HighScore;
using Platform.Preferences;
using Varnix;

namespace Kestrow.Tests.UserData;

public sealed class HighScoreTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();
    private readonly InMemoryPreferences _store = new();
    private readonly global::Kestrow.Contexts _contexts = new();
    private readonly Feature _systems = new();

    public HighScoreTests()
    {
        GamePreferences.Use(_store);
        _contexts.app.isActiveGame = true;
        // This name becomes the prefix of the stored key, Kestrow.HighScore.
        _contexts.app.activeGameEntity.AddGame("Kestrow", null!);
        _systems.Add(new HighScoreUserDataSystem(_contexts)).Add(new HighScoreSystem(_contexts));
        _systems.CommitChanges();
    }

    public void Dispose() => _world.Dispose();

    private void PlayScores(params int[] scores)
    {
        _systems.Initialize();
        foreach (var score in scores)
        {
            _contexts.gameState.ReplaceScore(score);
            _systems.Execute();
        }
        // The high score reaches the store in the pass after it changed.
        _systems.Execute();
    }

    [Fact]
    public void The_high_score_follows_only_rising_scores_and_is_stored_under_the_game_name()
    {
        // Seeded before PlayScores, which runs Initialize.
        _store.SetInt("Kestrow.HighScore", 120);

        // 50 is below 120, 130 beats it, and 125 falls short of 130, so both values end at 130.
        PlayScores(50, 130, 125);

        Assert.Equal(130, _contexts.gameState.highScore.Value);
        Assert.Equal(130, _store.GetInt("Kestrow.HighScore"));
    }

    [Fact]
    public void On_a_first_launch_the_first_positive_score_becomes_the_high_score()
    {
        PlayScores(0, 40);

        Assert.Equal(40, _contexts.gameState.highScore.Value);
        Assert.Equal(40, _store.GetInt("Kestrow.HighScore"));
    }
}
