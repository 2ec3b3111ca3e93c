using Kestrow.Services.FirebaseSdk;
using Ostrane.Features.PlayerPrefs;
using Platform.Logging;

/// <summary>Writes the current remote values into the Config context and records the running A/B tests.</summary>
public sealed class FirebaseRemoteConfigService
{
    /// <summary>Remote keys of running A/B tests begin with this.</summary>
    public const string AbTestPrefix = "vexmoor_exp_";

    private static readonly Logger Logger = Log.For(nameof(FirebaseRemoteConfigService));

    private readonly Contexts _contexts;
    private readonly FirebaseRemoteConfig _remoteConfig;

    public FirebaseRemoteConfigService(Contexts contexts, FirebaseRemoteConfig remoteConfig, IStringPlayerPrefs playerPrefs,
        ITracking? tracking, Action<IRemoteConfig>? overridingAction)
    {
        _contexts = contexts;
        _remoteConfig = remoteConfig;
    }

    /// <summary>The A/B tests found in the last recorded values, by remote key.</summary>
    public IReadOnlyDictionary<string, string> RunningAbTests { get; private set; } = new Dictionary<string, string>();

    /// <summary>Replaces the Config context's remote values with the current ones, or with none when remote values are not used.</summary>
    public void UpdateRemoteConfigsComponent(bool shouldUseRemoteConfig)
    {
        var values = shouldUseRemoteConfig ? new Dictionary<string, ConfigValue>(_remoteConfig.AllValues) : new Dictionary<string, ConfigValue>();
        _contexts.config.ReplaceRemoteConfigValues(values);
    }

    public void UpdateAbTestTracking()
    {
        RunningAbTests = _remoteConfig.AllValues
            .Where(pair => pair.Key.StartsWith(AbTestPrefix, StringComparison.Ordinal))
            .ToDictionary(pair => pair.Key, pair => pair.Value.StringValue);
        foreach (var (key, value) in RunningAbTests) Logger.Info($"A/B test {key}: {value}");
    }
}
