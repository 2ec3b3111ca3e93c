/*
 * Keeps the competitive step of normal challenges across sessions. Initialize reads the stored
 * pairs back onto the entities, and Execute writes both values again whenever a step component
 * changes. Each level uses two keys that must stay in step: for level 4 the count is an integer
 * under "LevelFinishStep_4" and the base a float under "LevelFinishStepValue_4".
 */
using System.Globalization;
using Kestrow.Features.Challenges.Model;
using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>
/// The step of each normal challenge's competitive meter in the preferences store: the count under "LevelFinishStep_"
/// and the first win's base under "LevelFinishStepValue_", followed by the level.
/// </summary>
[FilterHas(nameof(GameMatcher.LevelFinishScore), nameof(GameMatcher.ChallengeLevel))]
public sealed class NormalCompetitiveStepUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public const string Key = "LevelFinishStep_";
    public const string KeyV = "LevelFinishStepValue_";

    public void Initialize()
    {
        var game = contexts.game;
        if (!game.hasChallengeCount) return;
        var store = GamePreferences.Store;
        for (var level = 0; level < game.challengeCount.Value; level++)
        {
            var n = level.ToString(CultureInfo.InvariantCulture);
            // Only the count's key is tested, so a level never written gets no component rather
            // than a step of zero.
            if (store.HasKey(Key + n) && game.GetEntityWithChallengeLevel(level, (int)ChallengeDifficulty.Normal) is { } challenge)
                challenge.ReplaceNormalCompetitiveStep(store.GetInt(Key + n), store.GetFloat(KeyV + n));
        }
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.NormalCompetitiveStep);

    protected override void Execute(List<GameEntity> entities)
    {
        var store = GamePreferences.Store;
        foreach (var entity in entities)
        {
            // The invariant culture keeps the key text the same on every device language, matching
            // the one Initialize builds.
            var n = entity.challengeLevel.Value.ToString(CultureInfo.InvariantCulture);
            store.SetInt(Key + n, entity.normalCompetitiveStep.Value);
            store.SetFloat(KeyV + n, entity.normalCompetitiveStep.Percent);
        }
    }
}
