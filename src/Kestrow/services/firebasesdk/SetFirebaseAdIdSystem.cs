/*
 * Forwards the advertising id from the app context to Tracking: the trigger collects entities that
 * gain it, and the filter drops those that no longer hold it.
 */
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Services.FirebaseSdk;

/// <summary>Sets the user property "ad_id" whenever the attribution's advertising id arrives.</summary>
public sealed class SetFirebaseAdIdSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.AdId.Added());

    protected override bool Filter(AppEntity entity) => entity.hasAdId;

    /// <summary>
    /// Reads the context's current id, not the entities', so one batch makes one call; without a
    /// Tracking instance nothing is sent.
    /// </summary>
    protected override void Execute(List<AppEntity> entities) => Tracking.Instance?.SetFirebaseUserProperty("ad_id", contexts.app.adId.Value);
}
