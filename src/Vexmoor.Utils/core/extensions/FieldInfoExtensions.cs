using System.Reflection;

namespace Vexmoor.Utils.Extensions;

public static class FieldInfoExtensions
{
    /// <summary>The field's attribute of type <typeparamref name="T"/> (or derived); the first of them when it carries several.</summary>
    public static bool TryGetCustomAttribute<T>(this FieldInfo field, out T attribute) where T : Attribute
    {
        attribute = field.GetCustomAttributes<T>().FirstOrDefault()!;
        return attribute is not null;
    }
}
