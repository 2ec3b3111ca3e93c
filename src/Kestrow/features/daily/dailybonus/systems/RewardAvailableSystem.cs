using Kestrow;
using Kestrow.App;
using Varnix;

namespace Vexmoor.Ostrane.DailyBonus.Systems;

/// <summary>A claim is available once a whole day has passed since the last one; worked out at start and at each claim.</summary>
public sealed class RewardAvailableSystem(Contexts contexts) : ReactiveSystem<DailyBonusEntity>(contexts.dailyBonus), IInitializeSystem
{
    public void Initialize() => Update();

    protected override ICollector<DailyBonusEntity> GetTrigger(IContext<DailyBonusEntity> context) => context.CreateCollector(DailyBonusMatcher.LastClaimedDateTime);

    protected override void Execute(List<DailyBonusEntity> entities) => Update();

    private void Update()
    {
        var bonus = contexts.dailyBonus;
        var last = bonus.LastClaimedDateTimeOrDefault(DateTime.MinValue);
        bonus.isRewardAvailable = (TimeService.Instance.Now - last).TotalDays >= 1.0;
    }
}
