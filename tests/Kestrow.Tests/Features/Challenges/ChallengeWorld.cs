using Kestrow.App;
using Kestrow.Features.Challenges;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData.Currency;
using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Tests.Features.Challenges;

/// <summary>
/// A small game with the local backend (<see cref="CurrencyWorld"/>), a challenge configuration of <see cref="ChallengeValues"/>
/// values, a game configuration of <see cref="Kestrow"/> values, a settable clock and a level provider that records
/// what it is asked to build. <see cref="Run"/> executes a system list the test builds, one frame at a time.
/// </summary>
public sealed class ChallengeWorld : IDisposable
{
    public ChallengeWorld(Dictionary<string, object?>? challenge = null, Dictionary<string, object?>? kestrow = null)
    {
        Currency = new CurrencyWorld();
        global::Kestrow.Contexts.sharedInstance = Contexts;
        TimeService.UseProvider(Clock);
        ChallengeValues = challenge ?? new Dictionary<string, object?>();
        Kestrow = kestrow ?? new Dictionary<string, object?>();
        Contexts.config.ReplaceChallengeConfig(ConfigProxy<IChallengeConfig>.Create(ChallengeValues));
        Contexts.config.ReplaceKestrowConfig(ConfigProxy<IKestrowConfig>.Create(Kestrow));
        Contexts.game.ReplaceLevelProvider(Provider);
    }

    public CurrencyWorld Currency { get; }

    public global::Kestrow.Contexts Contexts => Currency.Contexts;

    public GameContext Game => Contexts.game;

    public TestClock Clock { get; } = new();

    public Dictionary<string, object?> ChallengeValues { get; }

    public Dictionary<string, object?> Kestrow { get; }

    public RecordingProvider Provider { get; } = new();

    public LocalUserData UserData => Currency.UserData;

    /// <summary>Initialises <paramref name="systems"/> (committed) and returns them for <see cref="Run"/>.</summary>
    public Feature Start(params ISystem[] systems)
    {
        var feature = new Feature("Test");
        foreach (var system in systems) feature.Add(system);
        feature.CommitChanges();
        feature.Initialize();
        return feature;
    }

    /// <summary>One frame of <paramref name="feature"/>: execute, then the cleanup pass.</summary>
    public static void Run(Feature feature, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // As the app's frame does: the systems waiting for a date sleep on the wall clock's alarms.
            TimeService.MoveWallAlarms();
            feature.Execute();
            feature.Cleanup();
        }
    }

    /// <summary>The challenge entity of <paramref name="level"/> in <paramref name="difficulty"/>.</summary>
    public GameEntity Challenge(int level, ChallengeDifficulty difficulty = ChallengeDifficulty.Normal) =>
        Game.GetEntityWithChallengeLevel(level, (int)difficulty) ?? throw new InvalidOperationException($"No challenge {level} {difficulty}.");

    public void Dispose() => Currency.Dispose();

    /// <summary>A level provider that prepares challenges as "Moves" with 10 moves and builds nothing.</summary>
    public sealed class RecordingProvider : IChallengeLevelProvider
    {
        public List<int> Created { get; } = new();

        public void InitializeChallenge(GameEntity entity, int level)
        {
            entity.ReplaceChallengeType(ChallengeType.Moves);
            entity.ReplaceChallengeMoves(10);
        }

        public void CreateChallenge(int level) => Created.Add(level);

        public void Initialize()
        {
        }

        public void CreateLevel(int level)
        {
        }

        public void CleanUp()
        {
        }

        public void OnLevelStart(int level)
        {
        }

        public void OnLevelComplete(int level)
        {
        }

        public void OnLevelFailed(int level)
        {
        }

        public string? LoadError => null;

        public bool CanCreateLevel(int level) => true;
    }
}
