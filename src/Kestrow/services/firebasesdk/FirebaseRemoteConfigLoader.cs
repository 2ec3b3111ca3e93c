using System.Reflection;
using Kestrow.Ecs.Config;
using Kestrow.Services.FirebaseSdk;
using Platform.Logging;
using Varnix;

namespace Kestrow.Services.FirebaseSdk;

/// <summary>
/// Binds every remote configuration on the Config context (and every one put there later) to its entity as
/// <c>IRemoteConfig</c>, and fetches and activates the remote values once per process. A configuration bound
/// after a successful fetch reads its values at once; one bound before is read by the service's next publish.
/// </summary>
public sealed class FirebaseRemoteConfigLoader(bool isRunningInEditor, Action<IRemoteConfig>? overrideRemoteConfigAction)
{
    private readonly Logger _logger = Log.For(nameof(FirebaseRemoteConfigLoader));
    private bool _areRemoteConfigsLoaded;

    // Each component type's public field "value", or none: looked up once per type, as this runs at every component
    // added to a config entity (each UI element's theme listener as it shows).
    private readonly Dictionary<Type, FieldInfo?> _valueFields = new();

    /// <summary>True when values were fetched and activated, or no fetch was asked for; false without Firebase or after a failed fetch.</summary>
    public async Task<bool> LoadRemoteConfig(ConfigContext configContext, bool firebaseIsInitialized, bool shouldFetchValuesFromFirebaseCloud)
    {
        _logger.Info("Initializing Firebase Remote Config...");
        if (!firebaseIsInitialized)
        {
            _logger.Error("Could not initialize Firebase Remote Config due to failed Firebase initialization");
            return false;
        }
        var result = await InitializeRemoteConfigAsync(configContext, shouldFetchValuesFromFirebaseCloud);
        _logger.Info(string.Format("Firebase Remote Config initialized - Were Remote Configs fetched?: {0})", result ? "True" : "False"));
        return result;
    }

    private async Task<bool> InitializeRemoteConfigAsync(ConfigContext configContext, bool shouldFetchValuesFromFirebaseCloud)
    {
        // The handlers are made once: a destroyed entity drops its handlers, and every entity the context hands out
        // again (a view's listener entity at each level start) is given the same two.
        EntityComponentChanged bindAdded = (e, _, _) => AddRemoteConfigComponentToEntity((ConfigEntity)e);
        // A configuration put in place of another on the same entity is bound too, so the entity never keeps the old one.
        EntityComponentReplaced bindReplaced = (e, _, previous, component) =>
        {
            if (!ReferenceEquals(previous, component)) AddRemoteConfigComponentToEntity((ConfigEntity)e);
        };
        configContext.OnEntityCreated += (_, created) =>
        {
            created.OnComponentAdded += bindAdded;
            created.OnComponentReplaced += bindReplaced;
        };
        foreach (var entity in configContext.GetEntities()) AddRemoteConfigComponentToEntity(entity);

        if (shouldFetchValuesFromFirebaseCloud) return await FetchAndActivateConfigs(FirebaseRemoteConfig.DefaultCacheExpiration);
        _logger.Info("Not fetching values from Firebase Cloud. The default values will be used - and any values overriden from the debugger.");
        return true;
    }

    private async Task<bool> FetchAndActivateConfigs(TimeSpan cacheExpiration)
    {
        var remoteConfig = FirebaseRemoteConfig.DefaultInstance;
        var fetch = remoteConfig.FetchAsync(cacheExpiration);
        try
        {
            await fetch;
        }
        catch (FirebaseException e)
        {
            EngineLog.Warning(string.Format("{0}. ErrorCode: {1}", e.Message, e.ErrorCode));
        }
        if (fetch.IsFaulted)
        {
            _logger.Warn(string.Format("Could not fetch remote config: {0}", fetch.Exception!.GetBaseException().Message));
            return false;
        }
        var activation = remoteConfig.ActivateAsync();
        try
        {
            await activation;
        }
        catch (FirebaseException e)
        {
            EngineLog.Warning(string.Format("{0}. ErrorCode: {1}", e.Message, e.ErrorCode));
        }
        // Where the values came from (on this machine a local file stands for the cloud), then the activation's result.
        _logger.Info($"Remote configuration: {remoteConfig.LastFetch}.");
        _logger.Info(string.Format("Fetched remote config. Activation result: {0}", activation.IsFaulted ? "False" : "True"));
        _areRemoteConfigsLoaded = true;
        return true;
    }

    private FieldInfo? ValueField(Type type)
    {
        if (!_valueFields.TryGetValue(type, out var field)) _valueFields[type] = field = type.GetField("value");
        return field;
    }

    /// <summary>Every component whose public field <c>value</c> holds a remote configuration binds it to the entity.</summary>
    private void AddRemoteConfigComponentToEntity(ConfigEntity entity)
    {
        // By index, in the order GetComponents gives: that array is made anew after every change of the entity, and
        // this runs at each component added (a view's listener on a config entity too). The configuration component
        // put in below is skipped like any other.
        for (var index = 0; index < entity.totalComponents; index++)
        {
            if (!entity.HasComponent(index)) continue;
            var component = entity.GetComponent(index);
            if (component is IRemoteConfigComponent) continue;
            if (ValueField(component.GetType())?.GetValue(component) is not IRemoteConfig remoteConfig) continue;
            if (entity.hasIRemoteConfig && ReferenceEquals(entity.iRemoteConfig.Value, remoteConfig)) continue;

            _logger.Info(string.Format("Found Remote Config: {0} {1}", entity, component.GetType().Name));
            if (isRunningInEditor)
            {
                _logger.Info(string.Format("Not updating Remote Config {0} {1} value because we're in Editor mode.", entity, component.GetType().Name));
                continue;
            }
            entity.ReplaceIRemoteConfig(remoteConfig);
            // As in the publish: with no remote value at all (a first run without a connection) nothing is read,
            // which would only log every field as missing.
            if (_areRemoteConfigsLoaded && FirebaseRemoteConfig.DefaultInstance.Keys.Any()) remoteConfig.Update();
            overrideRemoteConfigAction?.Invoke(remoteConfig);
        }
    }
}
