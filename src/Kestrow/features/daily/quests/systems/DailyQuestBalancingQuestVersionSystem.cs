/*
 * Chooses between two configured task sets by the completed-level count and writes the chosen one
 * into the quests config. Start-up and each level-count change run the same Apply, which parses a
 * set only when the side of the split differs from the one last applied.
 */
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Levels.Service.Model;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Applies the new-player or the established-player task set, at start-up and when the player crosses the split level.</summary>
public sealed class DailyQuestBalancingQuestVersionSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    /// <summary>
    /// Null until a set has been applied, so the first comparison in Apply cannot match.
    /// </summary>
    private bool? _isOldUser;

    public void Initialize() => Apply();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CompletedLevels);

    protected override void Execute(List<GameEntity> entities) => Apply();

    private void Apply()
    {
        if (DailyQuestsBalancing.Scriptable(contexts) is not { } config) return;
        var start = config.OldUserStartLevel;
        if (start - 1 < 1) return;
        // With a start level of 11, a player with 10 completed levels is already established.
        var old = LevelService.CompletedLevels >= start - 1;
        if (_isOldUser == old) return;
        // A set that does not parse leaves _isOldUser as it was, so the next level-count change
        // tries again.
        if (DailyQuestsBalancing.ParseQuestVersion(old ? config.QuestsOldUsers : config.QuestsNewUsers) is not { } set) return;
        config.SetQuests(set);
        _isOldUser = old;
    }
}
