
/*
 * Carries one DynamicLink to event handlers, its reference fixed at construction.
 */
namespace Kestrow.Services.FirebaseSdk;

public sealed class ReceivedDynamicLinkEventArgs : EventArgs
{
    public ReceivedDynamicLinkEventArgs(DynamicLink link) => ReceivedDynamicLink = link;

    public DynamicLink ReceivedDynamicLink { get; }
}
