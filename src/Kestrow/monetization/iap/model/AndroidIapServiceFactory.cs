
namespace Kestrow.Monetization.Iap.Model;

/// <summary>The factory of the start-up: the plain service.</summary>
public sealed class AndroidIapServiceFactory : IapServiceFactoryBase
{
    public override IapService CreateInstance(IapServiceAdapters adapters, IapServiceDependencies dependencies) => new(adapters, dependencies);
}
