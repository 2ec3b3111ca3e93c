using Kestrow.Monetization.Ads.Model;
using Varnix;

namespace Kestrow.Monetization.Ads.Systems;

/// <summary>Shows the banner when a game becomes active and destroys it when none is.</summary>
public sealed class EnableBannerSystem : ReactiveSystem<AppEntity>
{
    private readonly Contexts _contexts;

    public EnableBannerSystem(Contexts contexts) : base(contexts.app)
    {
        _contexts = contexts;
    }

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) =>
        context.CreateCollector(AppMatcher.ActiveGame.AddedOrRemoved());

    protected override void Execute(List<AppEntity> entities)
    {
        if (_contexts.app.isActiveGame)
            AdService.Instance.ShowBanner();
        else
            AdService.Instance.DestroyBanner();
    }
}
