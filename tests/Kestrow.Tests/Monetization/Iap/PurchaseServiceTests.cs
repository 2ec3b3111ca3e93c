/*
 * Drives the purchase service through a small private test bench. World builds the service from a
 * platform factory and hands it recording contexts, tracking, preferences and a store, so a test
 * acts on the service and then reads what those helpers noted. RateServer answers a single request
 * on a loopback port, while the three store doubles differ in how they react to Initialize: answer
 * inside the call, keep the listener for later, or throw. The rate fetch can still be running when
 * InitializeAsync has completed, so tests of the rate poll with WaitFor before they assert. Some
 * tests skip World and drive ExchangeRateService or EngineStoreAdapter directly.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Kestrow.App.Randomness;
using Kestrow.Core.Text;
using Kestrow.Monetization;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Monetization.Iap.Store.Model;
using Kestrow.Services.Networking;
using Kestrow.Tests.UserData;
using Ostrane.Features.Logging.Model;
using Ostrane.Features.PlayerPrefs;

namespace Kestrow.Tests.Monetization.Iap;

/// <summary>The purchase service and its parts on their own: exchange rate over a loopback server, the cached rate, the store adapter's time-out.</summary>
public sealed class PurchaseServiceTests
{
    /// <summary>
    /// The product sold by the store in World carries this id, and so do the NamedProducts; a test
    /// product with another id would not match what the store sells.
    /// </summary>
    private const string EurId = "com.kestrow.parking.moves_small";

    /// <summary>
    /// The server states how many euros a dollar buys, and the service returns the inverse: 0.9
    /// gives 1 / 0.9 = 1.111. Zero is the result for every failure row, so a caller can tell it
    /// from a usable rate.
    /// </summary>
    [Theory]
    [InlineData(200, "{\"FromUsdExchangeRate\": 0.9}", 1.111f, null)]
    [InlineData(404, "", 0f, "HTTP Response Code: NotFound. Failed fetching the exchange rate for EUR->USD!")]
    [InlineData(200, "", 0f, "The server response was empty. Failed fetching the exchange rate for EUR->USD!")]
    [InlineData(200, "rate: 0.9", 0f, "JsonReaderException while trying to get the Exchange Rate. Failed fetching the exchange rate for EUR->USD!")]
    [InlineData(200, "{\"FromUsdExchangeRate\": 0}", 0f, "The server response holds no positive FromUsdExchangeRate. Failed fetching the exchange rate for EUR->USD!")]
    [InlineData(200, "{}", 0f, "The server response holds no positive FromUsdExchangeRate. Failed fetching the exchange rate for EUR->USD!")]
    public async Task The_rate_is_the_reciprocal_of_the_answer_and_any_failure_is_one_warning_and_zero(int status, string body, float factor, string? warning)
    {
        using var server = new RateServer(status, body);
        var logger = new RecordingLogger();
        // The loopback server speaks plain http, so the service has to be told to accept that
        // before it is asked.
        var service = new ExchangeRateService(new HttpClient(), logger) { AllowLoopbackHttp = true };

        var rate = await service.GetToUsdExchangeRateAsync(server.Url, "EUR");

        Assert.Equal(factor, rate, 0.001f);
        // Path completes only after the server has answered a request, so this also proves that
        // the currency code was put into the address and that the server was really asked.
        Assert.Equal("/rates/EUR", await server.Path);
        // Comparing the whole list catches a second warning as well as a missing or differently
        // worded one.
        Assert.Equal(warning is null ? [] : [warning], logger.Warnings);
        // The rate line follows every answer that was read, also an empty one; not a failed request or a broken body.
        if (status == 200 && warning?.StartsWith("JsonReader", StringComparison.Ordinal) != true) Assert.Contains($"Exchange rate for EUR->USD: {rate.ToString(System.Globalization.CultureInfo.InvariantCulture)}", logger.Infos);
    }

    [Fact]
    public async Task A_server_that_never_answers_gives_zero_after_the_timeout()
    {
        // The listener is started but no connection is accepted or answered: the system lets the
        // client connect, the request gets no reply, and only the one-second limit of the
        // HttpClient ends the wait.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var logger = new RecordingLogger();
        var service = new ExchangeRateService(new HttpClient { Timeout = TimeSpan.FromSeconds(1) }, logger) { AllowLoopbackHttp = true };

        // The doubled braces leave a literal {0} in the interpolated string, which the service
        // then fills with the currency code.
        var rate = await service.GetToUsdExchangeRateAsync($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/{{0}}", "EUR");

        Assert.Equal(0f, rate);
        // HttpClient reports its own time-out as a TaskCanceledException with a TimeoutException
        // inside; the expected text names the inner one.
        Assert.Equal(["TimeoutException while trying to get the Exchange Rate. Failed fetching the exchange rate for EUR->USD!"], logger.Warnings);
    }

    [Fact]
    public async Task With_nothing_listening_the_warning_is_the_fixed_text_and_the_request_error_a_debug_line()
    {
        // Binding to port 0 makes the system pick a free port. Stopping the listener after reading
        // that number leaves an address where the connection is refused at once, without waiting
        // for a time-out.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        var logger = new RecordingLogger();
        var service = new ExchangeRateService(new HttpClient(), logger) { AllowLoopbackHttp = true };

        var rate = await service.GetToUsdExchangeRateAsync($"http://127.0.0.1:{port}/{{0}}", "EUR");

        Assert.Equal(0f, rate);
        Assert.Equal(["HttpRequestException while trying to get the Exchange Rate. Failed fetching the exchange rate for EUR->USD!"], logger.Warnings);
        const string cause = "HttpRequestException while trying to get the Exchange Rate: ";
        // The length check demands that some error text follows the prefix. The text itself is
        // left open because it differs between operating systems.
        Assert.Single(logger.Debugs, l => l.StartsWith(cause, StringComparison.Ordinal) && l.Length > cause.Length);
    }

    /// <summary>
    /// The currency code is the single value for the address template, so {1} has nothing to take.
    /// That row ends under the general label, while the refused plain-http address is named by its
    /// exception type.
    /// </summary>
    [Theory]
    [InlineData("https://rates.invalid/{1}", "Unhandled Exception")]
    // A configured plain-http address is never asked: its answer could be changed on the way.
    [InlineData("http://rates.invalid/{0}", "HttpRequestException")]
    public async Task An_address_that_cannot_be_asked_is_one_warning_and_zero(string url, string kind)
    {
        var logger = new RecordingLogger();
        var rate = await new ExchangeRateService(new HttpClient(), logger).GetToUsdExchangeRateAsync(url, "EUR");

        Assert.Equal(0f, rate);
        Assert.Equal([kind + " while trying to get the Exchange Rate. Failed fetching the exchange rate for EUR->USD!"], logger.Warnings);
    }

    /// <summary>
    /// The first two rows fail and must leave 0.5 in place; the third gives 1 / 0.8 = 1.25, which
    /// must replace it both in memory and in the preferences.
    /// </summary>
    [Theory]
    [InlineData(404, "", 0.5f, 0.5f)]
    [InlineData(200, "{\"FromUsdExchangeRate\": 0}", 0.5f, 0.5f)]
    [InlineData(200, "{\"FromUsdExchangeRate\": 0.8}", 0.5f, 1.25f)]
    public async Task A_failed_fetch_keeps_the_cached_rate_and_a_good_one_replaces_it(int status, string body, float cached, float expected)
    {
        using var server = new RateServer(status, body);
        var world = new World(server.Url, cached);

        Assert.True(await world.Service.InitializeAsync([], new Online(), isAsyncLoading: false));
        // A good rate is stored before it triggers the revenue report, its last step; a failed fetch is warned about
        // and changes nothing after it.
        await WaitFor(() => world.Contexts.RevenueTriggered || world.Logger.Warnings.Count > 0);

        Assert.Equal(expected, world.Service.CurrentIapExchangeRate, 0.001f);
        Assert.Equal(expected, world.Prefs.GetFloat(IapService.ExchangeRatePref), 0.001f);
        // Exact comparison of floats is fine here because both numbers are literals from the rows:
        // 0.5 against 0.5 means the fetch failed and no report may follow.
        Assert.Equal(expected != cached, world.Contexts.RevenueTriggered);
        // Prices are multiplied by the rate: 2 euros become 2.5 dollars at 1.25, or 1 dollar at
        // the kept 0.5. A price already in dollars passes through unchanged, whatever the rate is.
        Assert.Equal(2 * expected, world.Service.GetProductPriceInUsDollars("EUR", 2m), 0.001);
        Assert.Equal(2, world.Service.GetProductPriceInUsDollars("USD", 2m), 0.001);
    }

    /// <summary>
    /// A US-dollar store still asks the configured address for its rate; with no address there is nothing to ask, and
    /// it uses 1 without a warning, so its pending revenue is reported.
    /// </summary>
    [Theory]
    [InlineData(true, 1.25f)]
    [InlineData(false, 1f)]
    public async Task A_US_dollar_store_still_asks_for_a_rate_and_falls_back_to_1(bool configured, float expected)
    {
        using var server = new RateServer(200, "{\"FromUsdExchangeRate\": 0.8}");
        // An empty address stands for no configuration, and a cached rate of 0 makes World write
        // no preference at all, so the expected rate cannot come from an earlier value.
        var world = new World(configured ? server.Url : "", cached: 0f, currency: "USD");
        Assert.True(await world.Service.InitializeAsync([], new Online(), isAsyncLoading: false));

        await WaitFor(() => world.Contexts.RevenueTriggered);

        Assert.Equal(expected, world.Service.CurrentIapExchangeRate, 0.001f);
        Assert.Equal(expected, world.Prefs.GetFloat(IapService.ExchangeRatePref), 0.001f);
        // The server runs in both rows. Without an address its task stays pending, so the other
        // branch looks at IsCompleted; awaiting it there would not return.
        if (configured) Assert.Equal("/rates/USD", await server.Path);
        else Assert.False(server.Path.IsCompleted);
        Assert.Empty(world.Logger.Warnings);
        // Even with 1.25 in force, 4.99 dollars stay 4.99, because the rate is not applied to
        // dollar prices.
        Assert.Equal(4.99, world.Service.GetProductPriceInUsDollars("USD", 4.99m), 0.0001);
    }

    [Fact]
    public async Task Two_initialisations_at_once_share_one_store_start_and_a_later_one_answers_at_once()
    {
        var world = new World("", cached: 0f);
        // The task is deliberately not awaited before the second call. Getting the identical task
        // object back means that both callers share one attempt and one result.
        var first = world.Service.InitializeAsync([], new Online(), isAsyncLoading: true);
        var second = world.Service.InitializeAsync(false);
        Assert.Same(first, second);
        Assert.True(await first);
        Assert.Equal(1, world.Store.Starts);
        Assert.True(await world.Service.InitializeAsync(true));
        Assert.Equal(1, world.Store.Starts);
        // RecordingContexts notes only changes of state, so this list reads as raised once and
        // lowered once. A later call that raised the overlay again would add a third entry.
        Assert.Equal([true, false], world.Contexts.LoadingStates);
    }

    [Fact]
    public async Task A_store_that_never_answers_times_out_once_and_a_late_answer_does_not_complete_it_again()
    {
        // This store keeps the listener and says nothing, which leaves the time-out as the only
        // thing that can end the attempt.
        var store = new SilentStore();
        var adapter = new EngineStoreAdapter(_ => PurchaseProcessingResult.Pending, store);
        var initialized = 0;
        adapter.StoreInitialized += (_, _) => initialized++;

        var started = DateTime.UtcNow;
        Assert.False(await adapter.InitializeEnginePurchasingWithTimeoutAsync(0.3f));
        // The lower bound sits a little under 0.3 seconds to allow for timer granularity, and the
        // upper one is wide so that a busy machine does not fail the test.
        Assert.InRange(DateTime.UtcNow - started, TimeSpan.FromSeconds(0.25), TimeSpan.FromSeconds(10));

        // The store answers late: the service's own handler still hears it.
        store.Listener!.OnInitialized(new LocalStore(new StoreSettings(), new Platform.Preferences.InMemoryPreferences()), new LocalStore(new StoreSettings(), new Platform.Preferences.InMemoryPreferences()));
        // The attempt has already ended with false, so the late answer may only raise the event,
        // and raise it once; the listener call has to return without an exception.
        Assert.Equal(1, initialized);
    }

    [Fact]
    public async Task An_empty_registry_still_starts_the_store_and_its_answer_completes_the_attempt_once()
    {
        var store = new SilentStore();
        var adapter = new EngineStoreAdapter(_ => PurchaseProcessingResult.Pending, store);

        // The limit of 30 seconds is far longer than the test needs, so a false result comes from
        // the store's refusal and not from the clock. The attempt is left running because the test
        // itself plays the store's answer.
        var attempt = adapter.InitializeEnginePurchasingWithTimeoutAsync(30f);
        // Products stays null until Initialize is called, so an empty list shows that the store
        // was started although nothing had been registered.
        Assert.Empty(store.Products!);
        store.Listener!.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable);
        Assert.False(await attempt);

        // The next attempt subscribes afresh: the failure of the first does not answer it.
        var second = adapter.InitializeEnginePurchasingWithTimeoutAsync(30f);
        // If the failure of the first attempt were still attached, this one would be complete
        // before the store has said anything.
        Assert.False(second.IsCompleted);
        // One LocalStore can serve as both controller and extension provider, which is why it is
        // passed twice below.
        var controller = new LocalStore(new StoreSettings(), new Platform.Preferences.InMemoryPreferences());
        store.Listener.OnInitialized(controller, controller);
        Assert.True(await second);
    }

    [Fact]
    public async Task A_store_that_throws_while_starting_faults_the_attempt()
    {
        // A time-out would yield false, so the long limit makes sure that the store's exception is
        // what ends the attempt.
        var adapter = new EngineStoreAdapter(_ => PurchaseProcessingResult.Pending, new ThrowingStore());
        await Assert.ThrowsAsync<InvalidOperationException>(() => adapter.InitializeEnginePurchasingWithTimeoutAsync(30f));
    }

    [Fact]
    public void The_adapter_keeps_the_first_product_per_store_id_and_knows_no_other()
    {
        var adapter = new EngineStoreAdapter(_ => PurchaseProcessingResult.Pending, new SilentStore());
        var first = new NamedProduct("First", EurId);
        // The duplicate is tried twice, inside one call and in a later call; in both cases the
        // product registered first keeps the id.
        adapter.RegisterProducts([first, new NamedProduct("Second", EurId)]);
        adapter.RegisterProducts([new NamedProduct("Third", EurId)]);

        Assert.Same(first, adapter.GetIapProduct(EurId));
        Assert.Null(adapter.GetIapProduct("com.kestrow.parking.unknown"));
    }

    /// <summary>
    /// For com.x.NoAds the part after the last dot is NoAds, lowered to noads. Underscores survive,
    /// and a name without a dot is used whole.
    /// </summary>
    [Theory]
    [InlineData("com.x.NoAds", "noads")]
    [InlineData("com.kestrow.parking.moves_small", "moves_small")]
    [InlineData("NoAds", "noads")]
    public void The_started_item_is_the_name_after_the_last_dot_in_lower_case(string productId, string itemId) =>
        Assert.Equal(itemId, IapTracking.ItemId(productId));

    /// <summary>
    /// A capital inside the name starts a new word, so UserCancelled becomes user_cancelled. The
    /// analytics value is derived from the enum member's name, so renaming a member changes what is
    /// reported.
    /// </summary>
    [Theory]
    [InlineData(PurchaseFailureReason.UserCancelled, "user_cancelled")]
    [InlineData(PurchaseFailureReason.ExistingPurchasePending, "existing_purchase_pending")]
    [InlineData(PurchaseFailureReason.Unknown, "unknown")]
    public void Failure_reasons_reach_analytics_in_underscore_case(PurchaseFailureReason reason, string result) =>
        Assert.Equal(result, reason.ToString().CamelCaseToUnderscoreCase());

    [Fact]
    public async Task A_simulated_purchase_succeeds_after_a_second_at_the_fixed_euro_price_without_the_store()
    {
        // With no address to ask, the cached 0.5 stays in force, which makes the dollar amount
        // below predictable.
        var world = new World("", cached: 0.5f, factory: new NonProductionIapServiceFactory());
        var product = new NamedProduct("MovesSmall", EurId);
        Assert.True(await world.Service.InitializeAsync([product], new Online(), isAsyncLoading: false));
        Assert.Equal("EUR", world.Service.GetLocalCurrencyCode((IStoreController)world.Store));

        var started = DateTime.UtcNow;
        await world.Service.BuyProduct("MovesSmall", "life_store");

        // The simulated delay is one second; the bound is slightly lower so that timer rounding
        // cannot fail the test.
        Assert.True(DateTime.UtcNow - started >= TimeSpan.FromSeconds(0.9));
        var start = Assert.Single(world.Tracking.Started);
        // The store in World sells the product at 1.99, so the large price shows that the amount
        // is the simulation's own. Purchases are tracked here under the product name, not the
        // store id.
        Assert.Equal(("MovesSmall", "1234567.89", "EUR", ""), (start.ProductId, start.Price, start.Currency, start.Trigger));
        var end = Assert.Single(world.Tracking.Completed);
        Assert.Equal(("MovesSmall", "123456", "successful", ""), (end.ProductId, end.TransactionId, end.Result, end.Trigger));
        // 1234567.89 euros at 0.5 make 617283.945 dollars.
        Assert.Equal(1234567.89 * 0.5, end.PriceInUsd, 0.01);
        // The pending value stays in the local currency. RecordingContexts adds up what it is
        // given, so a purchase counted twice would show as 2469135.78.
        Assert.Equal(1234567.89, world.Contexts.PendingValue, 0.001);
        Assert.Equal([(product, true)], world.Contexts.Dispatched);
        Assert.Equal(0, world.Store.Purchases);
    }

    /// <summary>
    /// The restore has two gates. Without a started store it stops with the initialization message,
    /// even on an iPhone; with one, the platform name decides, and Android is refused with its own
    /// message.
    /// </summary>
    [Theory]
    [InlineData(false, "IPhonePlayer", 0, "RestorePurchases: Initialization failed.")]
    [InlineData(true, "IPhonePlayer", 1, null)]
    [InlineData(true, "OSXPlayer", 1, null)]
    [InlineData(true, "Android", 0, "RestorePurchases: Failed. Not supported on this platform. Current = Android")]
    public async Task Apple_restores_ask_the_store_only_when_started_on_an_Apple_player_and_always_lower_the_overlay(bool started, string platform,
        int restores, string? complaint)
    {
        // These complaints are looked for in the log under the service's type name, not in the
        // RecordingLogger, which World passes only to the exchange rate service.
        using var log = new LogCapture(typeof(IapService).FullName!);
        var world = new World("", cached: 0.5f, factory: new IosIapServiceFactory());
        if (started) Assert.True(await world.Service.InitializeAsync([], new Online(), isAsyncLoading: false));

        await world.Service.RestoreApplePurchases(platform);

        Assert.Equal(restores, world.Store.Restores);
        // Starting with isAsyncLoading set to false must leave the overlay alone, otherwise the
        // started rows would hold more entries than the one that was not started.
        Assert.Equal([true, false], world.Contexts.LoadingStates);
        if (complaint is not null) Assert.Contains(log.Lines, l => l.EndsWith(complaint, StringComparison.Ordinal));
        // World builds an Android service by default, and that one rejects the call whatever
        // platform name it is given, also for an iPhone.
        var plain = new World("", cached: 0f);
        await Assert.ThrowsAsync<NotSupportedException>(() => plain.Service.RestoreApplePurchases(platform));
    }

    /// <summary>
    /// Polls every 10 milliseconds for up to 15 seconds. The condition is evaluated again at the
    /// end, so it must have no side effects, and one that turns true just at the deadline still
    /// passes.
    /// </summary>
    private static async Task WaitFor(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(15);
        while (!condition() && DateTime.UtcNow < deadline) await Task.Delay(10);
        Assert.True(condition(), "Not reached in time.");
    }

    /// <summary>A purchase service over a store that starts at once with one product in <c>currency</c>.</summary>
    private sealed class World
    {
        public World(string rateUrl, float cached, string currency = "EUR", IapServiceFactoryBase? factory = null)
        {
            // The rate is stored before the service is created, so it is there whenever the
            // service first reads it. Zero means no stored rate: the key is then absent, not set
            // to 0.
            if (cached != 0f) Prefs.SetFloat(IapService.ExchangeRatePref, cached);
            Contexts = new RecordingContexts(rateUrl);
            Store = new StartingStore(new StoreProduct(EurId, ProductType.Consumable, new ProductMetadata("1,99 €", currency, 1.99m)));
            var exchange = new ExchangeRateService(new HttpClient(), Logger) { AllowLoopbackHttp = true };
            // The factory decides which kind of service is under test; the iOS and simulated
            // variants are passed in by the tests that need them, with all other parts staying the
            // same.
            Service = (factory ?? new AndroidIapServiceFactory()).CreateInstance(new IapServiceAdapters(Contexts, new EngineStoreAdapterFactory(Store)),
                new IapServiceDependencies(exchange, Tracking, new RandomService(7), Prefs));
        }

        public RecordingLogger Logger { get; } = new();

        public RecordedTracking Tracking { get; } = new();

        public MemoryPrefs Prefs { get; } = new();

        public RecordingContexts Contexts { get; }

        public StartingStore Store { get; }

        public IapService Service { get; }
    }

    private sealed class RateServer : IDisposable
    {
        private readonly HttpListener _listener = new();

        public RateServer(int status, string body)
        {
            // HttpListener needs a concrete port number, so a TcpListener on port 0 finds a free
            // one. The probe has to be closed before the real listener can claim that port, hence
            // the inner block.
            using (var probe = new TcpListener(IPAddress.Loopback, 0))
            {
                probe.Start();
                Prefix = $"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}/";
            }
            // HttpListener accepts only prefixes that end in a slash, so the slash in Prefix has
            // to stay.
            _listener.Prefixes.Add(Prefix);
            _listener.Start();
            // Must come after Start, since a listener that is not running cannot wait for a
            // request. The method returns at its first await, so the constructor does not block.
            Path = Answer(status, body);
        }

        public string Prefix { get; }

        public string Url => Prefix + "rates/{0}";

        /// <summary>
        /// Holds the path of the one request that is answered, such as /rates/EUR. A second request
        /// to the same server would get no reply, so a test needs a new server for each fetch.
        /// </summary>
        public Task<string> Path { get; }

        private async Task<string> Answer(int status, string body)
        {
            var context = await _listener.GetContextAsync();
            // The status goes out with the headers, which are sent at the first write to the body,
            // so it has to be set before that.
            context.Response.StatusCode = status;
            var bytes = Encoding.UTF8.GetBytes(body);
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
            return context.Request.Url!.AbsolutePath;
        }

        /// <summary>
        /// Closing also ends a wait for a request that never came; the resulting exception stays in
        /// the Path task.
        /// </summary>
        public void Dispose() => _listener.Close();
    }

    /// <summary>
    /// The service may log from another thread while a test polls, so writes and reads of a list
    /// take the same lock, and readers get a copy that cannot change while they go through it.
    /// </summary>
    private sealed class RecordingLogger : ILogger
    {
        private readonly List<string> _infos = [];
        private readonly List<string> _warnings = [];

        public IReadOnlyList<string> Infos
        {
            get { lock (_infos) return _infos.ToList(); }
        }

        public IReadOnlyList<string> Warnings
        {
            get { lock (_warnings) return _warnings.ToList(); }
        }

        private readonly List<string> _debugs = [];

        public IReadOnlyList<string> Debugs
        {
            get { lock (_debugs) return _debugs.ToList(); }
        }

        public void Debug(string message)
        {
            lock (_debugs) _debugs.Add(message);
        }

        public void Info(string message)
        {
            lock (_infos) _infos.Add(message);
        }

        public void Warn(string message)
        {
            lock (_warnings) _warnings.Add(message);
        }

        /// <summary>
        /// Errors land among the warnings, so a check for no warnings also rules out errors, and a
        /// check of the whole list sees both in order.
        /// </summary>
        public void Error(string message) => Warn(message);
    }

    private sealed class MemoryPrefs : IFloatPlayerPrefs
    {
        private readonly Dictionary<string, float> _values = [];

        public bool HasKey(string key) => _values.ContainsKey(key);

        public void Save()
        {
        }

        /// <summary>
        /// A missing key reads as 0, the same number that stands for no rate in these tests.
        /// </summary>
        public float GetFloat(string key) => GetFloat(key, 0f);

        public float GetFloat(string key, float defaultValue) => _values.GetValueOrDefault(key, defaultValue);

        public void SetFloat(string key, float value) => _values[key] = value;
    }

    private sealed class RecordingContexts(string rateUrl) : IIapServiceContextsAdapter
    {
        public List<bool> LoadingStates { get; } = [];

        /// <summary>
        /// Only ever turns from false to true. Tests wait for it as the sign that the fetched rate
        /// has been stored, because the report is triggered after that.
        /// </summary>
        public bool RevenueTriggered { get; private set; }

        public void CreateNoInternetPopup()
        {
        }

        public void SetLoadingState(bool state)
        {
            // Skips a state equal to the last one: true, true, false is kept as true, false. The
            // count is checked first because an empty list has no last element.
            if (LoadingStates.Count == 0 || LoadingStates[^1] != state) LoadingStates.Add(state);
        }

        public string GetExchangeRateRequestUrl() => rateUrl;

        public void TriggerProcessIapRevenue() => RevenueTriggered = true;

        public void OnPurchasingStarted()
        {
        }

        public void OnPurchasingComplete()
        {
        }

        public double PendingValue { get; private set; }

        public List<(IIapProduct? Product, bool Success)> Dispatched { get; } = [];

        public void SetPendingProductValue(double value) => PendingValue += value;

        public void OnDispatchPurchaseCallback(IIapProduct? product, bool success) => Dispatched.Add((product, success));

        /// <summary>
        /// Confirms the grant inside the call, so a purchase does not wait for the game to hand out
        /// its goods.
        /// </summary>
        public void OnDispatchGrant(IIapProduct product, string transactionId, bool restored, Action<bool> granted) => granted(true);
    }

    /// <summary>
    /// Keeps starts and completions only. A purchase that was tracked as failed would leave
    /// Completed empty and show up through the missing entry.
    /// </summary>
    private sealed class RecordedTracking : IIapTracking
    {
        public List<PurchaseStartTrackingData> Started { get; } = [];

        public List<PurchaseEndTrackingData> Completed { get; } = [];

        public void TrackPurchaseStart(PurchaseStartTrackingData data) => Started.Add(data);

        public void TrackPurchaseComplete(PurchaseEndTrackingData data) => Completed.Add(data);

        public void TrackPurchaseFailed(PurchaseEndTrackingData data)
        {
        }

        public void TrackPurchaseEnd(PurchaseEndTrackingData data, float storeCommission)
        {
        }
    }

    /// <summary>Starts at once, selling its one product.</summary>
    private sealed class StartingStore(StoreProduct product) : IPurchasingStore, IStoreController, IStoreExtensionProvider
    {
        public int Starts { get; private set; }

        public IReadOnlyList<StoreProduct> Products => [product];

        public StoreProduct? WithId(string id) => id == product.Id ? product : null;

        public void Initialize(IStoreListener listener, IReadOnlyList<(string Id, ProductType Type)> products)
        {
            Starts++;
            // Answers before Initialize returns, acting as controller and extension provider at
            // once, so an initialization against this store needs no waiting for the time-out.
            listener.OnInitialized(this, this);
        }

        public int Purchases { get; private set; }

        /// <summary>
        /// Counts the request but tells the listener nothing; a purchase that really went through
        /// this store would get no outcome from it.
        /// </summary>
        public void InitiatePurchase(StoreProduct storeProduct) => Purchases++;

        public void ConfirmPendingPurchase(StoreProduct storeProduct)
        {
        }

        public int Restores { get; private set; }

        public void RestoreTransactions(Action<bool> callback)
        {
            Restores++;
            callback(true);
        }
    }

    /// <summary>
    /// Hands control of the answer to the test: the listener is kept, and the test calls it when
    /// and how it likes. Another Initialize replaces both the listener and the product list.
    /// </summary>
    private sealed class SilentStore : IPurchasingStore
    {
        public IStoreListener? Listener { get; private set; }

        public IReadOnlyList<(string Id, ProductType Type)>? Products { get; private set; }

        public void Initialize(IStoreListener listener, IReadOnlyList<(string Id, ProductType Type)> products) => (Listener, Products) = (listener, products);
    }

    private sealed class ThrowingStore : IPurchasingStore
    {
        public void Initialize(IStoreListener listener, IReadOnlyList<(string Id, ProductType Type)> products) =>
            throw new InvalidOperationException("The store cannot start.");
    }

    private sealed class Online : IReachabilityService
    {
        public void StartCheckingReachability()
        {
        }

        public Task<bool> IsOnline() => Task.FromResult(true);
    }

    /// <summary>
    /// BuyProduct is given the ProductName, while the adapter looks products up by StoreId.
    /// Equality is by reference, so the assertions tell two products with the same id apart.
    /// </summary>
    private sealed class NamedProduct(string name, string storeId) : IIapProduct
    {
        public string ProductName => name;

        public string StoreId => storeId;

        public ProductType ProductType => ProductType.Consumable;

        public void OnSuccess()
        {
        }

        public void OnFailed()
        {
        }

        public bool MatchesAnyId(string id) => id == storeId;
    }
}
