
/*
 * Carries one FirebaseMessage to event handlers, fixed at construction.
 */
namespace Kestrow.Services.FirebaseSdk;

public sealed class MessageReceivedEventArgs : EventArgs
{
    public MessageReceivedEventArgs(FirebaseMessage message) => Message = message;

    public FirebaseMessage Message { get; }
}
