using Platform.Core;

namespace Kestrow.Services.FirebaseSdk;

public sealed class TokenReceivedEventArgs : EventArgs
{
    public TokenReceivedEventArgs(string token) => Token = token;

    public string Token { get; }
}

public sealed class FirebaseMessage
{
    public FirebaseMessage(IDictionary<string, string> data) => Data = data;

    public IDictionary<string, string> Data { get; }
}

public sealed class MessageReceivedEventArgs : EventArgs
{
    public MessageReceivedEventArgs(FirebaseMessage message) => Message = message;

    public FirebaseMessage Message { get; }
}

/// <summary>
/// Local push messaging. Tokens and messages arrive through <see cref="DeliverToken"/> and
/// <see cref="DeliverMessage"/> (the desktop's command line or a debug action) and are raised on the
/// caller's thread, as the platform SDK raises them on a thread of its own.
/// </summary>
public static class FirebaseMessaging
{
    public static bool TokenRegistrationOnInitEnabled { get; set; }

    public static event EventHandler<TokenReceivedEventArgs>? TokenReceived;

    public static event EventHandler<MessageReceivedEventArgs>? MessageReceived;

    static FirebaseMessaging() => ProcessState.Register(typeof(FirebaseMessaging), () =>
    {
        TokenRegistrationOnInitEnabled = false;
        TokenReceived = null;
        MessageReceived = null;
    });

    public static void DeliverToken(string token) => TokenReceived?.Invoke(null, new TokenReceivedEventArgs(token));

    public static void DeliverMessage(IDictionary<string, string> data) =>
        MessageReceived?.Invoke(null, new MessageReceivedEventArgs(new FirebaseMessage(data)));
}
