using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Creates the daily task entity and, while weekly tasks are enabled, the weekly one, each holding its tier rewards.</summary>
public sealed class InitializeQuestGroupEntitiesSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        var daily = contexts.game.CreateEntity();
        daily.isDailyQuests = true;
        daily.AddQuestsGroupRewards(contexts.config.dailyQuests.Rewards);
        if (!QuestsHelper.WeeklyEnabled(contexts)) return;
        var weekly = contexts.game.CreateEntity();
        weekly.isWeeklyQuests = true;
        weekly.AddQuestsGroupRewards(contexts.config.weeklyQuests.Rewards);
    }
}
