/*
 * Turns a choice of source (new object, given instance, function or container) into a binding and
 * registers it in the container builder. The identifier type is the key used for resolving, while
 * T is the type of the object, so the two differ when a class is bound under an interface. The
 * sources end in Register, which returns the builder for further options.
 */
using System.Reflection;

namespace Vexmoor.Utils.Di.Container;

/// <summary>Names the type a binding is registered under; each <c>From…</c> registers it at once.</summary>
public class DiBindingBuilder<T>(DiContainerBuilder containerBuilder, Type identifierType) : IDiBindingBuilder<T>
{
    private readonly DiContainerBuilder _containerBuilder = containerBuilder;
    private readonly Type _identifierType = identifierType;

    public IDiBindingActionBuilder<T> FromNew()
    {
        var type = typeof(T);
        // A value type passes without a declared constructor, since reflection may list none for a
        // struct that can still be created. A class needs a public parameterless one.
        if (type.IsAbstract || type.IsInterface || type.GetConstructor(BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) is null && !type.IsValueType)
            throw new InvalidOperationException($"Object of type {type.Name} cannot be instantiated on runtime because either: it's abstract, or does not have an empty constructor");
        return Register(new NewInstanceBinding(_identifierType, type));
    }

    public IDiBindingActionBuilder<T> FromInstance(T instance)
    {
        // Refused here, at registration, rather than at the first resolve.
        if (instance is null) throw new InvalidOperationException($"From instance for type {typeof(T).FullName} can't be called with null");
        return Register(new ReferenceInstanceBinding(_identifierType, typeof(T), instance));
    }

    public IDiBindingActionBuilder<T> FromFunction(Func<IDiResolveContainer, T> func) =>
        Register(new FunctionDiBinding(_identifierType, typeof(T), container => func(container)));

    public IDiBindingActionBuilder<T> FromFunction(Func<T> func) =>
        Register(new FunctionWithoutContainerDiBinding(_identifierType, typeof(T), () => func()));

    /// <summary>The object of the resolving container's own binding of <typeparamref name="T"/> (an alias under another type).</summary>
    public IDiBindingActionBuilder<T> FromContainer() => FromFunction(container => container.Resolve<T>());

    /// <summary>
    /// Asks the given container and ignores the one that is resolving, so the object comes from
    /// that container's own binding.
    /// </summary>
    public IDiBindingActionBuilder<T> FromContainer(IDiResolveContainer container) => FromFunction(_ => container.Resolve<T>());

    private DiBindingActionBuilder<T> Register(DiBinding binding)
    {
        // Throws if the type is already bound. Options chained afterwards change this same
        // registered binding.
        _containerBuilder.AddBinding(binding);
        return new DiBindingActionBuilder<T>(binding);
    }
}
