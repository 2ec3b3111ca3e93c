using Kestrow;
using Varnix;
using XMas.Systems;

namespace XMas;

/// <summary>The daily tasks: the completion flag, the store and the day's roll, and the nine systems that advance tasks.</summary>
public sealed class QuestFeature : Feature
{
    public QuestFeature(Contexts contexts)
    {
        Add(new DailyQuestsCompletedSystem(contexts));
        Add(new DailyQuestsUserDataSystem(contexts));
        Add(new UnlockCarSystem(contexts));
        Add(new BumpCarSystem(contexts));
        Add(new BumpObstacleSystem(contexts));
        Add(new CompleteLevelSystem(contexts));
        Add(new ChallengeLevelCompletedSystem(contexts));
        Add(new EarnCoinSystem(contexts));
        Add(new IdleLevelUpgradeSystem(contexts));
        Add(new IdleEarnCoinSystem(contexts));
        Add(new MeetGrannySystem(contexts));
    }
}
