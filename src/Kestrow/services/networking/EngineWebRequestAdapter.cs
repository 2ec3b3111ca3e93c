using Kestrow.Services.Networking;
using Ostrane.Features.Networking;
using Ostrane.Features.Networking.Model;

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
