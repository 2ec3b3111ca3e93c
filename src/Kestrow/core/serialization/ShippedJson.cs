using System.Text.Json.Serialization.Metadata;

namespace Kestrow.Core.Serialization;

/// <summary>
/// The shipped files whose contracts are generated at build time rather than built by reflection at start-up: those
/// of plain types only (public fields and properties), read before the first frame on the way everything else waits
/// on. A configuration whose members the configuration generator writes cannot be here (this generator does not see
/// that one's output) and stays with reflection. Reading through either gives the same values.
/// </summary>
public static class ShippedJson
{
    /// <summary>The generated contracts, for an asset store to consult before reflection.</summary>
    public static IJsonTypeInfoResolver Contracts => ShippedJsonContext.Default;
}
