namespace Varnix.Generator.Configs;

/// <summary>A configuration interface marked [ShippedConfig] as read: its class, its asset and where start-up loads it.</summary>
internal sealed record ShippedConfigModel(
    string Interface,
    string Class,
    string Key,
    int Order,
    bool WarmUp,
    string? LoadedBy,
    string ComponentName,
    string TableNamespace,
    string ContextNamespace);
