using System.Collections;

namespace Vexmoor.Utils.Extensions;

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
