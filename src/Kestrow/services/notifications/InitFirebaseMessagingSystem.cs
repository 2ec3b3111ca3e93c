using Kestrow.Services.FirebaseSdk;
using Kestrow.App;
using Platform.Logging;
using Varnix;

namespace Kestrow.Services.Notifications;

/// <summary>
/// Listens for the messaging token and push messages for the whole process. The SDK calls both handlers on a thread
/// of its own, so the token and the message are queued on the main-thread dispatch queue. The received-message flag
/// is raised at once, inside the callback: the callback sets a thread-safe latch, which this system folds into the
/// App flag at its place in every frame, paused or not, and which the queued message write folds too, so the flag
/// is never later than the message and each arrival raises it once.
/// </summary>
public sealed class InitFirebaseMessagingSystem : IInitializeSystem, IExecuteSystem, IIdleSystem
{
    private static readonly Logger Logger = Log.For(nameof(InitFirebaseMessagingSystem));

    private readonly Contexts _contexts;
    private readonly PostedWake _arrived = TimeService.Alarms.CreatePostedWake(Environment.CurrentManagedThreadId);
    private int _receivedLatch;

    public InitFirebaseMessagingSystem(Contexts contexts) => _contexts = contexts;

    public IWakeSignal WakeSignal => _arrived;

    public bool IsIdle => Volatile.Read(ref _receivedLatch) == 0;

    public void Initialize()
    {
        FirebaseMessaging.TokenReceived += OnTokenReceived;
        FirebaseMessaging.MessageReceived += OnMessageReceived;
        FirebaseMessaging.TokenRegistrationOnInitEnabled = true;
    }

    public void Execute() => FoldReceivedLatch();

    public void OnTokenReceived(object? sender, TokenReceivedEventArgs args)
    {
        var token = args.Token;
        Queue(() => _contexts.app.ReplaceFirebaseMessagingToken(token));
    }

    public void OnMessageReceived(object? sender, MessageReceivedEventArgs args)
    {
        Volatile.Write(ref _receivedLatch, 1);
        _arrived.Raise();
        var message = args.Message;
        Queue(() =>
        {
            FoldReceivedLatch();
            _contexts.app.ReplaceFirebaseMessagingMessage(message);
        });
    }

    /// <summary>On the main thread: raises the App flag for an arrival the callback latched.</summary>
    private void FoldReceivedLatch()
    {
        if (Interlocked.Exchange(ref _receivedLatch, 0) == 1) _contexts.app.hasFirebaseMessagingReceivedMessage = true;
    }

    private void Queue(Action action)
    {
        if (_contexts.app.hasMainThreadDispatcher) _contexts.app.mainThreadDispatcher.Value.Queue(action);
        else Logger.Warn("A messaging callback arrived after the main-thread queue was closed; it is dropped.");
    }
}
