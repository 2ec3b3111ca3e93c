using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kestrow.Tests.Harness;

/// <summary>
/// A plain-http server on the loopback address for the tests' own requests: each request is answered with the
/// status code that <see cref="Status"/> holds at that moment, the header lines of <see cref="Headers"/> and a short
/// body, or never while <see cref="Hang"/> is set; <see cref="Requests"/> counts them.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private int _requests;

    public LoopbackHttpServer(int status = 200)
    {
        Status = status;
        _listener.Start();
        _ = Serve();
    }

    public volatile int Status;

    public volatile bool Hang;

    /// <summary>Header lines ("Name: value", one a line) every answer carries.</summary>
    public volatile string Headers = "";

    /// <summary>The request line of the latest request ("GET /b.txt HTTP/1.1").</summary>
    public string? LastRequestLine { get; private set; }

    public int Requests => Volatile.Read(ref _requests);

    public string Url(string path = "/") => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{path}";

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Answer(client);
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var head = await ReadRequestHead(stream, _stop.Token);
                if (!head.Contains("\r\n\r\n")) return;
                LastRequestLine = head[..head.IndexOf("\r\n", StringComparison.Ordinal)];
                Interlocked.Increment(ref _requests);
                if (Hang) await Task.Delay(Timeout.Infinite, _stop.Token);
                var status = Status;
                var body = $"status {status}";
                var headers = Headers is { Length: > 0 } extra ? extra.TrimEnd() + "\r\n" : "";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(
                    $"HTTP/1.1 {status} Status\r\n{headers}Content-Type: text/plain\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}"), _stop.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException)
            {
            }
        }
    }

    /// <summary>Reads a request up to the blank line after its headers; what arrived so far when the client hangs up first.</summary>
    public static async Task<string> ReadRequestHead(NetworkStream stream, CancellationToken cancel = default)
    {
        var buffer = new byte[4096];
        var received = new StringBuilder();
        while (!received.ToString().Contains("\r\n\r\n"))
        {
            var read = await stream.ReadAsync(buffer, cancel);
            if (read == 0) break;
            received.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        return received.ToString();
    }
}
