using Kestrow.Services.Locale;
using Kestrow.Services.Networking;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Ostrane.Features.Networking;
using Ostrane.Features.Networking.Model;
using Ostrane.Features.PlayerPrefs;

namespace Kestrow.Tests.Services.Networking;

/// <summary>
/// The region lookup against a server of the test's own on the loopback address: a good answer is stored and wins;
/// a failed lookup, or an answer without a region, falls back to the stored values, then to the device's country.
/// </summary>
[Collection(SharedServicesCollection.Name)]
public sealed class LocaleServiceTests : IDisposable
{
    private readonly Prefs _prefs = new();

    public void Dispose()
    {
        LocaleService.LookupHost = null;
        SystemLocale.Fixed = null;
    }

    public static TheoryData<int, string, string?, string, string, bool> Answers => new()
    {
        // status, headers, stored region, region, sub-region, whether the answer was stored
        { 200, "X-Client-Region: DE\r\nx-client-sub-region: BY", null, "DE", "BY", true },
        // A lookup always wins over what is stored and over the device.
        { 200, "x-client-region: US\r\nx-client-sub-region: CA", "FR", "US", "CA", true },
        // Without a sub-region the region stands for it.
        { 200, "x-client-region: US", null, "US", "US", true },
        // Without a region the answer is no lookup: stored values, else the device's country.
        { 200, "x-client-sub-region: BY", null, "MX", "MX", false },
        { 200, "x-client-region:  \r\nx-client-sub-region: BY", "FR", "FR", "IDF", false },
        { 503, "x-client-region: DE", "FR", "FR", "IDF", false },
        { 404, "", null, "MX", "MX", false },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public async Task The_region_comes_from_the_lookup_else_the_stored_values_else_the_device(int status, string headers, string? stored, string region, string subRegion, bool kept)
    {
        SystemLocale.Fixed = "es_MX.UTF-8";
        if (stored is not null)
        {
            _prefs.SetString(LocaleService.RegionKey, stored);
            _prefs.SetString(LocaleService.SubRegionKey, "IDF");
        }
        using var server = new LoopbackHttpServer(status) { Headers = headers };
        LocaleService.LookupHost = server.Url("");
        using var log = new LogCapture(nameof(LocaleService));
        var service = new LocaleService(_prefs, new LoopbackFactory());

        await service.Load().WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal("GET /b.txt HTTP/1.1", server.LastRequestLine);
        Assert.Equal((region, subRegion), (service.Region, service.SubRegion));
        Assert.Equal(kept ? 1 : 0, _prefs.Saves);
        if (kept) Assert.Equal((region, subRegion), (_prefs.GetString(LocaleService.RegionKey), _prefs.GetString(LocaleService.SubRegionKey)));
        var missingRegion = status == 200 && !kept;
        Assert.Equal(missingRegion ? 1 : 0, log.Lines.Count(l => l.Contains("without \"x-client-region\"")));
    }

    [Fact]
    public async Task Without_a_lookup_address_a_first_start_takes_the_device_country_and_stores_nothing()
    {
        SystemLocale.Fixed = "de_AT.UTF-8";
        var service = new LocaleService(_prefs, new LoopbackFactory());

        await service.Load().WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(("AT", "AT"), (service.Region, service.SubRegion));
        Assert.False(_prefs.HasKey(LocaleService.RegionKey));
    }

    [Fact]
    public async Task A_lookup_that_takes_longer_than_three_seconds_counts_as_failed()
    {
        SystemLocale.Fixed = "de_CH.UTF-8";
        using var server = new LoopbackHttpServer { Hang = true, Headers = "x-client-region: DE" };
        LocaleService.LookupHost = server.Url("");
        var service = new LocaleService(_prefs, new LoopbackFactory());
        var clock = System.Diagnostics.Stopwatch.StartNew();

        await service.Load().WaitAsync(TimeSpan.FromSeconds(30));

        Assert.InRange(clock.Elapsed.TotalSeconds, 2.9, 10);
        Assert.Equal(("CH", "CH"), (service.Region, service.SubRegion));
        Assert.False(_prefs.HasKey(LocaleService.RegionKey));
    }

    /// <summary>The engine's requests, allowed plain http to this machine.</summary>
    private sealed class LoopbackFactory : IWebRequestResponseFactory
    {
        private readonly EngineWebRequestResponseFactory _engine = new();

        public IWebRequest NewWebRequestInstance()
        {
            var request = (EngineWebRequestAdapter)_engine.NewWebRequestInstance();
            request.EngineWebRequest!.AllowLoopbackHttp = true;
            return request;
        }

        public IWebResponse NewWebResponseInstance(IWebRequest webRequest) => _engine.NewWebResponseInstance(webRequest);
    }

    private sealed class Prefs : IStringPlayerPrefs
    {
        private readonly Dictionary<string, string> _values = new();

        public int Saves { get; private set; }

        public bool HasKey(string key) => _values.ContainsKey(key);

        public void Save() => Saves++;

        public string GetString(string key) => GetString(key, "");

        public string GetString(string key, string defaultValue) => _values.GetValueOrDefault(key, defaultValue);

        public void SetString(string key, string value) => _values[key] = value;
    }
}
