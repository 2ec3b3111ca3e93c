namespace Kestrow.Core.Collections;

/// <summary>Base of named constant classes (the kinds of flying reward particles, for example): equal when their names are.</summary>
public abstract class Enumeration(string enumName) : IEquatable<Enumeration>
{
    protected string enumName = enumName;

    public void ChangeName(string newName) => enumName = newName;

    public override string ToString() => enumName;

    public bool Equals(Enumeration? other)
    {
        if (other is null) return false;
        if (ReferenceEquals(this, other)) return true;
        return string.Equals(enumName, other.enumName, StringComparison.Ordinal);
    }

    public override bool Equals(object? obj)
    {
        if (obj is null || obj.GetType() != GetType()) return false;
        return ReferenceEquals(this, obj) || Equals((Enumeration)obj);
    }

    public override int GetHashCode() => enumName?.GetHashCode() ?? 0;
}
