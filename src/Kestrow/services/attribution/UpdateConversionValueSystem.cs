using System.Text.Json;
using Kestrow.App;
using Kestrow.Services.Analytics;
using Kestrow.Services.Locale;
using Kestrow.Services.Privacy;
using Varnix;

namespace Kestrow.Services.Attribution;

/// <summary>
/// The attribution conversion value: in the first session from the install day, then from the lifetime-value
/// prediction after every odd interstitial of the player's lifetime. It is updated only within the configured hours
/// after install; the prediction is tracked in every case.
/// </summary>
public sealed class UpdateConversionValueSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app), IInitializeSystem
{
    private const long SecondsPerDay = 24 * 60 * 60;

    public void Initialize()
    {
        if (contexts.app.isFirstSession) UpdateConversionValue(new LtvPredictionResponse { conversionValue = GetConversionValueFromInstallDate() });
    }

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.LastInterstitial);

    protected override void Execute(List<AppEntity> entities)
    {
        var app = contexts.app;
        if (!app.hasTotalInterstitials || app.totalInterstitials.Value % 2 != 1) return;
        PrivacyService.Instance?.SendLtvPredictionRequest(response =>
        {
            if (!response.Success || Parse(response.Response) is not { } prediction) return;
            UpdateConversionValue(prediction);
        });
    }

    /// <summary>Whole days from the epoch start to the install, modulo 4 (64-bit seconds: right after 2038 too).</summary>
    public int GetConversionValueFromInstallDate()
    {
        var install = contexts.app.hasAppInstall ? contexts.app.appInstall.Value : TimeService.Instance.UtcNow;
        var days = Math.Floor((double)EpochSeconds.Of(install) / SecondsPerDay);
        return (int)(days % 4);
    }

    public void UpdateConversionValue(LtvPredictionResponse prediction)
    {
        var app = contexts.app;
        var now = TimeService.Instance.UtcNow;
        var install = app.AppInstallOrDefault(now);
        var inWindow = (now - install).TotalHours < contexts.config.app.ConversionValueTimeWindow;
        if (inWindow) PrivacyService.Instance?.UpdateConversionValue(prediction.conversionValue);
        Tracking.Instance?.TrackConversionValue(prediction, inWindow, (long)(now - install).TotalSeconds,
            LocaleService.Instance?.Region ?? string.Empty, contexts.config.app.LtvPredictionApiVersion ?? string.Empty);
    }

    /// <summary>The answer's members, or none for a body that is no JSON object.</summary>
    private static LtvPredictionResponse? Parse(string? body)
    {
        if (string.IsNullOrWhiteSpace(body)) return new LtvPredictionResponse();
        try
        {
            return JsonSerializer.Deserialize<LtvPredictionResponse>(body) ?? new LtvPredictionResponse();
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
