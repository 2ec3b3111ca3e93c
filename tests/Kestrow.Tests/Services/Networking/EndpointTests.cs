/*
 * Sends requests that have to end as connection errors: a reply that never stops, addresses with a
 * refused scheme, and no address at all. Each test starts the request, polls it through
 * WaitUntilDone and only then reads the result. The endless reply comes from a bare TCP listener
 * on the loopback address, served by a task that runs beside the request and yields the number of
 * bytes it wrote. The refusals need no server and are judged by the error flag and the captured
 * log lines.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Kestrow.Services.Networking;
using Kestrow.Tests.UserData;

namespace Kestrow.Tests.Services.Networking;

/// <summary>The configured HTTP endpoints: only https addresses, and no reply read past its cap.</summary>
public sealed class EndpointTests
{
    [Fact]
    public async Task An_endless_reply_is_cut_at_the_cap_as_a_connection_error()
    {
        // Port 0 lets the system pick a free port, which can be read from LocalEndpoint only after
        // Start.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        // Not awaited here, since the server has to answer while the request runs; its byte count
        // is awaited at the end.
        var sent = ServeEndlessBody(server);
        // The cap of 64 * 1024 is the 65536 named in the error below. Plain http to this machine
        // is refused unless the request allows it.
        using var request = new EngineWebRequest
        {
            Url = $"http://127.0.0.1:{((IPEndPoint)server.LocalEndpoint).Port}/b.txt",
            Timeout = 30,
            MaxResponseBytes = 64 * 1024,
            AllowLoopbackHttp = true,
        };

        request.SendWebRequest();
        await WaitUntilDone(request);

        Assert.True(request.HasConnectionError);
        Assert.Equal("The reply is longer than 65536 bytes", request.Error);
        // The part that did arrive is not handed out as text, so a cut reply cannot pass for a
        // whole one.
        Assert.Null(request.Text);
        Assert.False(new EngineWebResponse(request).Success);
        // The server stops once the client hangs up; what it got out is the cap and what the sockets buffer.
        Assert.InRange(await sent.WaitAsync(TimeSpan.FromSeconds(30)), 64 * 1024, 64L * 1024 * 1024);
    }

    /// <summary>
    /// The log shows only scheme, host and any port. In the second row the path and "key=secret"
    /// must be missing from the line.
    /// </summary>
    [Theory]
    [InlineData("http://203.0.113.9/b.txt", "http://203.0.113.9")]
    [InlineData("http://127.0.0.1:9/b.txt?key=secret", "http://127.0.0.1:9")]
    [InlineData("ftp://203.0.113.9/b.txt", "ftp://203.0.113.9")]
    public async Task An_address_that_is_not_https_is_refused_with_a_log_line(string url, string shown)
    {
        using var log = new LogCapture(nameof(EndpointAddress));
        using var request = new EngineWebRequest { Url = url, Timeout = 3 };

        request.SendWebRequest();
        await WaitUntilDone(request);

        Assert.True(request.HasConnectionError);
        var line = Assert.Single(log.Lines);
        Assert.StartsWith($"Warn|Refused a request to {shown}:", line);
        Assert.DoesNotContain("secret", line);
    }

    [Fact]
    public async Task No_configured_address_fails_the_request_without_a_log_line()
    {
        using var log = new LogCapture(nameof(EndpointAddress));
        // An empty address means none is configured: the request fails like a refused one, but
        // quietly.
        using var request = new EngineWebRequest { Url = "", Timeout = 3 };

        request.SendWebRequest();
        await WaitUntilDone(request);

        Assert.True(request.HasConnectionError);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Polls every 10 ms for up to 30 seconds, then asserts, so a request that hangs fails the test
    /// and does not block the run.
    /// </summary>
    private static async Task WaitUntilDone(EngineWebRequest request)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (!request.IsDone && DateTime.UtcNow < deadline) await Task.Delay(10);
        Assert.True(request.IsDone, "The request did not finish.");
    }

    /// <summary>Answers one request with a chunked body that never ends; yields the bytes it got out before the client hung up.</summary>
    private static async Task<long> ServeEndlessBody(TcpListener server)
    {
        using var client = await server.AcceptTcpClientAsync();
        var stream = client.GetStream();
        // The request head is read before the answer goes out. If it ends early the result is 0,
        // which fails the lower bound in the test.
        if (!(await Harness.LoopbackHttpServer.ReadRequestHead(stream)).Contains("\r\n\r\n")) return 0;
        await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nTransfer-Encoding: chunked\r\n\r\n"));
        // Chunk sizes are hexadecimal: 4000 is 16384 bytes of body, and with its size line and
        // line ends a chunk is 16392 bytes. Four chunks reach the cap exactly; the fifth goes over
        // it.
        var chunk = Encoding.ASCII.GetBytes($"4000\r\n{new string('x', 0x4000)}\r\n");
        long sent = 0;
        try
        {
            // The loop has no exit of its own: a write to the closed connection throws
            // IOException, which is the expected end.
            while (true)
            {
                await stream.WriteAsync(chunk);
                sent += chunk.Length;
            }
        }
        catch (IOException)
        {
            return sent;
        }
    }
}
