using Varnix;

namespace Kestrow.Services;

/// <summary>
/// The wake of a system that reads remote configuration values in place. Those values are rewritten without a
/// component of their own changing, but every path that rewrites them replaces a Config component first in the same
/// call: the refresh publishes a new <c>RemoteConfigValues</c> before each bound configuration re-reads it and the
/// debug overrides are applied, and binding a configuration replaces its <c>IRemoteConfig</c> before its first read.
/// The collector gathers either, and the feature's own configuration component when one is given; the system clears
/// it after each run.
/// </summary>
public static class RemoteConfigChanges
{
    public static ICollector<ConfigEntity> Collector(Contexts contexts, params IMatcher<ConfigEntity>[] configs)
    {
        IMatcher<ConfigEntity>[] all = [ConfigMatcher.RemoteConfigValues, ConfigMatcher.IRemoteConfig, .. configs];
        return contexts.config.CreateCollector(ConfigMatcher.AnyOf(all).Added());
    }
}
