/// <summary>What a finished request gave: success when it had neither a connection nor a protocol error.</summary>
public sealed class EngineWebResponse
{
    public EngineWebResponse(EngineWebRequest request)
    {
        Success = !request.HasConnectionError && !request.HasProtocolError;
        Error = request.Error;
        Response = request.Text;
        ResponseHeaders = request.ResponseHeaders;
    }

    public bool Success { get; }

    public string? Error { get; }

    public string? Response { get; }

    public IReadOnlyDictionary<string, string> ResponseHeaders { get; }
}

/// <summary>Creates web requests and wraps finished ones as responses.</summary>
public interface IWebRequestResponseFactory
{
    EngineWebRequest CreateRequest();

    EngineWebResponse CreateResponse(EngineWebRequest request);
}

public sealed class EngineWebRequestResponseFactory : IWebRequestResponseFactory
{
    public EngineWebRequest CreateRequest() => new();

    public EngineWebResponse CreateResponse(EngineWebRequest request) => new(request);
}
