using System.Reflection;
using Vexmoor.Utils.Optionals;

namespace Vexmoor.Utils.Extensions;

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
