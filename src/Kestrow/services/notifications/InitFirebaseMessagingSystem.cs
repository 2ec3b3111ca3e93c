using Kestrow.Services.FirebaseSdk;
using Platform.Logging;
using Varnix;

namespace Kestrow.Services.Notifications;

/// <summary>
/// Listens for the messaging token and push messages for the whole process. The SDK calls both handlers on a thread
/// of its own, so every App change, the received-message flag included, is queued on the main-thread dispatch
/// queue: the flag is raised in the same queued action as the message, never from the SDK's thread while a frame
/// may be reading the App context.
/// </summary>
public sealed class InitFirebaseMessagingSystem : IInitializeSystem
{
    private static readonly Logger Logger = Log.For(nameof(InitFirebaseMessagingSystem));

    private readonly Contexts _contexts;

    public InitFirebaseMessagingSystem(Contexts contexts) => _contexts = contexts;

    public void Initialize()
    {
        FirebaseMessaging.TokenReceived += OnTokenReceived;
        FirebaseMessaging.MessageReceived += OnMessageReceived;
        FirebaseMessaging.TokenRegistrationOnInitEnabled = true;
    }

    public void OnTokenReceived(object? sender, TokenReceivedEventArgs args)
    {
        var token = args.Token;
        Queue(() => _contexts.app.ReplaceFirebaseMessagingToken(token));
    }

    public void OnMessageReceived(object? sender, MessageReceivedEventArgs args)
    {
        var message = args.Message;
        Queue(() =>
        {
            _contexts.app.hasFirebaseMessagingReceivedMessage = true;
            _contexts.app.ReplaceFirebaseMessagingMessage(message);
        });
    }

    private void Queue(Action action)
    {
        if (_contexts.app.hasMainThreadDispatcher) _contexts.app.mainThreadDispatcher.Value.Queue(action);
        else Logger.Warn("A messaging callback arrived after the main-thread queue was closed; it is dropped.");
    }
}
