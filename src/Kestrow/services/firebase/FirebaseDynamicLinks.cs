using Platform.Core;

namespace Kestrow.Services.FirebaseSdk;

public sealed class DynamicLink
{
    public DynamicLink(Uri url) => Url = url;

    public Uri Url { get; }
}

public sealed class ReceivedDynamicLinkEventArgs : EventArgs
{
    public ReceivedDynamicLinkEventArgs(DynamicLink link) => ReceivedDynamicLink = link;

    public DynamicLink ReceivedDynamicLink { get; }
}

/// <summary>Local deep links: a link handed to <see cref="DeliverLink"/> (command line or debug action) is raised to the listeners.</summary>
public static class FirebaseDynamicLinks
{
    public static event EventHandler<ReceivedDynamicLinkEventArgs>? DynamicLinkReceived;

    static FirebaseDynamicLinks() => ProcessState.Register(typeof(FirebaseDynamicLinks), () => DynamicLinkReceived = null);

    public static void DeliverLink(Uri url) =>
        DynamicLinkReceived?.Invoke(null, new ReceivedDynamicLinkEventArgs(new DynamicLink(url)));
}
