using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Parses the balancing level groups onto the GameState context.</summary>
public sealed class InitializeDailyQuestsBalancingGroupsSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize() => contexts.gameState.ReplaceDailyQuestBalancingGroups(DailyQuestsBalancing.ParseGroups(contexts.config.dailyQuests.BalancingLevelGroups));
}
