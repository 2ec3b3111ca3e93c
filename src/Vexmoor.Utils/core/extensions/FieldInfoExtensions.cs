using System.Reflection;

namespace Vexmoor.Utils.Extensions;

public static class FieldInfoExtensions
{
    public static bool TryGetCustomAttribute<T>(this FieldInfo field, out T attribute) where T : Attribute
    {
        attribute = field.GetCustomAttribute<T>()!;
        return attribute is not null;
    }
}
