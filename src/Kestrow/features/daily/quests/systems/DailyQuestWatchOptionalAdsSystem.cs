/*
 * Turns the running total of rewarded videos into progress for WatchOptionalAds tasks. Initialize
 * takes the total as a baseline, and each later change reports only the difference.
 */
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Rewarded videos watched.</summary>
public sealed class DailyQuestWatchOptionalAdsSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app), IInitializeSystem
{
    private int _previousValue;

    private int Total => contexts.app.TotalRewardedVideosOrDefault(0);

    public void Initialize() => _previousValue = Total;

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.TotalRewardedVideos);

    protected override void Execute(List<AppEntity> entities)
    {
        var total = Total;
        // A falling total counts as 0 and becomes the new baseline: 5 to 7 reports 2, then 7 to 3
        // reports 0.
        var amount = Math.Max(0, total - _previousValue);
        _previousValue = total;
        DailyQuestService.ProgressType(QuestType.WatchOptionalAds, amount);
    }
}
