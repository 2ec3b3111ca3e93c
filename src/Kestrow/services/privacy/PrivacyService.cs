using System.Text;
using System.Text.Json;
using Kestrow.App;
using Kestrow.App.Runtime;
using Kestrow.Services.Locale;
using Kestrow.Services.Networking;
using Kestrow.Views.Ui;
using Ostrane.Features.Networking;
using Platform.Logging;
using Varnix.CodeGeneration;

namespace Kestrow.Services.Privacy;

/// <summary>
/// The player's tracking authorisation (always granted on this platform), the lifetime-value prediction and the
/// conversion value. Features register providers for their counters; the prediction posts them as JSON to the
/// configured https address, only with analytics consent (a player who refused analytics sends nothing), telling
/// it in trackingLimited whether analytics is consented, and retries a failure after 3 and 6 seconds of real time.
/// </summary>
public sealed partial class PrivacyService(Contexts contexts)
{
    public const string ApiVersionPlaceholder = "${api_version}";
    public const string Platform = "android";
    public const float FirstRetryDelay = 3;
    public const float LastRetryDelay = 12;

    private static readonly Logger Logger = Log.For(nameof(PrivacyService));

    private readonly Dictionary<LtvParam, Func<object>> _retrievingFunctions = new();

    public enum LtvParam
    {
        IdleCollect = 0,
        IdleUpgrades = 1,
        SkinsUnlocked = 2,
        Retries = 3,
        LevelStarts = 4,
        LevelStartsFirstSession = 5,
        LevelCompletes = 6,
        LevelCompletesFirstSession = 7,
        MaxLevel = 8,
    }

    [ProcessStatic] public static partial PrivacyService? Instance { get; set; }

    /// <summary>Lets the privacy requests use plain http to this machine; only tests set it, for a server of their own.</summary>
    [ProcessStatic(Default = false)] public static partial bool AllowLoopbackHttp { get; set; }

    public TrackingAuthorizationStatus GetTrackingAuthorizationStatus() => TrackingAuthorizationStatus.Authorized;

    public bool TrackingAuthorizationRequired() => false;

    public void RequestTrackingAuthorization(Action<TrackingAuthorizationStatus>? onStatus)
    {
        EngineLog.Info("RequestTrackingAuthorization");
        onStatus?.Invoke(TrackingAuthorizationStatus.Authorized);
    }

    public void RegisterRetrievingFunction(LtvParam param, Func<object> func) => _retrievingFunctions[param] = func;

    public T RetrieveValue<T>(LtvParam param, T defaultValue)
    {
        if (!_retrievingFunctions.TryGetValue(param, out var provider)) return defaultValue;
        var value = provider();
        if (value is T typed) return typed;
        throw new InvalidCastException(string.Format("Invalid cast for Ltv Request param {0} from type {1} to {2}", param, value?.GetType(), typeof(T)));
    }

    /// <summary>
    /// Posts the prediction request; <paramref name="onComplete"/> gets the final response. Without analytics
    /// consent nothing is sent and the completion gets a failed response at once.
    /// </summary>
    public void SendLtvPredictionRequest(Action<EngineWebResponse> onComplete)
    {
        if (!GdprConsent.Allows(GdprConsent.Analytics(contexts.app)))
        {
            onComplete(EngineWebResponse.Failed("Analytics consent is refused"));
            return;
        }
        var json = JsonSerializer.Serialize(BuildRequest());
        Send(json, onComplete, FirstRetryDelay, null);
    }

    public void UpdateConversionValue(int conversionValue) => EngineLog.Info("UpdateConversionValue " + conversionValue);

    /// <summary>The configured address with its API version filled in.</summary>
    public static string BuildLtvPredictionUrl(IAppConfig appConfig) =>
        (appConfig.LtvPredictionUrlPattern ?? string.Empty).Replace(ApiVersionPlaceholder, appConfig.LtvPredictionApiVersion ?? string.Empty);

    public LtvPredictionRequest BuildRequest()
    {
        var app = contexts.app;
        var now = TimeService.Instance.UtcNow;
        var install = app.AppInstallOrDefault(now);
        return new LtvPredictionRequest
        {
            gameBundleId = ApplicationInfo.Identifier,
            sessions = app.TotalSessionsOrDefault(0),
            idleCollects = RetrieveValue(LtvParam.IdleCollect, 0),
            idleUpgrades = RetrieveValue(LtvParam.IdleUpgrades, 0),
            inters = app.TotalInterstitialsOrDefault(0),
            intersFirstSession = app.TotalInterstitialsFirstSessionOrDefault(0),
            rewards = app.TotalRewardedVideosOrDefault(0),
            rewardsFirstSession = app.TotalRewardedVideosFirstSessionOrDefault(0),
            skinsUnlocked = RetrieveValue(LtvParam.SkinsUnlocked, 0),
            retries = RetrieveValue(LtvParam.Retries, 0),
            duration = Finite(app.TotalSessionLengthOrDefault(0)),
            durationFirstSession = Finite(app.TotalSessionLengthFirstSessionOrDefault(0)),
            levelStarts = RetrieveValue(LtvParam.LevelStarts, 0),
            levelStartsFirstSession = RetrieveValue(LtvParam.LevelStartsFirstSession, 0),
            levelCompletes = RetrieveValue(LtvParam.LevelCompletes, 0),
            levelCompletesFirstSession = RetrieveValue(LtvParam.LevelCompletesFirstSession, 0),
            maxLevel = RetrieveValue(LtvParam.MaxLevel, 0),
            platform = Platform,
            country = LocaleService.Instance?.Region ?? string.Empty,
            notificationPermission = app.hasNotificationPermission && app.notificationPermission.Value,
            // The endpoint's own reading: true unless the player refused analytics (a request is only sent with it).
            trackingLimited = GdprConsent.Allows(GdprConsent.Analytics(app)),
            firstOpenTime = EpochSeconds.Of(install),
            secondsSinceInstall = (long)(now - install).TotalSeconds,
            userLtv = app.hasLtv && double.IsFinite(app.ltv.Value) ? app.ltv.Value : 0,
        };
    }

    // The request's JSON has no spelling for a number that is not finite: the serialiser would throw.
    private static float Finite(float value) => float.IsFinite(value) ? value : 0;

    private void Send(string json, Action<EngineWebResponse> onComplete, float retryDelay, EngineWebResponse? lastResponse)
    {
        if (retryDelay > LastRetryDelay)
        {
            onComplete(lastResponse ?? EngineWebResponse.Failed("No request was made"));
            return;
        }
        var body = Encoding.UTF8.GetBytes(json);
        var url = BuildLtvPredictionUrl(contexts.config.app);
        WebRequestHelper.SendWebRequest(url, "POST", request =>
        {
            request.AllowLoopbackHttp = AllowLoopbackHttp;
            request.UploadHandler = new UploadHandlerRaw(body, GdprOptOutHelper.JsonContentType);
            request.DownloadHandler = new DownloadHandlerBuffer();
        }, response =>
        {
            if (response.Success)
            {
                onComplete(response);
                return;
            }
            Logger.Debug($"The lifetime-value prediction failed ({response.Error}); trying again in {retryDelay} s.");
            UiTweens.Manager.DelayedCall(retryDelay, () => Send(json, onComplete, retryDelay * 2, response), ignoreTimeScale: true);
        });
    }
}
