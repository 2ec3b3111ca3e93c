using System.Globalization;
using System.Net;
using System.Text.Json;
using Kestrow.App.Bootstrap.Loading;
using Kestrow.Services.Networking;
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;

namespace Kestrow.Monetization.Iap.Model;

/// <summary>
/// Fetches the factor from the store's local currency to US dollars: a GET to the configured address (a format
/// text with "{0}" for the ISO code) that answers <c>{"FromUsdExchangeRate": 0.9}</c>; the factor is its
/// reciprocal. It goes through the networking layer's request, so only https addresses are asked and a long reply
/// is refused. Anything that fails is one warning in the log and a factor of 0; it never throws.
/// </summary>
public sealed class ExchangeRateService
{
    public const int TimeoutSeconds = 10;

    private readonly ILogger _logger;
    private readonly int _timeoutSeconds;

    public ExchangeRateService() : this(new ChannelLogger(typeof(ExchangeRateService).FullName!), TimeoutSeconds)
    {
    }

    public ExchangeRateService(ILogger logger, int timeoutSeconds = TimeoutSeconds)
    {
        _logger = logger;
        _timeoutSeconds = timeoutSeconds;
    }

    /// <summary>Lets a test request plain http from a server of its own on this machine.</summary>
    public bool AllowLoopbackHttp { get; init; }

    public async Task<float> GetToUsdExchangeRateAsync(string exchangeRateRequestUrl, string currencyCode)
    {
        _logger.Info("Fetching exchange rate " + currencyCode + "<->USD");
        var factor = 0f;
        try
        {
            using var request = new EngineWebRequest
            {
                Url = string.Format(CultureInfo.InvariantCulture, exchangeRateRequestUrl, currencyCode),
                Method = "GET",
                Timeout = _timeoutSeconds,
                AllowLoopbackHttp = AllowLoopbackHttp,
            };
            request.SendWebRequest();
            while (!request.IsDone) await StartupSteps.FrameDelay(TimeSpan.FromMilliseconds(33), CancellationToken.None);

            if (request.HasConnectionError)
            {
                if (request.Error == "Request timeout")
                {
                    Warn("TimeoutException while trying to get the Exchange Rate.", currencyCode);
                    return 0f;
                }
                // The warning's text is fixed, so that warnings of every device read alike; the request's own error
                // goes to a debug line for whoever looks into one.
                _logger.Debug("HttpRequestException while trying to get the Exchange Rate: " + request.Error);
                Warn("HttpRequestException while trying to get the Exchange Rate.", currencyCode);
                return 0f;
            }
            if (request.HasProtocolError)
            {
                Warn(string.Format("HTTP Response Code: {0}.", (HttpStatusCode)request.ResponseCode), currencyCode);
                return 0f;
            }
            var data = string.IsNullOrWhiteSpace(request.Text) ? null : JsonSerializer.Deserialize<ExchangeRateData>(request.Text);
            if (data is null) Warn("The server response was empty.", currencyCode);
            else if (data.FromUsdExchangeRate is not > 0f || float.IsInfinity(data.FromUsdExchangeRate.Value))
                // 1 ÷ 0 would be an infinite factor, and no rate is no rate: both are a failed fetch.
                Warn("The server response holds no positive FromUsdExchangeRate.", currencyCode);
            else factor = 1f / data.FromUsdExchangeRate.Value;
            _logger.Info(string.Format(CultureInfo.InvariantCulture, "Exchange rate for {0}->USD: {1}", currencyCode, factor));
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
