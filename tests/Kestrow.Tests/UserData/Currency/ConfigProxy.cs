using System.Reflection;

namespace Kestrow.Tests.UserData.Currency;

/// <summary>
/// A configuration interface answered from a dictionary of property values (the type's default for any other),
/// so a test names only the values it depends on and may change them between frames.
/// </summary>
public class ConfigProxy<T> : DispatchProxy where T : class
{
    public Dictionary<string, object?> Values { get; private set; } = new();

    public static T Create(Dictionary<string, object?> values)
    {
        var config = Create<T, ConfigProxy<T>>();
        ((ConfigProxy<T>)(object)config).Values = values;
        return config;
    }

    protected override object? Invoke(MethodInfo? method, object?[]? args)
    {
        // A settable property keeps what is set, and reads it back.
        if (method!.Name.StartsWith("set_", StringComparison.Ordinal) && args is [var set])
        {
            Values[method.Name[4..]] = set;
            return null;
        }
        var name = method.Name.StartsWith("get_", StringComparison.Ordinal) ? method.Name[4..] : method.Name;
        if (Values.TryGetValue(name, out var value)) return value;
        return method.ReturnType.IsValueType && method.ReturnType != typeof(void) ? Activator.CreateInstance(method.ReturnType) : null;
    }
}
