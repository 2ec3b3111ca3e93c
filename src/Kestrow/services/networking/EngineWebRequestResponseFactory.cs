using Kestrow.Services.Networking;
using Ostrane.Features.Networking;
using Ostrane.Features.Networking.Model;

namespace Ostrane.Features.Networking
{
    /// <summary>The factory of engine requests; stateless.</summary>
    public sealed class EngineWebRequestResponseFactory : IWebRequestResponseFactory
    {
        public IWebRequest NewWebRequestInstance() => new EngineWebRequestAdapter();

        /// <summary>The response of a request this factory made; any other request is a caller's mistake.</summary>
        public IWebResponse NewWebResponseInstance(IWebRequest webRequest) => webRequest is EngineWebRequestAdapter { EngineWebRequest: { } request }
            ? new EngineWebResponse(request)
            : throw new ArgumentException($"{webRequest.GetType().Name} was not made by {nameof(EngineWebRequestResponseFactory)}.", nameof(webRequest));
    }
}
