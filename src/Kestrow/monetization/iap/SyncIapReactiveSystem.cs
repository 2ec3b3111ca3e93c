using Kestrow.UserData.Backend;
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Varnix;

namespace Kestrow.Monetization.Iap;

/// <summary>
/// Grants every catalogue product the backend's inventory names and takes back every other, when a backend that
/// reports owned products raises <c>SyncIAP</c>; the device-local backend never does.
/// </summary>
public sealed class SyncIapReactiveSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    private readonly ILogger _logger = new ChannelLogger(typeof(SyncIapReactiveSystem).FullName!);

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.SyncIAP);

    protected override bool Filter(AppEntity entity) => contexts.app.isSyncIAP && contexts.app.hasIAPInventory;

    protected override void Execute(List<AppEntity> entities)
    {
        var inventory = contexts.app.iAPInventory.Value;
        foreach (var id in inventory) _logger.Info("Inventory item fetched: " + id);
        foreach (var product in contexts.config.app.ScriptableProducts)
        {
            if (inventory.Exists(product.MatchesAnyId))
            {
                _logger.Info("Granting product: " + product.ProductName);
                product.GrantProduct(contexts, BackendService.Instance);
            }
            else
            {
                _logger.Info("Resetting product: " + product.ProductName);
                product.Reset(contexts, BackendService.Instance);
            }
        }
        contexts.app.isSyncIAP = false;
    }
}
