using Varnix;

namespace Kestrow.Services.Support;

/// <summary>Folder of the customer-support systems.</summary>
public sealed class SupportFeature : Feature
{
    public SupportFeature(Contexts contexts)
    {
        Add(new ZendeskFeature(contexts));
    }
}
