
/*
 * Carries one token string to event handlers, fixed at construction.
 */
namespace Kestrow.Services.FirebaseSdk;

public sealed class TokenReceivedEventArgs : EventArgs
{
    public TokenReceivedEventArgs(string token) => Token = token;

    public string Token { get; }
}
