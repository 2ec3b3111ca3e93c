/*
 * Carries a deep link from DeliverLink to the subscribers of DynamicLinkReceived, wrapped in a
 * DynamicLink inside the event arguments. The subscribers live in a ProcessStatic holder instead
 * of a plain event field, so both accessors and DeliverLink go through that holder.
 */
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
    public static event EventHandler<ReceivedDynamicLinkEventArgs>? DynamicLinkReceived
    {
        add => DynamicLinkReceivedHandlers.Value += value;
        remove => DynamicLinkReceivedHandlers.Value -= value;
    }

    private static readonly ProcessStatic<EventHandler<ReceivedDynamicLinkEventArgs>?> DynamicLinkReceivedHandlers = ProcessState.Static<EventHandler<ReceivedDynamicLinkEventArgs>?>(typeof(FirebaseDynamicLinks), (EventHandler<ReceivedDynamicLinkEventArgs>?)null, nameof(DynamicLinkReceived));

    /// <summary>
    /// Handlers run on the caller's thread before this returns; with none subscribed the call does
    /// nothing.
    /// </summary>
    public static void DeliverLink(Uri url) =>
        DynamicLinkReceivedHandlers.Value?.Invoke(null, new ReceivedDynamicLinkEventArgs(new DynamicLink(url)));
}
