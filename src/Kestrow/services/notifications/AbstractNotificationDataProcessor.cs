using Kestrow.Services.Shared;

namespace Kestrow.Services.Notifications;

/// <summary>
/// A feature's handler of push-message data: it names the data keys it needs and acts on their values. The first
/// processor whose keys are all in the message consumes it; a message no processor takes stays until the next one.
/// </summary>
public abstract class AbstractNotificationDataProcessor : KeyedDataProcessor
{
    protected override IReadOnlyDictionary<string, string>? Source(AppContext app) =>
        app.hasFirebaseMessagingMessage ? app.firebaseMessagingMessage.Value.Data.AsReadOnly() : null;

    protected override void Consume(AppContext app) => app.RemoveFirebaseMessagingMessage();
}
