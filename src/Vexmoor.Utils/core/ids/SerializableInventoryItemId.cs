/*
 * Stores an inventory item id in JSON as text while working with it as a Guid. The constructor
 * unwraps the id into _guid, and ToInventoryItemId rebuilds it on demand. The JSON callbacks keep
 * the two forms in step: text is produced just before writing and parsed after reading, so code
 * that sets _serializedGuid directly has no effect on _guid until OnDeserialized runs.
 */
using System.Text.Json.Serialization;

namespace Vexmoor.Utils.Ids;

/// <summary>An inventory item identifier stored as text.</summary>
public struct SerializableInventoryItemId : IJsonOnSerializing, IJsonOnDeserialized, IEquatable<SerializableInventoryItemId>
{
    [JsonInclude, JsonPropertyName("_serializedGuid")] internal string? _serializedGuid;
    [JsonInclude, JsonPropertyName("_locked")] internal bool _locked;
    private Guid _guid;

    public SerializableInventoryItemId(InventoryItemId id)
    {
        _serializedGuid = null;
        _locked = false;
        _guid = id.ToGuid();
    }

    public void OnSerializing() => _serializedGuid = _guid.ToString();
    public void OnDeserialized() => _guid = GuidTwinText.ParseOrEmpty(_serializedGuid, " on SerializableInventoryItemId");

    public readonly Guid ToGuid() => _guid;
    public readonly InventoryItemId ToInventoryItemId() => InventoryItemId.FromGuid(_guid);
    public static SerializableInventoryItemId FromInventoryItemId(InventoryItemId id) => new(id);
    public override readonly string ToString() => _guid.ToString();
    /// <summary>
    /// Compares the Guid alone; a freshly built value with null text equals one read from JSON with
    /// the same id.
    /// </summary>
    public readonly bool Equals(SerializableInventoryItemId other) => _guid == other._guid;
    public override readonly bool Equals(object? obj) => obj is SerializableInventoryItemId other && Equals(other);
    public override readonly int GetHashCode() => _guid.GetHashCode();
    public static bool operator ==(SerializableInventoryItemId left, SerializableInventoryItemId right) => left.Equals(right);
    public static bool operator !=(SerializableInventoryItemId left, SerializableInventoryItemId right) => !left.Equals(right);
    public static implicit operator SerializableInventoryItemId(InventoryItemId id) => new(id);
    public static implicit operator InventoryItemId(SerializableInventoryItemId stored) => stored.ToInventoryItemId();
}
