using System.Globalization;
using System.Text.Json;
using Kestrow.Services.Networking;
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;

namespace Kestrow.Monetization.Iap.Model;

/// <summary>
/// Fetches the factor from the store's local currency to US dollars: a GET to the configured address (a format
/// text with "{0}" for the ISO code) that answers <c>{"FromUsdExchangeRate": 0.9}</c>; the factor is its
/// reciprocal. Only https addresses are asked, as for every configured endpoint. Anything that fails is one
/// warning in the log and a factor of 0; it never throws.
/// </summary>
public sealed class ExchangeRateService
{
    public const int TimeoutSeconds = 10;

    /// <summary>The longest answer the app's own client reads: the endpoint answers a small JSON object.</summary>
    public const int MaxResponseBytes = 64 * 1024;

    private readonly ILogger _logger;
    private readonly HttpClient _httpClient;

    public ExchangeRateService()
        : this(new HttpClient { Timeout = TimeSpan.FromSeconds(TimeoutSeconds), MaxResponseContentBufferSize = MaxResponseBytes },
            new ChannelLogger(typeof(ExchangeRateService).FullName!))
    {
    }

    public ExchangeRateService(HttpClient httpClient, ILogger logger)
    {
        _httpClient = httpClient;
        _logger = logger;
    }

    /// <summary>Lets a test request plain http from a server of its own on this machine.</summary>
    public bool AllowLoopbackHttp { get; init; }

    public async Task<float> GetToUsdExchangeRateAsync(string exchangeRateRequestUrl, string currencyCode)
    {
        _logger.Info("Fetching exchange rate " + currencyCode + "<->USD");
        var factor = 0f;
        try
        {
            var url = string.Format(CultureInfo.InvariantCulture, exchangeRateRequestUrl, currencyCode);
            // The address is remote configuration: it is asked only over https (or a test's own loopback server).
            if (EndpointAddress.Check(url, AllowLoopbackHttp, out var refusal) is not { } address) throw new HttpRequestException(refusal);
            using var response = await _httpClient.GetAsync(address);
            if (response.Content is null)
            {
                Warn("Response Content was null!", currencyCode);
                return factor;
            }
            if (!response.IsSuccessStatusCode)
            {
                Warn(string.Format(CultureInfo.InvariantCulture, "HTTP Response Code: {0}.", response.StatusCode), currencyCode);
                return factor;
            }
            var text = await response.Content.ReadAsStringAsync();
            var data = string.IsNullOrWhiteSpace(text) ? null : JsonSerializer.Deserialize<ExchangeRateData>(text);
            if (data is null) Warn("The server response was empty.", currencyCode);
            else if (data.FromUsdExchangeRate is not > 0f || float.IsInfinity(data.FromUsdExchangeRate.Value))
                // 1 ÷ 0 would be an infinite factor, and no rate is no rate: both are a failed fetch.
                Warn("The server response holds no positive FromUsdExchangeRate.", currencyCode);
            else factor = 1f / data.FromUsdExchangeRate.Value;
            _logger.Info(string.Format(CultureInfo.InvariantCulture, "Exchange rate for {0}->USD: {1}", currencyCode, factor));
        }
        catch (HttpRequestException e)
        {
            // The warning's text is fixed, so that warnings of every device read alike; the request's own error
            // goes to a debug line for whoever looks into one.
            _logger.Debug("HttpRequestException while trying to get the Exchange Rate: " + e.Message);
            Warn("HttpRequestException while trying to get the Exchange Rate.", currencyCode);
            factor = 0f;
        }
        catch (Exception e) when (e is TimeoutException || e.InnerException is TimeoutException)
        {
            Warn("TimeoutException while trying to get the Exchange Rate.", currencyCode);
            factor = 0f;
        }
        catch (JsonException)
        {
            Warn("JsonReaderException while trying to get the Exchange Rate.", currencyCode);
            factor = 0f;
        }
        catch (Exception)
        {
            // Any other failure (a broken address format among them) is a failed fetch as well: the caller only ever hears 0.
            Warn("Unhandled Exception while trying to get the Exchange Rate.", currencyCode);
            factor = 0f;
        }
        return factor;
    }

    private void Warn(string text, string currencyCode) =>
        _logger.Warn(text + " Failed fetching the exchange rate for " + currencyCode + "->USD!");

    private sealed class ExchangeRateData
    {
        public float? FromUsdExchangeRate { get; set; }
    }
}
