using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Privacy;
using Varnix;

namespace Kestrow.Levels.Counters.Systems;

/// <summary>
/// Keeps <c>HighestLevel</c> within [min(highest, completed), LevelCount − 1] around the current level of a normal
/// level, and reports "highest_level" (the completed levels + 1).
/// </summary>
public sealed class HighestLevelSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    /// <summary>Offers the completed levels to the lifetime-value request as the highest level reached.</summary>
    public void Initialize() =>
        PrivacyService.Instance?.RegisterRetrievingFunction(PrivacyService.LtvParam.MaxLevel, () => LevelService.CompletedLevels);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrentLevel);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (game.hasLevelType && game.levelType.Value != LevelService.Normal) return;
        var lower = Math.Min(LevelService.HighestLevel, LevelService.CompletedLevels);
        var upper = LevelService.LevelCount - 1;
        var current = game.currentLevel.Value;
        game.ReplaceHighestLevel(current < lower ? lower : current > upper ? upper : current);
        Tracking.Instance?.SetFirebaseUserProperty("highest_level", (LevelService.CompletedLevels + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
