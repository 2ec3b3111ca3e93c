using Varnix.CodeGeneration;

namespace Kestrow.Services.FirebaseSdk;

/// <summary>
/// Local deep links. A link handed to <see cref="DeliverLink"/> (a test or a debug action, on any thread) is raised
/// to the listeners at once. The link the app was opened with (<c>--link</c>) is <see cref="LaunchLink"/>: as the
/// platform SDK does, it is held until the first listener subscribes and then raised to it.
/// </summary>
public static partial class FirebaseDynamicLinks
{
    private static readonly Lock Gate = new();
    [ProcessStatic] private static partial EventHandler<ReceivedDynamicLinkEventArgs>? Received { get; set; }

    /// <summary>The link that opened the app, raised to the first listener; none for a launch from the icon.</summary>
    [ProcessStatic] public static partial Uri? LaunchLink { get; set; }

    public static event EventHandler<ReceivedDynamicLinkEventArgs>? DynamicLinkReceived
    {
        add
        {
            Uri? launch;
            lock (Gate)
            {
                Received += value;
                launch = LaunchLink;
                LaunchLink = null;
            }
            if (launch is not null) value?.Invoke(null, new ReceivedDynamicLinkEventArgs(new DynamicLink(launch)));
        }
        remove
        {
            lock (Gate) Received -= value;
        }
    }

    public static void DeliverLink(Uri url)
    {
        EventHandler<ReceivedDynamicLinkEventArgs>? handlers;
        lock (Gate) handlers = Received;
        handlers?.Invoke(null, new ReceivedDynamicLinkEventArgs(new DynamicLink(url)));
    }
}
