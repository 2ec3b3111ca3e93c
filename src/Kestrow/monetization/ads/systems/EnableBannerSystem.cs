using Kestrow.Monetization.Ads.Model;
using Varnix;

namespace Kestrow.Monetization.Ads.Systems;

/// <summary>Shows the banner when a game becomes active and destroys it when none is.</summary>
public sealed class EnableBannerSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) =>
        context.CreateCollector(AppMatcher.ActiveGame.AddedOrRemoved());

    protected override void Execute(List<AppEntity> entities)
    {
        if (contexts.app.isActiveGame)
            AdService.Instance.ShowBanner();
        else
            AdService.Instance.DestroyBanner();
    }
}
