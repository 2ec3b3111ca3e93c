using Kestrow.Services.Networking;
using Ostrane.Features.Networking.Model;

namespace Ostrane.Features.Networking
{
    /// <summary>
    /// One engine request behind the request abstraction: made empty with a buffering download handler, every member
    /// forwarded to it, and disposed with it.
    /// </summary>
    public sealed class EngineWebRequestAdapter : IWebRequest
    {
        public EngineWebRequest? EngineWebRequest { get; private set; } = new(string.Empty, "GET") { DownloadHandler = new DownloadHandlerBuffer() };

        public string Url
        {
            get => Request.Url;
            set => Request.Url = value;
        }

        public int Timeout
        {
            get => Request.Timeout;
            set => Request.Timeout = value;
        }

        public string Method
        {
            get => Request.Method;
            set => Request.Method = value;
        }

        public bool IsDone => Request.IsDone;

        public void SendWebRequest() => Request.SendWebRequest();

        public void Dispose()
        {
            EngineWebRequest?.Dispose();
            EngineWebRequest = null;
        }

        private EngineWebRequest Request => EngineWebRequest ?? throw new ObjectDisposedException(nameof(EngineWebRequestAdapter));
    }
}
