using Varnix;

namespace Kestrow.Monetization.Ads.Revenue.Systems;

/// <summary>Writes a three-channel App component into its user-data keys whenever it is added or replaced.</summary>
public abstract class ChannelUserDataSystem(IContext<AppEntity> app, IMatcher<AppEntity> component, Action<AppEntity> write)
    : ReactiveSystem<AppEntity>(app.CreateCollector(component))
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => throw new NotSupportedException();

    protected override void Execute(List<AppEntity> entities) => write(entities[^1]);
}
