namespace Vexmoor.Utils.Dirtyables;

public class Dirtyable<T> : IDirtyable<T>
{
    public bool IsDirty { get; private set; }
    public T Value { get; private set; } = default!;

    /// <summary>Stores <paramref name="value"/> (even an unchanged one); marks dirty unless told not to.</summary>
    public void SetValue(T value, bool setDirty = true)
    {
        if (setDirty) IsDirty = true;
        Value = value;
    }

    public void Clean() => IsDirty = false;
}
