/*
 * Turns a factory's TryCreate answer into a plain return value, for callers that have no fallback.
 * A refusal becomes an InvalidOperationException naming the factory's runtime type, with or
 * without a definition.
 */
using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.Extensions;

/// <summary>Factory calls that must succeed.</summary>
public static class FactoryExtensions
{
    public static T CreateUnsafe<T>(this IFactory<T> factory) =>
        factory.TryCreate(out var created) ? created : throw new InvalidOperationException("Could not create object on factory " + factory.GetType().FullName);

    public static T CreateUnsafe<TDefinition, T>(this IFactory<TDefinition, T> factory, TDefinition definition) =>
        factory.TryCreate(definition, out var created) ? created : throw new InvalidOperationException("Could not create object on factory " + factory.GetType().FullName);
}
