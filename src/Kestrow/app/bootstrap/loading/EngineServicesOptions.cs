
namespace Kestrow.App.Bootstrap.Loading;

/// <summary>Options of the engine's online services.</summary>
public sealed record EngineServicesOptions(string EnvironmentName);
