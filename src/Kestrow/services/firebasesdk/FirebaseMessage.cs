
/*
 * Carries a push message's data as the very dictionary given to DeliverMessage, not a copy.
 */
namespace Kestrow.Services.FirebaseSdk;

public sealed class FirebaseMessage
{
    public FirebaseMessage(IDictionary<string, string> data) => Data = data;

    public IDictionary<string, string> Data { get; }
}
