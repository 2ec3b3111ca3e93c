using System.Text.Json.Serialization;

namespace Vexmoor.Utils.Ids;

/// <summary>A flag identifier stored as text.</summary>
public struct SerializableFlagId : IJsonOnSerializing, IJsonOnDeserialized, IEquatable<SerializableFlagId>
{
    [JsonInclude, JsonPropertyName("_serializedGuid")] internal string? _serializedGuid;
    [JsonInclude, JsonPropertyName("_locked")] internal bool _locked;
    private Guid _guid;

    public SerializableFlagId(FlagId id)
    {
        _serializedGuid = null;
        _locked = false;
        _guid = id.ToGuid();
    }

    public void OnSerializing() => _serializedGuid = _guid.ToString();
    public void OnDeserialized() => _guid = GuidTwinText.ParseOrEmpty(_serializedGuid, " on SerializableFlagId");

    public readonly Guid ToGuid() => _guid;
    public readonly FlagId ToFlagId() => FlagId.FromGuid(_guid);
    public static SerializableFlagId FromFlagId(FlagId id) => new(id);
    public override readonly string ToString() => _guid.ToString();
    public readonly bool Equals(SerializableFlagId other) => _guid == other._guid;
    public override readonly bool Equals(object? obj) => obj is SerializableFlagId other && Equals(other);
    public override readonly int GetHashCode() => _guid.GetHashCode();
    public static bool operator ==(SerializableFlagId left, SerializableFlagId right) => left.Equals(right);
    public static bool operator !=(SerializableFlagId left, SerializableFlagId right) => !left.Equals(right);
    public static implicit operator SerializableFlagId(FlagId id) => new(id);
    public static implicit operator FlagId(SerializableFlagId stored) => stored.ToFlagId();
}
