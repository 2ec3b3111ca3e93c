/*
 * Carries a Guid through System.Text.Json as text. The Guid in _guid is the working value; the
 * string field matters only around JSON: OnSerializing fills it just before writing, and
 * OnDeserialized turns it back into _guid after reading. Equality, hashing and conversions look
 * only at _guid, so the text and the _locked flag never make two values differ.
 */
using System.Text.Json.Serialization;

namespace Vexmoor.Utils.Ids;

/// <summary>A bare GUID stored as text.</summary>
public struct SerializableGuid : IJsonOnSerializing, IJsonOnDeserialized, IEquatable<SerializableGuid>
{
    [JsonInclude, JsonPropertyName("_serializedGuid")] internal string? _serializedGuid;
    [JsonInclude, JsonPropertyName("_locked")] internal bool _locked;
    private Guid _guid;

    public SerializableGuid(Guid guid)
    {
        _serializedGuid = null;
        _locked = false;
        _guid = guid;
    }

    /// <summary>Older stored data named the text "serializedGuid".</summary>
    [JsonInclude, JsonPropertyName("serializedGuid"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    internal string? LegacySerializedGuid
    {
        readonly get => null;
        // Redirects the older name into the current field, so OnDeserialized handles both alike.
        // Null is skipped so it can't erase text already read, and the getter's constant null
        // keeps this name out of written JSON.
        set
        {
            if (value is not null) _serializedGuid = value;
        }
    }

    public void OnSerializing() => _serializedGuid = _guid.ToString();
    public void OnDeserialized() => _guid = GuidTwinText.ParseOrEmpty(_serializedGuid, string.Empty);

    public override readonly string ToString() => _guid.ToString();
    public readonly bool Equals(SerializableGuid other) => _guid == other._guid;
    public override readonly bool Equals(object? obj) => obj is SerializableGuid other && Equals(other);
    public override readonly int GetHashCode() => _guid.GetHashCode();
    public static bool operator ==(SerializableGuid left, SerializableGuid right) => left.Equals(right);
    public static bool operator !=(SerializableGuid left, SerializableGuid right) => !left.Equals(right);
    public static implicit operator SerializableGuid(Guid guid) => new(guid);
    public static implicit operator Guid(SerializableGuid stored) => stored._guid;

    /// <summary>Parses strictly: an unreadable text throws a format error.</summary>
    public static implicit operator SerializableGuid(string text) => new(Guid.ParseExact(text, "D"));

    public static implicit operator string(SerializableGuid stored) => stored._guid.ToString();
}
