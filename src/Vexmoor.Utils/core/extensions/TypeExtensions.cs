/*
 * Wraps reflection's field lookup in the try pattern; the field is null when it returns false.
 */
using System.Reflection;

namespace Vexmoor.Utils.Extensions;

public static class TypeExtensions
{
    public static bool TryGetField(this Type type, string name, BindingFlags bindingFlags, out FieldInfo field)
    {
        field = type.GetField(name, bindingFlags)!;
        return field is not null;
    }
}
