namespace Kestrow.Monetization.Iap.Model;

/// <summary>The factory of an Apple build: the service that can also restore earlier purchases.</summary>
public sealed class IosIapServiceFactory : IapServiceFactoryBase
{
    public override IapService CreateInstance(IapServiceAdapters adapters, IapServiceDependencies dependencies) => new IosIapService(adapters, dependencies);
}
