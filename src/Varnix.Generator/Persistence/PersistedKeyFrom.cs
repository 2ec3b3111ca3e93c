
namespace Varnix.Generator.Persistence;

/// <summary>
/// The id a value stored per entity takes its key from: the component (its type reference, matched to the
/// context's component) and the field that holds the id, with the field's type; no field when the key method takes
/// the whole component (its type then in <see cref="FieldType"/>); <see cref="Second"/> when the key is made from a
/// second component's id too, <see cref="WithContexts"/> when the key method takes the game's contexts first.
/// </summary>
internal sealed record PersistedKeyFrom(string ComponentType, string? Field, string FieldType, PersistedKeyPart? Second = null, bool WithContexts = false);
