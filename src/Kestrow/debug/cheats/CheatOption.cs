using System.Globalization;
using System.Reflection;

namespace Kestrow.Debug.Cheats;

/// <summary>
/// One option of the debug console: an action to run, or a value to read and (unless read-only) write. Every option
/// reaches the game when it is used; a failing option is logged and the game goes on.
/// </summary>
public sealed class CheatOption
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(typeof(CheatOption).FullName!);

    private readonly object _target;
    private readonly MethodInfo? _method;
    private readonly PropertyInfo? _property;

    private CheatOption(object target, string category, string name, MethodInfo? method, PropertyInfo? property)
    {
        _target = target;
        Category = category;
        Name = name;
        _method = method;
        _property = property;
        Kind = method is not null ? CheatKind.Action : property!.CanWrite && property.SetMethod!.IsPublic ? CheatKind.Value : CheatKind.ReadOnly;
    }

    public string Category { get; }

    public string Name { get; }

    public CheatKind Kind { get; }

    public Type? ValueType => _property?.PropertyType;

    /// <summary>Runs the action; returns the question to ask first when the action asks for one.</summary>
    public CheatConfirmation? Run()
    {
        try
        {
            Logger.Info($"Cheat: {Category} / {Name}.");
            return _method!.Invoke(_target, null) as CheatConfirmation;
        }
        catch (TargetInvocationException e)
        {
            Logger.Error($"The cheat {Category} / {Name} failed: {e.InnerException?.Message ?? e.Message}");
            return null;
        }
    }

    public object? GetValue()
    {
        try
        {
            return _property!.GetValue(_target);
        }
        catch (TargetInvocationException e)
        {
            Logger.Warn($"The cheat value {Category} / {Name} cannot be read: {e.InnerException?.Message ?? e.Message}");
            return null;
        }
    }

    public void SetValue(object? value)
    {
        try
        {
            _property!.SetValue(_target, value);
            Logger.Info($"Cheat: {Category} / {Name} = {Convert.ToString(value, CultureInfo.InvariantCulture)}.");
        }
        catch (TargetInvocationException e)
        {
            Logger.Error($"The cheat value {Category} / {Name} could not be set: {e.InnerException?.Message ?? e.Message}");
        }
    }

    /// <summary>The value as the console shows it.</summary>
    public string ValueText => GetValue() switch
    {
        null => "—",
        bool b => b ? "on" : "off",
        float f => f.ToString("0.##", CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        var v => v.ToString() ?? "",
    };

    /// <summary>Steps a number by <paramref name="steps"/> or flips a switch.</summary>
    public void Step(int steps)
    {
        switch (GetValue())
        {
            case int i: SetValue(i + steps); break;
            case long l: SetValue(l + steps); break;
            case float f: SetValue(f + steps); break;
            case double d: SetValue(d + steps); break;
            case bool b: SetValue(!b); break;
        }
    }

    /// <summary>A property stands where its getter is declared, among the operations.</summary>
    private static int DeclarationOrder(MemberInfo member) => member is PropertyInfo { GetMethod: { } getter } ? getter.MetadataToken : member.MetadataToken;

    /// <summary>The options of cheat objects, in declaration order: public parameterless operations and public properties of the class itself.</summary>
    public static List<CheatOption> Collect(IEnumerable<object> cheats)
    {
        var options = new List<CheatOption>();
        foreach (var cheat in cheats)
        {
            var type = cheat.GetType();
            var category = type.GetCustomAttribute<CheatAttribute>()?.Category ?? type.Name;
            foreach (var member in type.GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly).OrderBy(DeclarationOrder))
            {
                var marker = member.GetCustomAttribute<CheatAttribute>();
                var name = marker?.DisplayName ?? member.Name;
                var memberCategory = marker?.Category ?? category;
                switch (member)
                {
                    case MethodInfo { IsSpecialName: false } method when method.GetParameters().Length == 0 && (method.ReturnType == typeof(void) || method.ReturnType == typeof(CheatConfirmation)):
                        options.Add(new CheatOption(cheat, memberCategory, name, method, null));
                        break;
                    case PropertyInfo { CanRead: true } property when property.GetIndexParameters().Length == 0:
                        options.Add(new CheatOption(cheat, memberCategory, name, null, property));
                        break;
                }
            }
        }
        return options;
    }
}
