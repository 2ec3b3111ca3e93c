/*
 * Pairs a value with a presence flag that the getters check, falling back to the type's default or
 * the caller's; a default instance counts as absent.
 */
namespace Kestrow.Core.Collections;

/// <summary>A value that may be absent; <see cref="Value"/> is readable either way.</summary>
public struct Optional<T>
{
    public bool HasValue;
    public T Value;

    public Optional(T value, bool hasValue)
    {
        Value = value;
        HasValue = hasValue;
    }

    public readonly T? Get() => HasValue ? Value : default;

    public readonly T Get(T defaultValue) => HasValue ? Value : defaultValue;

    public readonly bool TryGet(out T? val)
    {
        val = HasValue ? Value : default;
        return HasValue;
    }

    public readonly bool TryGet(T defaultValue, out T val)
    {
        val = HasValue ? Value : defaultValue;
        return HasValue;
    }

    /// <summary>
    /// Ignores HasValue: new Optional&lt;int&gt;(5, false) converts to 5, while Get() gives 0.
    /// </summary>
    public static implicit operator T(Optional<T> optional) => optional.Value;
}
