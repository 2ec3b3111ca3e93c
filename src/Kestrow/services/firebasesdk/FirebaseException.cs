
namespace Kestrow.Services.FirebaseSdk;

/// <summary>A failure reported by a local Firebase service, with its numeric error code.</summary>
public sealed class FirebaseException(int errorCode, string message) : Exception(message)
{
    public int ErrorCode { get; } = errorCode;
}
