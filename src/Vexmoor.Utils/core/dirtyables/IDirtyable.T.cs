namespace Vexmoor.Utils.Dirtyables;

/// <summary>A value with a flag that says it changed since it was last cleaned.</summary>
public interface IDirtyable<T>
{
    bool IsDirty { get; }
    T Value { get; }
    void SetValue(T value, bool setDirty = true);
    void Clean();
}
