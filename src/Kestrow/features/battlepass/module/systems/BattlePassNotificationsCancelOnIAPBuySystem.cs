/*
 * Reacts to the purchased flag being added to a pass, then walks the notification list of that
 * pass's theme configuration and cancels, by ID, the entries that ask for it.
 */
using Kestrow.Services.Notifications;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>Buying the premium track cancels the pass's notifications marked so.</summary>
public sealed class BattlePassNotificationsCancelOnIAPBuySystem(Contexts contexts) : DefaultReactiveSystem<BattlePassEntity>(contexts.battlePass)
{
    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) =>
        context.CreateCollector(BattlePassMatcher.BattlePassGetAllRewardsIapPurchased.Added());

    protected override void Execute(List<BattlePassEntity> entities)
    {
        foreach (var pass in entities)
        {
            // The flag is checked again because it may have been removed between collection and
            // this run.
            if (!pass.isBattlePass || !pass.isBattlePassGetAllRewardsIapPurchased) continue;
            foreach (var n in pass.battlePassConfig.Value.BattlePassThemeConfiguration.NotificationsList)
                if (n.CancelIfPlayerPurchasesInApp) NotificationService.Instance.CancelNotification(n.ID);
        }
    }
}
