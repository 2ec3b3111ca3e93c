/*
 * Covers the query parser, the retry helpers and the callback-based request helper with its
 * factory. The parser and retry tests run in memory, with counters and a list logger recording
 * each attempt. The request tests talk to loopback servers, mostly through Send, which turns the
 * helper's callback into a task that can be awaited. One test boots an app, because there the
 * answer has to arrive on the engine's main thread.
 */
using Kestrow.Services.Networking;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Ostrane.Features.Logging.Model;
using Ostrane.Features.Networking;

namespace Kestrow.Tests.Services.Networking;

/// <summary>Query strings, retries and the request helper over a loopback server.</summary>
public sealed class NetworkingTests
{
    /// <summary>
    /// In the second row %20 becomes a space and %41 in a key becomes A, while "+" stays a plus and
    /// the malformed %zz is kept as it is. An empty value, as in "b=", is kept too.
    /// </summary>
    public static TheoryData<string, string[]> Queries => new()
    {
        // The empty piece, the piece without "=" and the one with two are dropped.
        { "a=1&&b=&c&d=x=y", ["a=1", "b="] },
        { "x=%20&y=a+b&%41=%zz", ["x= ", "y=a+b", "A=%zz"] },
        { "", [] },
    };

    [Theory]
    [MemberData(nameof(Queries))]
    public void A_query_keeps_the_pieces_with_one_equals_sign_decoded_in_order(string query, string[] expected)
    {
        var parsed = HttpUtility.ParseQueryString(query);

        Assert.Equal(expected, parsed.Select(pair => pair.Key + "=" + pair.Value));
    }

    [Fact]
    public void A_uri_query_is_read_after_its_question_mark_and_written_back_unescaped()
    {
        var parsed = HttpUtility.ParseQueryString(new Uri("https://link.example/open?x=%20&level=12"));

        Assert.Equal(" ", parsed["x"]);
        // The space is not escaped again, so the written text is not always a valid query to send.
        Assert.Equal("x= &level=12", HttpUtility.ToString(parsed));
    }

    [Fact]
    public void A_repeated_key_keeps_its_first_value_and_is_logged()
    {
        using var log = new LogCapture(nameof(HttpUtility));

        var parsed = HttpUtility.ParseQueryString("level=3&level=9&mode=x");

        Assert.Equal(["level=3", "mode=x"], parsed.Select(pair => pair.Key + "=" + pair.Value));
        // The whole log is compared, so the repeated key gives one warning and "mode" gives none.
        Assert.Equal(["Warn|The query names \"level\" more than once; its first value is used."], log.Lines);
    }

    /// <summary>
    /// The first try is not a retry: 5 retries make 6 tries. A negative number counts as 0 and
    /// still leaves one try.
    /// </summary>
    [Theory]
    [InlineData(5, 6)]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    public async Task A_function_that_always_throws_is_tried_max_retries_plus_one_times(int maxRetries, int tries)
    {
        var logger = new ListLogger();
        var delays = new List<int>();
        var attempts = 0;

        var failure = await Assert.ThrowsAsync<AggregateException>(() => NetworkingExtensions.RetryOnException<int>(() =>
        {
            attempts++;
            throw new InvalidOperationException("try " + attempts);
        }, maxRetries, t =>
        {
            // The delay function receives the number of the try, counted from 0. Returning 0 keeps
            // the test from waiting.
            delays.Add(t);
            return 0;
        }, logger));

        Assert.Equal(tries, attempts);
        Assert.Equal(Enumerable.Range(0, tries), delays); // the first try waits too
        Assert.Equal(tries, logger.Warnings.Count);
        // The message counts tries from 0 as well: with 5 retries the last warning says try 5 of
        // 5, though it is the sixth call.
        Assert.Equal($"Exception of type System.InvalidOperationException caught while running the method. Current try: {tries - 1}. Will retry until: {Math.Max(0, maxRetries)}",
            logger.Warnings[^1]);
        // The aggregate holds the exception of each try in order, then a RetryException as the
        // last: 7 entries for 6 tries.
        Assert.Equal(tries + 1, failure.InnerExceptions.Count);
        Assert.Equal("try 1", failure.InnerExceptions[0].Message);
        var last = Assert.IsType<RetryException>(failure.InnerExceptions[^1]);
        Assert.Equal($"Error after {tries} tries.", last.Message);
    }

    [Fact]
    public async Task A_retry_that_succeeds_returns_at_once_and_a_constant_delay_logs_to_the_engine_log()
    {
        // No logger is passed to the retry below, so its warnings must turn up in the engine's
        // log.
        using var engine = new LogCapture(Platform.Logging.EngineLog.LoggerName);
        var attempts = 0;

        var result = await NetworkingExtensions.RetryOnExceptionWithConstantDelay(() =>
        {
            // Tries 1 and 2 throw and the third returns 42, which gives two warnings and leaves
            // the remaining retries unused.
            if (++attempts < 3) throw new TimeoutException();
            return Task.FromResult(42);
        }, 5, 0.01f);

        Assert.Equal((42, 3), (result, attempts));
        Assert.Equal(2, engine.Lines.Count(line => line.StartsWith("Warn|Exception of type System.TimeoutException", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(404, false)]
    [InlineData(429, false)]
    [InlineData(500, false)]
    public async Task The_helper_answers_an_error_status_as_a_failed_response(int status, bool success)
    {
        using var server = new LoopbackHttpServer(status);

        var response = await Send(server.Url("/probe"), request =>
        {
            request.AllowLoopbackHttp = true;
            // Without a download handler the response would carry no body, and the text check
            // below needs one.
            request.DownloadHandler = new DownloadHandlerBuffer();
            request.Timeout = 10;
        });

        Assert.Equal(success, response.Success);
        // The body is kept for error statuses too; what marks the failure is Success together with
        // Error, which holds the status line.
        Assert.Equal($"status {status}", response.Response);
        Assert.Equal(success ? null : $"HTTP/1.1 {status} Status", response.Error);
    }

    [Fact]
    public async Task A_request_without_a_download_handler_gives_no_body_and_one_that_cannot_connect_fails()
    {
        using var server = new LoopbackHttpServer();

        // Success depends on the status and not on a body, so a request without a handler succeeds
        // with a null response.
        var bodiless = await Send(server.Url(), request => request.AllowLoopbackHttp = true);
        // Relies on nothing listening on port 1 of this machine, so the connection fails and no
        // status ever arrives.
        var refused = await Send("http://127.0.0.1:1/", request =>
        {
            request.AllowLoopbackHttp = true;
            request.Timeout = 5;
        });

        Assert.True(bodiless.Success);
        Assert.Null(bodiless.Response);
        Assert.False(refused.Success);
        Assert.NotNull(refused.Error);
    }

    [Fact]
    public void A_request_builder_that_throws_ends_the_routine_without_a_response()
    {
        using var log = new LogCapture(nameof(WebRequestHelper));
        var answered = false;

        // The builder throws before anything is sent. The helper logs the exception instead of
        // passing it on and never calls the callback, so a caller that waits only for an answer
        // would wait in vain.
        WebRequestHelper.SendWebRequest("https://example.invalid/", "DELETE", _ => throw new InvalidOperationException("no key"), _ => answered = true);

        Assert.False(answered);
        Assert.Equal(["Error|The DELETE request was not sent: no key"], log.Lines);
    }

    [Fact]
    public void A_request_sent_from_another_thread_answers_on_the_engine_thread_between_frames()
    {
        using var app = AppHarness.Boot(new AppHarnessOptions());
        using var server = new LoopbackServer { Status = 503 };
        int? answeredOn = null;

        // Sent from a plain thread so that the callback would run elsewhere if the helper did not
        // bring it back to the engine's thread.
        var sender = new Thread(() => WebRequestHelper.SendWebRequest(server.Prefix + "x", "GET", r => r.AllowLoopbackHttp = true,
            _ => answeredOn = Environment.CurrentManagedThreadId));
        sender.Start();
        // Join waits only until the request is handed over. The answer arrives while the app runs
        // frames, which the next line does.
        sender.Join();
        app.RunPacedUntil(() => answeredOn is not null, "the answer");

        Assert.Equal(app.Host.MainThreadId, answeredOn);
    }

    [Fact]
    public void The_factory_reads_only_requests_it_made()
    {
        var factory = new EngineWebRequestResponseFactory();
        using var request = factory.NewWebRequestInstance();

        Assert.NotNull(Assert.IsType<EngineWebRequestAdapter>(request).EngineWebRequest!.DownloadHandler);
        // A request of another type is rejected with an exception, even though it implements the
        // same interface.
        Assert.Throws<ArgumentException>(() => factory.NewWebResponseInstance(new ForeignRequest()));
    }

    private static Task<EngineWebResponse> Send(string url, Action<EngineWebRequest> build)
    {
        var completion = new TaskCompletionSource<EngineWebResponse>();
        // The callback completes the task. If the helper never answers, as after a throwing
        // builder, the wait below ends in a TimeoutException after 30 seconds.
        WebRequestHelper.SendWebRequest(url, "GET", build, completion.SetResult);
        return completion.Task.WaitAsync(TimeSpan.FromSeconds(30));
    }

    /// <summary>
    /// Keeps only warnings, the level at which failed tries are logged; the other levels are
    /// dropped.
    /// </summary>
    private sealed class ListLogger : ILogger
    {
        public List<string> Warnings { get; } = new();

        public void Debug(string message)
        {
        }

        public void Info(string message)
        {
        }

        public void Warn(string message) => Warnings.Add(message);

        public void Error(string message)
        {
        }
    }

    private sealed class ForeignRequest : Ostrane.Features.Networking.Model.IWebRequest
    {
        public string Url { get; set; } = "";

        public int Timeout { get; set; }

        public string Method { get; set; } = "GET";

        /// <summary>
        /// Already done, so the factory's refusal can only be due to the request's type and not to
        /// an unfinished state.
        /// </summary>
        public bool IsDone => true;

        public void SendWebRequest()
        {
        }

        public void Dispose()
        {
        }
    }
}
