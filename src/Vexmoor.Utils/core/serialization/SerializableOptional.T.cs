/*
 * Keeps an optional as a flag and a value in plain fields, with conversions both ways.
 */
using Vexmoor.Utils.Optionals;

namespace Vexmoor.Utils.Serialization;

/// <summary>An optional value in a storable form.</summary>
public record struct SerializableOptional<T>
{
    public bool HasValue;
    public T Value;

    /// <summary>
    /// An empty optional stores the default value, so two converted from empty compare equal.
    /// </summary>
    public static implicit operator SerializableOptional<T>(Optional<T> optional) =>
        new() { HasValue = optional.HasValue, Value = optional.TryGet(out var value) ? value : default! };

    public static implicit operator Optional<T>(SerializableOptional<T> stored) => stored.ToOptional();

    /// <summary>
    /// Value is ignored while the flag is false, which makes a default instance None.
    /// </summary>
    public readonly Optional<T> ToOptional() => HasValue ? Optional<T>.Some(Value) : Optional<T>.None;
}
