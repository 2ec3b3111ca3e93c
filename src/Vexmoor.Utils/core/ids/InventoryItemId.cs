using System.Text.Json.Serialization;
using Vexmoor.Utils.SourceGeneration;

namespace Vexmoor.Utils.Ids;

/// <summary>Names an inventory item.</summary>
[GuidId]
[JsonConverter(typeof(GuidIdJsonConverter<InventoryItemId>))]
public readonly struct InventoryItemId : IEquatable<InventoryItemId>, IComparable<InventoryItemId>, IComparable, IGuidId<InventoryItemId>
{
    public static readonly InventoryItemId Empty = default;

    private readonly Guid _guid;

    private InventoryItemId(Guid guid) => _guid = guid;

    public static InventoryItemId FromGuid(Guid guid) => new(guid);
    public static InventoryItemId FromGuid(string text) => new(new Guid(text));
    public static InventoryItemId New() => new(Guid.NewGuid());
    public Guid ToGuid() => _guid;

    public bool Equals(InventoryItemId other) => _guid == other._guid;
    public override bool Equals(object? obj) => obj is InventoryItemId other && Equals(other);
    public override int GetHashCode() => _guid.GetHashCode();
    public int CompareTo(InventoryItemId other) => _guid.CompareTo(other._guid);

    public int CompareTo(object? obj) =>
        obj is InventoryItemId other ? CompareTo(other) : throw new ArgumentException("Object is not a InventoryItemId");

    public override string ToString() => _guid.ToString();
    public static bool operator ==(InventoryItemId left, InventoryItemId right) => left.Equals(right);
    public static bool operator !=(InventoryItemId left, InventoryItemId right) => !left.Equals(right);
}
