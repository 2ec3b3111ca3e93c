using Kestrow.Services.Analytics;
using Kestrow.Services.DynamicLinks;
using Kestrow.Services.Notifications;
using Varnix;

namespace Kestrow.Services.FirebaseSdk;

/// <summary>
/// Keeps the Firebase user properties of the advertising id and the no-ads state current, and starts the
/// dynamic-link and messaging listeners.
/// </summary>
public sealed class FirebaseFeature : Feature
{
    public FirebaseFeature(Contexts contexts)
    {
        Add(new SetFirebaseAdIdSystem(contexts));
        Add(new SetFirebaseAdsDisabledSystem(contexts));
        Add(new InitFirebaseDynamicLinksSystem(contexts));
        Add(new InitFirebaseMessagingSystem(contexts));
    }
}

/// <summary>Sets the user property "ad_id" whenever the attribution's advertising id arrives.</summary>
public sealed class SetFirebaseAdIdSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.AdId.Added());

    protected override void Execute(List<AppEntity> entities) => Tracking.Instance?.SetFirebaseUserProperty("ad_id", contexts.app.adId.Value);
}

/// <summary>Sets the user property "noads" once all services are initialised and again at every change of the no-ads state.</summary>
public sealed class SetFirebaseAdsDisabledSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) =>
        context.CreateCollector(AppMatcher.AllServicesInitialized.Added(), AppMatcher.AdsDisabled.AddedOrRemoved());

    protected override bool Filter(AppEntity entity) => contexts.app.areAllServicesInitialized;

    protected override void Execute(List<AppEntity> entities) =>
        Tracking.Instance?.SetFirebaseUserProperty("noads", contexts.app.areAdsDisabled ? "true" : "false");
}
