
/*
 * Lets a build pick its purchase service behind one creation call.
 */
namespace Kestrow.Monetization.Iap.Model;

public abstract class IapServiceFactoryBase
{
    public abstract IapService CreateInstance(IapServiceAdapters adapters, IapServiceDependencies dependencies);
}
