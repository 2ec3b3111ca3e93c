using Varnix;

namespace Kestrow.Monetization.Iap;

/// <summary>Folder of the purchase inventory sync.</summary>
public sealed class IapFeature : Feature
{
    public IapFeature(Contexts contexts)
    {
        Add(new SyncIapReactiveSystem(contexts));
    }
}
