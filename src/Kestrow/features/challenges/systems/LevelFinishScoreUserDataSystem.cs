using Kestrow.Features.Challenges.Model;
using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>
/// The best competitive scores in the preferences store: a normal challenge's under "LevelFinishScore_" and its level,
/// a hard one's under "LevelFinishScoreNormal_" (the stored names are crossed and stay so). Loaded at start, written
/// whenever a best score changes.
/// </summary>
[FilterHas(nameof(GameMatcher.ChallengeLevel))]
public sealed class LevelFinishScoreUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public const string NormalKey = "LevelFinishScore_";
    public const string HardKey = "LevelFinishScoreNormal_";

    public static string KeyOf(int level, ChallengeDifficulty difficulty) =>
        (difficulty == ChallengeDifficulty.Hard ? HardKey : NormalKey) + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void Initialize()
    {
        var game = contexts.game;
        if (!game.hasChallengeCount) return;
        var store = GamePreferences.Store;
        var hard = contexts.config.hasChallengeConfig && contexts.config.challenge.HardChallengesEnabled;
        for (var level = 0; level < game.challengeCount.Value; level++)
        {
            Load(store, game, level, ChallengeDifficulty.Normal);
            if (hard) Load(store, game, level, ChallengeDifficulty.Hard);
        }
    }

    private static void Load(Platform.Preferences.IPreferences store, GameContext game, int level, ChallengeDifficulty difficulty)
    {
        var key = KeyOf(level, difficulty);
        if (store.HasKey(key) && game.GetEntityWithChallengeLevel(level, (int)difficulty) is { } challenge)
            challenge.ReplaceLevelFinishScore(store.GetFloat(key));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelFinishScore);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
            GamePreferences.Store.SetFloat(KeyOf(entity.challengeLevel.Value, entity.challengeLevel.Difficulty), entity.levelFinishScore.Value);
    }
}
