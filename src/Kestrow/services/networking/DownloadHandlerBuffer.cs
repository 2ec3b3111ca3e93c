
namespace Kestrow.Services.Networking;

/// <summary>Keeps the reply's body as text; a request without one does not read the body.</summary>
public sealed class DownloadHandlerBuffer
{
    public string? Text { get; internal set; }
}
