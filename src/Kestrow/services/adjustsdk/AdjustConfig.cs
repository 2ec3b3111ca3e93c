namespace Kestrow.Services.AdjustSdk;

/// <summary>How the local attribution SDK is started.</summary>
public sealed class AdjustConfig(string appToken, AdjustEnvironment environment, bool allowSuppressLogLevel)
{
    public string AppToken { get; } = appToken;

    public AdjustEnvironment Environment { get; } = environment;

    public bool AllowSuppressLogLevel { get; } = allowSuppressLogLevel;

    public double DelayStart { get; private set; }

    public AdjustLogLevel LogLevel { get; private set; } = AdjustLogLevel.Info;

    public Action<string>? LogDelegate { get; private set; }

    public Action<AdjustAttribution>? AttributionChangedDelegate { get; private set; }

    /// <summary>Whether an app secret was given; the secret itself is not kept.</summary>
    public bool HasAppSecret { get; private set; }

    public void setDelayStart(double seconds) => DelayStart = seconds;

    public void setLogLevel(AdjustLogLevel level) => LogLevel = level;

    public void setLogDelegate(Action<string> logDelegate) => LogDelegate = logDelegate;

    public void setAppSecret(long secretId, long info1, long info2, long info3, long info4) => HasAppSecret = true;

    /// <summary>The scene object name only matters to the platform SDK's callback routing.</summary>
    public void setAttributionChangedDelegate(Action<AdjustAttribution> callback, string sceneName = "Adjust") =>
        AttributionChangedDelegate = callback;
}
