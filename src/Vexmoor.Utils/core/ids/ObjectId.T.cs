namespace Vexmoor.Utils.Ids;

/// <summary>A GUID-backed identifier of objects of kind <typeparamref name="T"/>; ids of other classes never equal it.</summary>
public abstract class ObjectId<T> : IEquatable<ObjectId<T>>
{
    private readonly Guid _guid;

    protected ObjectId(Guid guid) => _guid = guid;

    public Guid ToGuid() => _guid;

    public virtual bool Equals(ObjectId<T>? other) =>
        other is not null && (ReferenceEquals(this, other) || _guid == other._guid);

    public override bool Equals(object? obj) =>
        obj is not null && (ReferenceEquals(this, obj) || (obj.GetType() == GetType() && Equals((ObjectId<T>)obj)));

    public override int GetHashCode() => _guid.GetHashCode();
}
