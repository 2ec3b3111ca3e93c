using Ostrane.Features.Networking.Model;

namespace Kestrow.Services.Networking;

/// <summary>
/// One HTTP request in the shape the start-up steps poll: set the address, method and time-out, send, then look
/// at <see cref="IsDone"/> once per wait. Dispose releases it; a request still running is cancelled. Only
/// addresses that <see cref="EndpointAddress"/> allows are requested, and a reply longer than
/// <see cref="MaxResponseBytes"/> is cut off as a connection error.
/// </summary>
public sealed class EngineWebRequest : IWebRequest
{
    /// <summary>The longest reply read by default: the endpoints answer a few headers or a small JSON document.</summary>
    public const int DefaultMaxResponseBytes = 1024 * 1024;

    private static readonly HttpClient Client = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    private readonly CancellationTokenSource _cancel = new();
    private readonly Dictionary<string, string> _requestHeaders = new(StringComparer.OrdinalIgnoreCase);
    private Task? _sending;
    private bool _disposed;

    /// <summary>A GET whose reply body is kept (a <see cref="DownloadHandlerBuffer"/> attached).</summary>
    public EngineWebRequest()
    {
        DownloadHandler = new DownloadHandlerBuffer();
    }

    /// <summary>A request with no handlers: the caller attaches what it sends and whether the reply body is kept.</summary>
    public EngineWebRequest(string url, string method)
    {
        Url = url;
        Method = method;
    }

    public string Url { get; set; } = "";

    public string Method { get; set; } = "GET";

    /// <summary>Seconds until the request gives up; 0 waits as long as the connection does.</summary>
    public int Timeout { get; set; }

    /// <summary>The longest body read; a longer one fails the request without reading the rest.</summary>
    public int MaxResponseBytes { get; set; } = DefaultMaxResponseBytes;

    /// <summary>Allows plain http to this machine; only tests set it, for a server of their own.</summary>
    public bool AllowLoopbackHttp { get; set; }

    public UploadHandlerRaw? UploadHandler { get; set; }

    public DownloadHandlerBuffer? DownloadHandler { get; set; }

    private volatile bool _isDone;

    /// <summary>Set by the sending thread once every other result property is in place.</summary>
    public bool IsDone
    {
        get => _isDone;
        private set => _isDone = value;
    }

    /// <summary>The request could not be made or did not finish: no address, no connection, time-out.</summary>
    public bool HasConnectionError { get; private set; }

    /// <summary>The server answered with an error status.</summary>
    public bool HasProtocolError { get; private set; }

    public long ResponseCode { get; private set; }

    public string? Error { get; private set; }

    /// <summary>The reply body, when a download handler keeps it.</summary>
    public string? Text => DownloadHandler?.Text;

    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } =
        new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    /// <summary>Sets a header sent with the request; the values are never logged, since they may carry keys.</summary>
    public void SetRequestHeader(string name, string value) => _requestHeaders[name] = value;

    public void SendWebRequest() => _sending ??= Send();

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _cancel.Cancel();
        _cancel.Dispose();
    }

    private async Task Send()
    {
        try
        {
            if (EndpointAddress.Check(Url, AllowLoopbackHttp, out var refusal) is not { } address)
            {
                HasConnectionError = true;
                Error = refusal;
                return;
            }
            if (Timeout > 0) _cancel.CancelAfter(TimeSpan.FromSeconds(Timeout));
            using var request = new HttpRequestMessage(new HttpMethod(Method), address);
            if (UploadHandler is { } upload)
            {
                request.Content = new ByteArrayContent(upload.Data);
                request.Content.Headers.TryAddWithoutValidation("Content-Type", upload.ContentType);
            }
            foreach (var (name, value) in _requestHeaders)
            {
                if (!request.Headers.TryAddWithoutValidation(name, value)) request.Content?.Headers.TryAddWithoutValidation(name, value);
            }
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, _cancel.Token).ConfigureAwait(false);
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var (name, values) in response.Headers.Concat(response.Content.Headers)) headers[name] = string.Join(",", values);
            ResponseHeaders = headers;
            ResponseCode = (long)response.StatusCode;
            if (DownloadHandler is { } download)
            {
                download.Text = await ReadBody(response.Content).ConfigureAwait(false);
                if (download.Text is null)
                {
                    HasConnectionError = true;
                    Error = $"The reply is longer than {MaxResponseBytes} bytes";
                    return;
                }
            }
            if (!response.IsSuccessStatusCode)
            {
                HasProtocolError = true;
                Error = $"HTTP/1.1 {ResponseCode} {response.ReasonPhrase}";
            }
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or InvalidOperationException or UriFormatException or ObjectDisposedException or IOException)
        {
            HasConnectionError = true;
            Error = e is OperationCanceledException ? "Request timeout" : e.Message;
        }
        finally
        {
            IsDone = true;
        }
    }

    /// <summary>The body as text, or null as soon as it proves longer than <see cref="MaxResponseBytes"/>.</summary>
    private async Task<string?> ReadBody(HttpContent content)
    {
        if (content.Headers.ContentLength > MaxResponseBytes) return null;
        await using var stream = await content.ReadAsStreamAsync(_cancel.Token).ConfigureAwait(false);
        using var body = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(buffer, _cancel.Token).ConfigureAwait(false)) > 0)
        {
            if (body.Length + read > MaxResponseBytes) return null;
            body.Write(buffer, 0, read);
        }
        // Read as text the way the client reads a whole body: charset of the reply, byte-order mark dropped.
        using var whole = new ByteArrayContent(body.ToArray());
        whole.Headers.ContentType = content.Headers.ContentType;
        return await whole.ReadAsStringAsync(_cancel.Token).ConfigureAwait(false);
    }
}
