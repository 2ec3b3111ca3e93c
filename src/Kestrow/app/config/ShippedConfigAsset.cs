namespace Kestrow.App.Config;

/// <summary>A shipped configuration as its interface's [ShippedConfig] declares it: its class, asset key, order, whether the warm-up prepares it and the system that loads it, if any.</summary>
public sealed record ShippedConfigAsset(Type Type, string Key, int Order, bool WarmUp, Type? LoadedBy);
