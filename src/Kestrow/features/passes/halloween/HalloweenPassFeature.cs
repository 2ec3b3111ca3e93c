using HalloweenPass.Systems;
using Kestrow.Features.Daily.Quests;
using Kestrow.Features.Daily.Quests.Systems;
using Varnix;

namespace Kestrow.Features.Passes.Halloween;

/// <summary>The permit's intro popup (when it shows, and that it was seen) and the daily tasks' token rewards.</summary>
public sealed class HalloweenPassFeature : Feature
{
    public HalloweenPassFeature(Contexts contexts)
    {
        Add(new ShowIntroPopupSystem(contexts));
        Add(new IntroPopupSeenUserDataSystem(contexts));
        Add(new SetIntroPopupShowLevelSystem(contexts));
        Insert(new DailyQuestTokenRewardSystem(contexts), typeof(DailyQuestFeature), after: typeof(DailyQuestBalancingQuestVersionSystem));
    }
}
