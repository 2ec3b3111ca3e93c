using Kestrow.Monetization.Ads.Model;
using Kestrow.Monetization.Mediation.Model;
using Varnix;

namespace Kestrow.Monetization.Ads.Systems;

/// <summary>Passes the attribution ad id to the ad mediation as its user id, whenever it is set or replaced.</summary>
public sealed class SetMaxUserIdSystem : ReactiveSystem<AppEntity>
{
    private readonly Contexts _contexts;

    public SetMaxUserIdSystem(Contexts contexts) : base(contexts.app) => _contexts = contexts;

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.AdId);

    protected override bool Filter(AppEntity entity) => entity.hasAdId;

    protected override void Execute(List<AppEntity> entities)
    {
        if (AdService.Instance?.Provider is MaxAdProvider mediation) mediation.SetUserId(_contexts.app.adId.Value);
    }
}
