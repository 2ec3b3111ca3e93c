using System.Text.Json;
using Kestrow.App.Runtime;
using Kestrow.Core.Serialization;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Locale;
using Kestrow.Services.Networking;
using Platform.Logging;

namespace Kestrow.App.Bootstrap.Loading;

public sealed partial class LoadingSequence
{
    private static readonly JsonSerializerOptions RevenueJsonOptions = GameJson.Records;

    /// <summary>Allows the revenue-threshold request plain http to this machine; only tests set it, for a server of their own.</summary>
    public bool AllowLoopbackHttp { get; init; }

    /// <summary>
    /// Asks the revenue-threshold endpoint for this app, platform and region (3-second time-out) and, on success,
    /// replaces the service configuration's thresholds with the answer. A failed request, or an answer that is not
    /// valid threshold JSON, keeps the shipped thresholds (a build that names no address fails its request the same
    /// way). The address is a configuration value and never logged with its query.
    /// </summary>
    public async Task<bool> LoadRevenueThreshold(LocaleService localeService)
    {
        if (!_contexts.app.currentPlatformData.Value.isAndroid) return false;
        var address = _contexts.config.service.RevenueThresholdsRequestUrl ?? "";
        var region = ApplicationInfo.Identifier == ApplicationInfo.TestApplicationIdentifier ? "il" : localeService.Region;
        using var request = new EngineWebRequest
        {
            Url = string.Format(address, ApplicationInfo.Identifier, GetPlatform(), region),
            Method = "GET",
            Timeout = 3,
            AllowLoopbackHttp = AllowLoopbackHttp,
        };
        request.SendWebRequest();
        _logger.Info("LoadRevenueThreshold: SendWebRequest");
        while (!request.IsDone) await StartupSteps.FrameDelay(TimeSpan.FromMilliseconds(33), CancellationToken.None);

        var response = new EngineWebResponse(request);
        if (response.Success && TryParseThresholds(response.Response, out var data))
        {
            _logger.Info("LoadRevenueThreshold: Success: " + response.Response);
            _contexts.config.service.AggregatedRevenueData = data;
            _contexts.app.isCheckAggregatedRevenue = true;
            return true;
        }
        _logger.Info("LoadRevenueThreshold: Failed!");
        return false;
    }

    private static bool TryParseThresholds(string? body, out AggregatedRevenueData data)
    {
        data = null!;
        if (string.IsNullOrEmpty(body)) return false;
        try
        {
            data = JsonSerializer.Deserialize<AggregatedRevenueData>(body, RevenueJsonOptions)!;
            return data is not null;
        }
        catch (JsonException e)
        {
            EngineLog.Warning("The revenue thresholds are not valid JSON: " + e.Message);
            return false;
        }
    }
}
