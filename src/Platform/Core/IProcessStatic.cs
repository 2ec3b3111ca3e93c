
namespace Platform.Core;

/// <summary>A static declared through <see cref="ProcessState.Static{T}(Type, Func{T}, string)"/>, seen without its type.</summary>
public interface IProcessStatic
{
    /// <summary>The type that declares it.</summary>
    Type Owner { get; }

    /// <summary>Its member name.</summary>
    string Name { get; }

    /// <summary>Its value in the current scope (or the process-wide one), boxed.</summary>
    object? BoxedValue { get; }

    internal void ResetShared();
}
