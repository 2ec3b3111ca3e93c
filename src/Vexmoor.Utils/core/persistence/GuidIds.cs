/*
 * Defines GUID-backed identifiers, their JSON converter, and mutable twins that carry the same
 * GUID as text for storage. The identifiers pass through GuidIdJsonConverter, which rebuilds them
 * with the static FromGuid that IGuidId demands. The twins rely on serializer callbacks instead:
 * OnSerializing refreshes the text from the GUID, and OnDeserialized parses it back through
 * GuidTwinText. Between those calls the text may be stale or null, so equality, hashing and
 * conversions use only the GUID.
 */
using System.Text.Json.Serialization;
using Platform.Logging;
using Vexmoor.Utils.SourceGeneration;

namespace Vexmoor.Utils.Ids;

/// <summary>Names an inventory item.</summary>
[GuidId]
[JsonConverter(typeof(GuidIdJsonConverter<InventoryItemId>))]
public readonly struct InventoryItemId : IEquatable<InventoryItemId>, IComparable<InventoryItemId>, IComparable, IGuidId<InventoryItemId>
{
    /// <summary>
    /// The default struct value holds the all-zero GUID, so an identifier that was never assigned
    /// equals Empty.
    /// </summary>
    public static readonly InventoryItemId Empty = default;

    private readonly Guid _guid;

    private InventoryItemId(Guid guid) => _guid = guid;

    public static InventoryItemId FromGuid(Guid guid) => new(guid);
    /// <summary>
    /// Throws on malformed text, unlike the stored twins, which fall back to the all-zero
    /// identifier when loaded.
    /// </summary>
    public static InventoryItemId FromGuid(string text) => new(new Guid(text));
    public static InventoryItemId New() => new(Guid.NewGuid());
    public Guid ToGuid() => _guid;

    public bool Equals(InventoryItemId other) => _guid == other._guid;
    public override bool Equals(object? obj) => obj is InventoryItemId other && Equals(other);
    public override int GetHashCode() => _guid.GetHashCode();
    /// <summary>
    /// Follows Guid's own ordering, so a result of zero agrees with Equals.
    /// </summary>
    public int CompareTo(InventoryItemId other) => _guid.CompareTo(other._guid);

    /// <summary>
    /// A null is not an InventoryItemId either, so it throws here instead of sorting first.
    /// </summary>
    public int CompareTo(object? obj) =>
        obj is InventoryItemId other ? CompareTo(other) : throw new ArgumentException("Object is not a InventoryItemId");

    public override string ToString() => _guid.ToString();
    public static bool operator ==(InventoryItemId left, InventoryItemId right) => left.Equals(right);
    public static bool operator !=(InventoryItemId left, InventoryItemId right) => !left.Equals(right);
}

/// <summary>Names a flag of the flag set.</summary>
[GuidId]
[JsonConverter(typeof(GuidIdJsonConverter<FlagId>))]
public readonly struct FlagId : IEquatable<FlagId>, IComparable<FlagId>, IComparable, IGuidId<FlagId>
{
    /// <summary>
    /// FlagId has the same shape as InventoryItemId but is a separate type, so the compiler refuses
    /// one where the other is expected; crossing over takes an explicit step through Guid.
    /// </summary>
    public static readonly FlagId Empty = default;

    private readonly Guid _guid;

    private FlagId(Guid guid) => _guid = guid;

    public static FlagId FromGuid(Guid guid) => new(guid);
    public static FlagId FromGuid(string text) => new(new Guid(text));
    public static FlagId New() => new(Guid.NewGuid());
    public Guid ToGuid() => _guid;

    public bool Equals(FlagId other) => _guid == other._guid;
    public override bool Equals(object? obj) => obj is FlagId other && Equals(other);
    public override int GetHashCode() => _guid.GetHashCode();
    public int CompareTo(FlagId other) => _guid.CompareTo(other._guid);

    public int CompareTo(object? obj) =>
        obj is FlagId other ? CompareTo(other) : throw new ArgumentException("Object is not a FlagId");

    public override string ToString() => _guid.ToString();
    public static bool operator ==(FlagId left, FlagId right) => left.Equals(right);
    public static bool operator !=(FlagId left, FlagId right) => !left.Equals(right);
}

/// <summary>What the GUID-backed identifiers share, for their JSON form.</summary>
public interface IGuidId<TSelf> where TSelf : struct, IGuidId<TSelf>
{
    /// <summary>
    /// Static abstract, so generic code can create an identifier from the type parameter alone,
    /// without an instance or reflection; the converter depends on this.
    /// </summary>
    static abstract TSelf FromGuid(Guid guid);
    Guid ToGuid();
}

/// <summary>Writes an identifier as its 36-character lower-case text.</summary>
public sealed class GuidIdJsonConverter<T> : JsonConverter<T> where T : struct, IGuidId<T>
{
    /// <summary>
    /// GetGuid accepts only the hyphenated form, so other text fails the read instead of becoming
    /// the zero identifier.
    /// </summary>
    public override T Read(ref System.Text.Json.Utf8JsonReader reader, Type typeToConvert, System.Text.Json.JsonSerializerOptions options) =>
        T.FromGuid(reader.GetGuid());

    /// <summary>
    /// The "D" format gives 32 digits and four hyphens, which is the form Read accepts, so a
    /// written identifier reads back equal.
    /// </summary>
    public override void Write(System.Text.Json.Utf8JsonWriter writer, T value, System.Text.Json.JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToGuid().ToString("D"));
}

/// <summary>
/// The stored-as-text form shared by the identifier twins: the text is refreshed before each store and read leniently
/// after each load (an unreadable text gives the all-zero identifier and one warning).
/// </summary>
internal static class GuidTwinText
{
    private static readonly Logger Logger = Log.For("SerializableGuid");

    internal static Guid ParseOrEmpty(string? text, string warningSuffix)
    {
        // TryParse returns false for null as well, so a record without the text takes the same
        // warning path as an unreadable one.
        if (Guid.TryParse(text, out var guid)) return guid;
        Logger.Warn($"Attempted to parse invalid GUID string '{text}'{warningSuffix}. GUID will set to System.Guid.Empty");
        return Guid.Empty;
    }
}

/// <summary>A bare GUID stored as text.</summary>
public struct SerializableGuid : IJsonOnSerializing, IJsonOnDeserialized, IEquatable<SerializableGuid>
{
    [JsonInclude, JsonPropertyName("_serializedGuid")] internal string? _serializedGuid;
    /// <summary>
    /// Travels through the JSON, but equality ignores it: two values with the same GUID are equal
    /// even if this differs.
    /// </summary>
    [JsonInclude, JsonPropertyName("_locked")] internal bool _locked;
    /// <summary>
    /// The working value. It is private and has no JSON attribute, so the serializer skips it and
    /// the GUID is stored only as text.
    /// </summary>
    private Guid _guid;

    public SerializableGuid(Guid guid)
    {
        // The text stays null until OnSerializing fills it, so code that needs the current value
        // must use the GUID or ToString.
        _serializedGuid = null;
        _locked = false;
        _guid = guid;
    }

    /// <summary>Older stored data named the text "serializedGuid".</summary>
    [JsonInclude, JsonPropertyName("serializedGuid"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    internal string? LegacySerializedGuid
    {
        // A null combined with the WhenWritingNull condition means the old name is accepted on
        // reading but never written again.
        readonly get => null;
        set
        {
            // A null under the old name must not erase text already read under the new one. If
            // both names carry text, the later one in the JSON wins.
            if (value is not null) _serializedGuid = value;
        }
    }

    public void OnSerializing() => _serializedGuid = _guid.ToString();
    /// <summary>
    /// Runs after the serializer has set the properties, so the text may have come from either
    /// name.
    /// </summary>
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

    /// <summary>
    /// Gives the hyphenated form that the conversion from string demands, so a value survives the
    /// trip to text and back.
    /// </summary>
    public static implicit operator string(SerializableGuid stored) => stored._guid.ToString();
}

/// <summary>An inventory item identifier stored as text.</summary>
public struct SerializableInventoryItemId : IJsonOnSerializing, IJsonOnDeserialized, IEquatable<SerializableInventoryItemId>
{
    /// <summary>
    /// The only name this twin reads its text from. If it is absent, the text stays null and
    /// OnDeserialized yields the zero identifier with a warning.
    /// </summary>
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
    /// <summary>
    /// The suffix puts this type's name in the warning, which tells a bad item identifier from a
    /// bad flag identifier in the log.
    /// </summary>
    public void OnDeserialized() => _guid = GuidTwinText.ParseOrEmpty(_serializedGuid, " on SerializableInventoryItemId");

    public readonly Guid ToGuid() => _guid;
    public readonly InventoryItemId ToInventoryItemId() => InventoryItemId.FromGuid(_guid);
    public static SerializableInventoryItemId FromInventoryItemId(InventoryItemId id) => new(id);
    public override readonly string ToString() => _guid.ToString();
    public readonly bool Equals(SerializableInventoryItemId other) => _guid == other._guid;
    public override readonly bool Equals(object? obj) => obj is SerializableInventoryItemId other && Equals(other);
    public override readonly int GetHashCode() => _guid.GetHashCode();
    public static bool operator ==(SerializableInventoryItemId left, SerializableInventoryItemId right) => left.Equals(right);
    public static bool operator !=(SerializableInventoryItemId left, SerializableInventoryItemId right) => !left.Equals(right);
    /// <summary>
    /// Both directions are implicit and keep the GUID unchanged, so stored types can use the twin
    /// while other code works with InventoryItemId.
    /// </summary>
    public static implicit operator SerializableInventoryItemId(InventoryItemId id) => new(id);
    public static implicit operator InventoryItemId(SerializableInventoryItemId stored) => stored.ToInventoryItemId();
}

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

    /// <summary>
    /// Overwrites whatever text was there, because the GUID is the value that counts.
    /// </summary>
    public void OnSerializing() => _serializedGuid = _guid.ToString();
    public void OnDeserialized() => _guid = GuidTwinText.ParseOrEmpty(_serializedGuid, " on SerializableFlagId");

    public readonly Guid ToGuid() => _guid;
    public readonly FlagId ToFlagId() => FlagId.FromGuid(_guid);
    public static SerializableFlagId FromFlagId(FlagId id) => new(id);
    public override readonly string ToString() => _guid.ToString();
    /// <summary>
    /// Compares GUIDs only, so a fresh value whose text is still null equals a loaded one with the
    /// same GUID.
    /// </summary>
    public readonly bool Equals(SerializableFlagId other) => _guid == other._guid;
    public override readonly bool Equals(object? obj) => obj is SerializableFlagId other && Equals(other);
    public override readonly int GetHashCode() => _guid.GetHashCode();
    public static bool operator ==(SerializableFlagId left, SerializableFlagId right) => left.Equals(right);
    public static bool operator !=(SerializableFlagId left, SerializableFlagId right) => !left.Equals(right);
    public static implicit operator SerializableFlagId(FlagId id) => new(id);
    public static implicit operator FlagId(SerializableFlagId stored) => stored.ToFlagId();
}
