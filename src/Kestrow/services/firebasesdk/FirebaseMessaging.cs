using Varnix.CodeGeneration;

namespace Kestrow.Services.FirebaseSdk;

/// <summary>
/// Local push messaging. Tokens and messages arrive through <see cref="DeliverToken"/> and
/// <see cref="DeliverMessage"/> (the desktop's command line or a debug action) and are raised on the
/// caller's thread, as the platform SDK raises them on a thread of its own.
/// </summary>
public static partial class FirebaseMessaging
{
    [ProcessStatic] public static partial bool TokenRegistrationOnInitEnabled { get; set; }

    public static event EventHandler<TokenReceivedEventArgs>? TokenReceived
    {
        add => TokenReceivedHandlers += value;
        remove => TokenReceivedHandlers -= value;
    }

    [ProcessStatic] private static partial EventHandler<TokenReceivedEventArgs>? TokenReceivedHandlers { get; set; }

    public static event EventHandler<MessageReceivedEventArgs>? MessageReceived
    {
        add => MessageReceivedHandlers += value;
        remove => MessageReceivedHandlers -= value;
    }

    [ProcessStatic] private static partial EventHandler<MessageReceivedEventArgs>? MessageReceivedHandlers { get; set; }

    public static void DeliverToken(string token) => TokenReceivedHandlers?.Invoke(null, new TokenReceivedEventArgs(token));

    public static void DeliverMessage(IDictionary<string, string> data) =>
        MessageReceivedHandlers?.Invoke(null, new MessageReceivedEventArgs(new FirebaseMessage(data)));
}
