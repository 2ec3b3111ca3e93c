using Varnix;

namespace Kestrow.Services.Support;

/// <summary>Folder of the customer-support service set-up.</summary>
public sealed class ZendeskFeature : Feature
{
    public ZendeskFeature(Contexts contexts)
    {
        Add(new InitializeZendeskSupportServiceSystem(contexts));
    }
}
