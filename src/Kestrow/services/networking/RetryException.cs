
namespace Ostrane.Features.Networking;

/// <summary>The failure that ends a retried operation after its last try.</summary>
public sealed class RetryException : Exception
{
    public RetryException(string message) : base(message)
    {
    }

    public RetryException(string message, Exception innerException) : base(message, innerException)
    {
    }
}
