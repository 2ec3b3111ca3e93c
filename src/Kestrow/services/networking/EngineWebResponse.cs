using Ostrane.Features.Networking;
using Ostrane.Features.Networking.Model;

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

namespace Ostrane.Features.Networking.Model
{
    /// <summary>One HTTP request that its owner polls until <see cref="IsDone"/>.</summary>
    public interface IWebRequest : IDisposable
    {
        string Url { get; set; }

        /// <summary>Seconds until the request gives up; 0 waits as long as the connection does.</summary>
        int Timeout { get; set; }

        string Method { get; set; }

        bool IsDone { get; }

        void SendWebRequest();
    }

    /// <summary>A finished request's result.</summary>
    public interface IWebResponse
    {
        bool Success { get; }

        string? Error { get; }

        string? Response { get; }

        IReadOnlyDictionary<string, string> ResponseHeaders { get; }
    }

    /// <summary>Creates requests and reads finished ones into responses.</summary>
    public interface IWebRequestResponseFactory
    {
        IWebRequest NewWebRequestInstance();

        IWebResponse NewWebResponseInstance(IWebRequest webRequest);
    }
}

namespace Ostrane.Features.Networking
{
    /// <summary>An <see cref="IWebRequest"/> over one engine request that keeps its reply body.</summary>
    public sealed class EngineWebRequestAdapter : IWebRequest
    {
        public EngineWebRequest EngineWebRequest { get; } = new();

        public string Url
        {
            get => EngineWebRequest.Url;
            set => EngineWebRequest.Url = value;
        }

        public int Timeout
        {
            get => EngineWebRequest.Timeout;
            set => EngineWebRequest.Timeout = value;
        }

        public string Method
        {
            get => EngineWebRequest.Method;
            set => EngineWebRequest.Method = value;
        }

        public bool IsDone => EngineWebRequest.IsDone;

        public void SendWebRequest() => EngineWebRequest.SendWebRequest();

        public void Dispose() => EngineWebRequest.Dispose();
    }

    /// <summary>The factory of engine requests; stateless.</summary>
    public sealed class EngineWebRequestResponseFactory : IWebRequestResponseFactory
    {
        public IWebRequest NewWebRequestInstance() => new EngineWebRequestAdapter();

        /// <summary>The response of a request this factory made; any other request is a caller's mistake.</summary>
        public IWebResponse NewWebResponseInstance(IWebRequest webRequest) => webRequest is EngineWebRequestAdapter adapter
            ? new EngineWebResponse(adapter.EngineWebRequest)
            : throw new ArgumentException($"{webRequest.GetType().Name} was not made by {nameof(EngineWebRequestResponseFactory)}.", nameof(webRequest));
    }
}
