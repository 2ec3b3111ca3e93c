
/*
 * Wraps the deep link address that FirebaseDynamicLinks hands to its listeners.
 */
namespace Kestrow.Services.FirebaseSdk;

public sealed class DynamicLink
{
    public DynamicLink(Uri url) => Url = url;

    public Uri Url { get; }
}
