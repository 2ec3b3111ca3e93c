/*
 * Connects remote values with the configurations held by entities of one ConfigContext.
 * LoadRemoteConfig first starts the watch, then optionally fetches and activates values. The
 * handlers set up by Watch lead added and replaced components through Attach, which marks the
 * entity and updates its configuration, while OnValuesRefreshed stores fetched values and updates
 * the marked ones. Both paths share _context, which Watch sets once, and in editor mode Update
 * only logs.
 */
using Kestrow.Services.FirebaseSdk;
using Platform.Logging;
using Varnix;

/// <summary>
/// Attaches every remote configuration on the Config context (and every one put there later) to the remote
/// values: it marks the entity with <c>IRemoteConfig</c>, updates the configuration at once when values are
/// loaded, and after each fetch replaces the remote values and updates every marked configuration.
/// </summary>
public sealed class FirebaseRemoteConfigLoader
{
    private static readonly Logger Logger = Log.For(nameof(FirebaseRemoteConfigLoader));

    private readonly bool _isRunningInEditor;
    private readonly Action<IRemoteConfig>? _overridingAction;
    private ConfigContext? _context;

    public FirebaseRemoteConfigLoader(bool isRunningInEditor, Action<IRemoteConfig>? overridingAction)
    {
        _isRunningInEditor = isRunningInEditor;
        _overridingAction = overridingAction;
    }

    /// <summary>
    /// Returns false when Firebase is not initialised or the fetch fails with a FirebaseException,
    /// and true when fetching was not asked for; other exceptions reach the caller.
    /// </summary>
    public async Task<bool> LoadRemoteConfig(ConfigContext configContext, bool firebaseIsInitialized, bool shouldFetchValuesFromFirebaseCloud)
    {
        Logger.Info("Initializing Firebase Remote Config...");
        if (!firebaseIsInitialized)
        {
            Logger.Error("Could not initialize Firebase Remote Config due to failed Firebase initialization");
            return false;
        }
        // Must precede the fetch: OnValuesRefreshed relies on _context and updates only entities
        // that Attach has marked.
        Watch(configContext);

        var fetched = false;
        if (shouldFetchValuesFromFirebaseCloud)
        {
            var remoteConfig = FirebaseRemoteConfig.DefaultInstance;
            try
            {
                await remoteConfig.FetchAsync(FirebaseRemoteConfig.DefaultCacheExpiration);
                await remoteConfig.ActivateAsync();
            }
            catch (FirebaseException e)
            {
                Logger.Warn(string.Format("Could not fetch remote config: {0}", e.Message));
                Logger.Info(string.Format("Firebase Remote Config initialized - Were Remote Configs fetched?: {0})", false));
                return false;
            }
            fetched = true;
            OnValuesRefreshed(new Dictionary<string, ConfigValue>(remoteConfig.AllValues));
        }
        else
        {
            Logger.Info("Not fetching values from Firebase Cloud. The default values will be used - and any values overriden from the debugger.");
        }
        Logger.Info(string.Format("Firebase Remote Config initialized - Were Remote Configs fetched?: {0})", fetched));
        return true;
    }

    private void Watch(ConfigContext context)
    {
        // A second call does nothing, so the handlers are not subscribed twice and the first
        // context stays the watched one.
        if (_context is not null) return;
        _context = context;
        foreach (var entity in context.GetEntities()) WatchEntity(entity);
        context.OnEntityCreated += (_, entity) => WatchEntity((ConfigEntity)entity);
    }

    private void WatchEntity(ConfigEntity entity)
    {
        // Components already present were added before the handlers below exist, so they are
        // attached here.
        foreach (var component in entity.GetComponents()) Attach(entity, component);
        entity.OnComponentAdded += (e, _, component) => Attach((ConfigEntity)e, component);
        entity.OnComponentReplaced += (e, _, _, component) => Attach((ConfigEntity)e, component);
    }

    /// <summary>A component whose field <c>value</c> holds a remote configuration makes its entity a remote one.</summary>
    private void Attach(ConfigEntity entity, IComponent component)
    {
        // ReplaceIRemoteConfig below changes the same entity and can lead back here through its
        // events; skipping the marker component stops that recursion.
        if (component is IRemoteConfigComponent) return;
        // Reflection looks for a public field named exactly "value"; a component without one, or
        // with something other than an IRemoteConfig in it, is ignored.
        if (component.GetType().GetField("value")?.GetValue(component) is not IRemoteConfig remoteConfig) return;
        // The same instance is not attached twice, while a different instance replaces the marker
        // and is updated in its turn.
        if (entity.hasIRemoteConfig && ReferenceEquals(entity.iRemoteConfig.Value, remoteConfig)) return;

        Logger.Info(string.Format("Found Remote Config: {0} {1}", component.GetType().Name, remoteConfig.GetType().Name));
        entity.ReplaceIRemoteConfig(remoteConfig);
        if (_context is { hasRemoteConfigValues: true } context && context.remoteConfigValues.Value.Count > 0) Update(remoteConfig);
        // Runs after Update so that this update cannot overwrite its changes; it also runs in
        // editor mode.
        _overridingAction?.Invoke(remoteConfig);
    }

    private void OnValuesRefreshed(Dictionary<string, ConfigValue> values)
    {
        var context = _context!;
        context.ReplaceRemoteConfigValues(values);
        // An empty set still replaces the stored values, but the configurations are left as they
        // are.
        if (values.Count == 0) return;
        foreach (var entity in context.GetGroup(ConfigMatcher.IRemoteConfig).GetEntities()) Update(entity.iRemoteConfig.Value);
    }

    private void Update(IRemoteConfig remoteConfig)
    {
        if (_isRunningInEditor)
        {
            Logger.Info(string.Format("Not updating Remote Config {0} {1} value because we're in Editor mode.", remoteConfig.GetType().Name, remoteConfig));
            return;
        }
        remoteConfig.Update();
    }
}
