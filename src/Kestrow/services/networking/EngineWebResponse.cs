using Ostrane.Features.Networking;
using Ostrane.Features.Networking.Model;

namespace Kestrow.Services.Networking;

/// <summary>
/// What a finished request gave, taken when it is built and valid after the request is disposed: success when it
/// had neither a connection nor a protocol error; the body only when the request kept it.
/// </summary>
public sealed class EngineWebResponse : IWebResponse
{
    public EngineWebResponse(EngineWebRequest request)
    {
        Success = !request.HasConnectionError && !request.HasProtocolError;
        Error = request.Error;
        Response = request.Text;
        ResponseHeaders = request.ResponseHeaders;
    }

    private EngineWebResponse(string error)
    {
        Error = error;
        ResponseHeaders = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>A failed response for a request that was never made, with the reason as its error.</summary>
    public static EngineWebResponse Failed(string error) => new(error);

    public bool Success { get; }

    public string? Error { get; }

    public string? Response { get; }

    public IReadOnlyDictionary<string, string> ResponseHeaders { get; }
}
