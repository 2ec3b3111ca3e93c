namespace Vexmoor.Utils.Ownership.Bool;

/// <summary>A flag that stays true while any owner holds it.</summary>
public interface IOwnedBool
{
    event Action<bool> OnChanged;
    bool Value { get; }
    bool Set(bool value, object owner);
}
