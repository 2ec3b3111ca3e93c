/// <summary>
/// One HTTP request in the shape the start-up steps poll: set the address, method and time-out, send, then look
/// at <see cref="IsDone"/> once per wait. Dispose releases it; a request still running is cancelled.
/// </summary>
public sealed class EngineWebRequest : IDisposable
{
    private static readonly HttpClient Client = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    private readonly CancellationTokenSource _cancel = new();
    private Task? _sending;

    public string Url { get; set; } = "";

    public string Method { get; set; } = "GET";

    /// <summary>Seconds until the request gives up; 0 waits as long as the connection does.</summary>
    public int Timeout { get; set; }

    public bool IsDone { get; private set; }

    /// <summary>The request could not be made or did not finish: no address, no connection, time-out.</summary>
    public bool HasConnectionError { get; private set; }

    /// <summary>The server answered with an error status.</summary>
    public bool HasProtocolError { get; private set; }

    public long ResponseCode { get; private set; }

    public string? Error { get; private set; }

    public string? Text { get; private set; }

    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } =
        new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    public void SendWebRequest() => _sending ??= Send();

    public void Dispose()
    {
        _cancel.Cancel();
        _cancel.Dispose();
    }

    private async Task Send()
    {
        try
        {
            if (Timeout > 0) _cancel.CancelAfter(TimeSpan.FromSeconds(Timeout));
            using var request = new HttpRequestMessage(new HttpMethod(Method), Url);
            using var response = await Client.SendAsync(request, _cancel.Token).ConfigureAwait(false);
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var (name, values) in response.Headers.Concat(response.Content.Headers)) headers[name] = string.Join(",", values);
            ResponseHeaders = headers;
            ResponseCode = (long)response.StatusCode;
            Text = await response.Content.ReadAsStringAsync(_cancel.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                HasProtocolError = true;
                Error = $"HTTP/1.1 {ResponseCode} {response.ReasonPhrase}";
            }
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or InvalidOperationException or UriFormatException or ObjectDisposedException)
        {
            HasConnectionError = true;
            Error = e is OperationCanceledException ? "Request timeout" : e.Message;
        }
        finally
        {
            IsDone = true;
        }
    }
}
