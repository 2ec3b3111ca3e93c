namespace Varnix.Generator.Model;

/// <summary>A context marker as written on a declaration (<c>[App]</c> gives "App").</summary>
internal sealed record ContextMarker(string Name, LocationInfo? Location);
