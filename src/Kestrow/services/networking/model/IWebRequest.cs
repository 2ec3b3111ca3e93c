
namespace Ostrane.Features.Networking.Model;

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
