using System.Text.Json.Serialization;
using Vexmoor.Utils.SourceGeneration;

namespace Vexmoor.Utils.Ids;

/// <summary>Names a flag of the flag set.</summary>
[GuidId]
[JsonConverter(typeof(GuidIdJsonConverter<FlagId>))]
public readonly struct FlagId : IEquatable<FlagId>, IComparable<FlagId>, IComparable, IGuidId<FlagId>
{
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
