namespace Kestrow.Monetization.Iap.Model;

/// <summary>The factory of a non-production build: purchases are simulated.</summary>
public sealed class NonProductionIapServiceFactory : IapServiceFactoryBase
{
    public override IapService CreateInstance(IapServiceAdapters adapters, IapServiceDependencies dependencies) => new NonProductionIapService(adapters, dependencies);
}
