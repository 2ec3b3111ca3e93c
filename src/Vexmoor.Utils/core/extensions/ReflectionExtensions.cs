using System.Collections;
using System.Reflection;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Optionals;

namespace Vexmoor.Utils.Extensions;

/// <summary>Factory calls that must succeed.</summary>
public static class FactoryExtensions
{
    public static T CreateUnsafe<T>(this IFactory<T> factory) =>
        factory.TryCreate(out var created) ? created : throw new InvalidOperationException("Could not create object on factory " + factory.GetType().FullName);

    public static T CreateUnsafe<TDefinition, T>(this IFactory<TDefinition, T> factory, TDefinition definition) =>
        factory.TryCreate(definition, out var created) ? created : throw new InvalidOperationException("Could not create object on factory " + factory.GetType().FullName);
}

/// <summary>Queries over the program's types.</summary>
public static class ReflectionExtensions
{
    /// <summary>Every loaded type assignable to <paramref name="baseType"/> (itself excluded), by module load and declaration order.</summary>
    public static List<Type> GetInheritedTypes(this Type baseType, bool includeAbstractsAndInterfaces)
    {
        var found = new List<Type>();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = e.Types.Where(t => t is not null).ToArray()!;
            }
            foreach (var type in types)
            {
                if (type == baseType || !baseType.IsAssignableFrom(type)) continue;
                if (!includeAbstractsAndInterfaces && (type.IsAbstract || type.IsInterface)) continue;
                found.Add(type);
            }
        }
        return found;
    }

    /// <summary>The first base type (the type itself not tested, interfaces not looked at) built from the generic definition.</summary>
    public static Optional<Type> GetParentTypeOfGenericTypeDefinition(this Type type, Type genericParentType)
    {
        for (var parent = type.BaseType; parent is not null; parent = parent.BaseType)
            if (parent.IsConstructedGenericType && parent.GetGenericTypeDefinition() == genericParentType) return Optional<Type>.Some(parent);
        return Optional<Type>.None;
    }
}

public static class TypeExtensions
{
    public static bool TryGetField(this Type type, string name, BindingFlags bindingFlags, out FieldInfo field)
    {
        field = type.GetField(name, bindingFlags)!;
        return field is not null;
    }
}

public static class FieldInfoExtensions
{
    public static bool TryGetCustomAttribute<T>(this FieldInfo field, out T attribute) where T : Attribute
    {
        attribute = field.GetCustomAttribute<T>()!;
        return attribute is not null;
    }
}

public static class CollectionExtensions
{
    /// <summary>The first type argument of a constructed generic collection type.</summary>
    public static bool TryGetCollectionArgumentType(this Type collectionType, out Type argumentType)
    {
        var isCollection = collectionType.IsConstructedGenericType && typeof(ICollection).IsAssignableFrom(collectionType);
        argumentType = isCollection ? collectionType.GetGenericArguments()[0] : null!;
        return isCollection;
    }
}
