using Varnix;

namespace Kestrow.Services.Privacy;

/// <summary>
/// A consent changed after start-up (the opt-out popup from settings or the main menu) applies to this session at
/// once: analytics, the local analytics SDK and attribution follow the analytics answer, attribution's data sharing
/// the advertising answer. During start-up the sequence itself applies the answers once the popups are done.
/// </summary>
public sealed class GdprSessionConsentSystem(Contexts contexts)
    : ReactiveSystem<AppEntity>(contexts.app.CreateCollector(AppMatcher.AnyOf(AppMatcher.GdprAnalytics, AppMatcher.GdprAdvertising)))
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) =>
        context.CreateCollector(AppMatcher.AnyOf(AppMatcher.GdprAnalytics, AppMatcher.GdprAdvertising));

    protected override bool Filter(AppEntity entity) => contexts.app.areAllServicesInitialized;

    protected override void Execute(List<AppEntity> entities) => GdprConsent.Apply(contexts);
}
