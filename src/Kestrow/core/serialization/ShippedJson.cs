using System.Text.Json.Serialization.Metadata;

namespace Kestrow.Core.Serialization;

/// <summary>
/// The shipped files read by code written at build time rather than by contracts built by reflection at start-up:
/// the configuration classes by the readers the configuration generator writes beside them (<see cref="ConfigJson"/>),
/// the plain types named on <see cref="ShippedJsonContext"/> and the sprites' objects
/// (<see cref="Platform.UI.SpriteJsonConverter.Contracts"/>) by the serializer's own generated contracts. Every other
/// type stays with reflection. Reading through either gives the same values and the same failures.
/// </summary>
public static class ShippedJson
{
    /// <summary>The generated contracts, for an asset store to consult before reflection; the same object always.</summary>
    public static IJsonTypeInfoResolver Contracts { get; } = JsonTypeInfoResolver.Combine(ConfigJson.Readers, ShippedJsonContext.Default, Platform.UI.SpriteJsonConverter.Contracts);
}
