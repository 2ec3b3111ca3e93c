using Varnix;

namespace Kestrow.Monetization.Ads.Revenue.Systems;

/// <summary>
/// The purchase value awaiting conversion survives a restart in the preferences store: loaded at initialisation
/// when above 0, and written on every change (0 once it is processed, so it is never processed twice).
/// </summary>
public sealed class PendingProcessIapUserDataSystem(Contexts contexts)
    : ReactiveSystem<AppEntity>(contexts.app.CreateCollector(AppMatcher.PendingProcessIap.AddedOrRemoved())), IInitializeSystem
{
    public void Initialize()
    {
        var pending = AggregatedRevenueValues.PendingProcessIap.Read();
        if (pending > 0f) contexts.app.ReplacePendingProcessIap(pending);
    }

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => throw new NotSupportedException();

    protected override void Execute(List<AppEntity> entities) =>
        AggregatedRevenueValues.PendingProcessIap.Write(contexts.app.hasPendingProcessIap ? (float)contexts.app.pendingProcessIap.Value : 0f);
}
