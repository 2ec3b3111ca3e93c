using Varnix;

namespace Kestrow.Services;

/// <summary>
/// The wake of a system waiting for a date that reads remote configuration values in place: a <see cref="DateWake"/>
/// on the system's own collector of what sets the date and on <see cref="RemoteConfigChanges"/> with the feature's
/// configuration component.
/// </summary>
public sealed class DateOrConfigWake(Contexts contexts, ICollector changes, IMatcher<ConfigEntity> config)
    : DateWake(changes, RemoteConfigChanges.Collector(contexts, config));
