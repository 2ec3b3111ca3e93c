/*
 * The constructor takes a free port, starts listening and leaves one background loop running until
 * disposal. That loop takes requests one after another: it stamps the time, reads the body, queues
 * the record and only then answers, so a client that has its answer can already find its request
 * in the queue. The status and response body are read per answer, so changing them affects later
 * answers.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Kestrow.Tests.Harness;

/// <summary>
/// A plain-http server on this machine that records every request (method, headers, body and the moment given by
/// <see cref="Clock"/>) and answers each with <see cref="Status"/>.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new();

    public LoopbackServer(Func<double>? clock = null)
    {
        Clock = clock ?? (() => 0);
        Prefix = $"http://127.0.0.1:{FreePort()}/";
        _listener.Prefixes.Add(Prefix);
        _listener.Start();
        _ = Serve();
    }

    public sealed record Request(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body, double At);

    public string Prefix { get; }

    public Func<double> Clock { get; }

    public int Status { get; set; } = 200;

    public string ResponseBody { get; set; } = "";

    public ConcurrentQueue<Request> Requests { get; } = new();

    public void Dispose()
    {
        _stop.Cancel();
        // Closing the listener makes the pending wait for a request throw, which ends the loop;
        // that wait takes no token, so cancelling alone would not wake it.
        _listener.Close();
    }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            // Taken before the body is read, so a slow upload does not shift the recorded moment.
            var at = Clock();
            using var reader = new StreamReader(context.Request.InputStream);
            var body = await reader.ReadToEndAsync();
            var headers = context.Request.Headers.AllKeys.Where(k => k is not null)
                .ToDictionary(k => k!, k => context.Request.Headers[k]!, StringComparer.OrdinalIgnoreCase);
            // AbsolutePath leaves out the query: "/a?b=1" is recorded as "/a".
            Requests.Enqueue(new Request(context.Request.HttpMethod, context.Request.Url!.AbsolutePath, headers, body, at));
            context.Response.StatusCode = Status;
            var bytes = System.Text.Encoding.UTF8.GetBytes(ResponseBody);
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a port, which the listener's prefix must name explicitly.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
