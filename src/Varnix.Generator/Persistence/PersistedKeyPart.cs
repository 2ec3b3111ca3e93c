
namespace Varnix.Generator.Persistence;

/// <summary>A second component whose id the per-entity key is made from, with the field that holds it and its type.</summary>
internal sealed record PersistedKeyPart(string ComponentType, string Field, string FieldType);
