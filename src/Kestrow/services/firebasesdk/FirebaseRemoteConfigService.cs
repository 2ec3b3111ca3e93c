using System.Text.Json;
using Kestrow.Services.Analytics;
using Ostrane.Features.PlayerPrefs;
using Platform.Logging;

namespace Kestrow.Services.FirebaseSdk;

/// <summary>
/// Publishes the SDK's current remote values in the Config context (reporting each remote value that is new or
/// changed since the last publish), lets the bound configurations re-read them, and announces the A/B tests that
/// start or end, kept in the preferences store between runs.
/// </summary>
public sealed class FirebaseRemoteConfigService
{
    public const string TrackedAbTestsPrefKey = "Ostrane.Firebase.TrackedAbTests";
    public const string VexmoorExperimentPrefix = "vexmoor_exp_";

    /// <summary>Longest value text the change report carries.</summary>
    public const int ReportedValueLength = 100;

    /// <summary>What the change report and its debug line carry in place of a credential's value.</summary>
    public const string HiddenValue = "[hidden]";

    private static readonly Logger Logger = Log.For(nameof(FirebaseRemoteConfigService));

    /// <summary>Field names that end so hold keys and secrets, whose values never leave the process.</summary>
    private static readonly string[] CredentialSuffixes = ["Key", "Secret", "Token", "Password"];

    private readonly Contexts _contexts;
    private readonly FirebaseRemoteConfig _firebaseRemoteConfig;
    private readonly IStringPlayerPrefs _stringPlayerPrefs;
    private readonly ITracking? _tracking;
    private readonly Varnix.IGroup<ConfigEntity> _remoteConfigs;
    private readonly Action<IRemoteConfig>? _overrideRemoteConfigAction;

    public FirebaseRemoteConfigService(Contexts contexts, FirebaseRemoteConfig firebaseRemoteConfig, IStringPlayerPrefs stringPlayerPrefs,
        ITracking? tracking, Action<IRemoteConfig>? overrideRemoteConfigAction)
    {
        _contexts = contexts;
        _firebaseRemoteConfig = firebaseRemoteConfig;
        _stringPlayerPrefs = stringPlayerPrefs;
        _tracking = tracking;
        _remoteConfigs = contexts.config.GetGroup(ConfigMatcher.IRemoteConfig);
        _overrideRemoteConfigAction = overrideRemoteConfigAction;
    }

    /// <summary>
    /// Reports the changes against the values published before, publishes a snapshot of the current values and,
    /// when there are any, lets every bound configuration re-read them (only with <paramref name="shouldUpdateValuesFromFirebase"/>).
    /// </summary>
    public void UpdateRemoteConfigsComponent(bool shouldUpdateValuesFromFirebase)
    {
        var config = _contexts.config;
        if (config.hasRemoteConfigValues) TrackRemoteConfigChanges();
        config.ReplaceRemoteConfigValues(new Dictionary<string, ConfigValue>(_firebaseRemoteConfig.AllValues));
        if (!_firebaseRemoteConfig.Keys.Any()) return;
        foreach (var entity in _remoteConfigs.GetEntities())
        {
            if (shouldUpdateValuesFromFirebase) entity.iRemoteConfig.Value.Update();
            _overrideRemoteConfigAction?.Invoke(entity.iRemoteConfig.Value);
        }
    }

    /// <summary>Announces the experiments that started and ended since the tracked set was written, then writes the current set.</summary>
    public void UpdateAbTestTracking()
    {
        var stored = ReadTrackedAbTests();
        var current = GetRemoteAbTests();
        foreach (var (id, group) in current)
        {
            if (stored.ContainsKey(id)) continue;
            _tracking?.SetFirebaseUserProperty(VexmoorExperimentPrefix + id, group);
            _tracking?.TrackAbTestStart(id, group);
        }
        foreach (var (id, group) in stored)
        {
            if (current.ContainsKey(id)) continue;
            _tracking?.SetFirebaseUserProperty(VexmoorExperimentPrefix + id, null);
            _tracking?.TrackAbTestEnd(id, group);
        }
        _stringPlayerPrefs.SetString(TrackedAbTestsPrefKey, JsonSerializer.Serialize(current));
    }

    /// <summary>The running experiments by id (the key without its prefix) with their group, in the SDK's order.</summary>
    public Dictionary<string, string> GetRemoteAbTests()
    {
        var tests = new Dictionary<string, string>();
        foreach (var (key, value) in _firebaseRemoteConfig.AllValues)
        {
            if (!key.StartsWith(VexmoorExperimentPrefix, StringComparison.Ordinal) || value.StringValue.Length == 0) continue;
            tests[key.Replace(VexmoorExperimentPrefix, "")] = value.StringValue;
        }
        return tests;
    }

    /// <summary>True for the remote keys whose value is a credential (a key, secret, token or password).</summary>
    public static bool IsCredentialKey(string key)
    {
        var field = key[(key.IndexOf('_') + 1)..];
        return CredentialSuffixes.Any(suffix => field.EndsWith(suffix, StringComparison.Ordinal));
    }

    private void TrackRemoteConfigChanges()
    {
        var published = _contexts.config.remoteConfigValues.Value;
        foreach (var (key, value) in _firebaseRemoteConfig.AllValues)
        {
            if (value.Source != ValueSource.RemoteValue || key.StartsWith(VexmoorExperimentPrefix, StringComparison.Ordinal)) continue;
            var isNew = !published.TryGetValue(key, out var previous);
            var previousText = isNew ? "" : previous!.StringValue;
            var changed = previousText != value.StringValue;
            if (!isNew && !changed) continue;
            if (IsCredentialKey(key))
            {
                _tracking?.TrackRemoteConfigChanged(key, HiddenValue, isNew ? "" : HiddenValue, changed);
                continue;
            }
            _tracking?.TrackRemoteConfigChanged(key, Cut(value.StringValue), Cut(previousText), changed);
        }
    }

    private static string Cut(string text) => text.Length > ReportedValueLength ? text[..ReportedValueLength] : text;

    /// <summary>The tracked set; a text that is not a JSON object of texts is logged and counts as no experiment tracked.</summary>
    private Dictionary<string, string> ReadTrackedAbTests()
    {
        var text = _stringPlayerPrefs.GetString(TrackedAbTestsPrefKey, "");
        if (string.IsNullOrEmpty(text)) return new Dictionary<string, string>();
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(text) ?? new Dictionary<string, string>();
        }
        catch (JsonException e)
        {
            Logger.Warn($"The tracked A/B tests under {TrackedAbTestsPrefKey} are not readable ({e.Message}); they are written anew.");
            return new Dictionary<string, string>();
        }
    }
}
